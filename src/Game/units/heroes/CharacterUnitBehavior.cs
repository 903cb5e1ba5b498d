namespace Tallowmere.Pallwick.Unit.Behaviour;

/// <summary>The hero who jumps out of a blasted cell, fires one shot up the column and is gone.</summary>
public sealed class CharacterUnitBehavior : HeroUnit
{
    const float ShotDelay = 0.35f;

    IAttack attackStrategy = null!;

    protected override CharacterStat Stats => Model.ModifiedStat;

    public void Init(CharacterModel model)
    {
        Appear(model, model.VisualTemplate);
        attackStrategy = new BasicAttack(SceneObject, model.BlockColor, model.Projectile, Stats, Vector2.UnitY, model.OpponentLayerMask);
        attackStrategy.Executed += Die;
    }

    public void InitAttack()
    {
        attackStrategy.SetDamage(Stats.AttackDamage);
        Animation?.PlayAttack(1);
        this.AfterUnpaused(ShotDelay, attackStrategy.Execute);
    }

    public void TakeDamage(HitData hit) => LoseHealth(hit.Damage);
}
