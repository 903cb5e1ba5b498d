namespace Tallowmere.Pallwick.Unit.Behaviour;

/// <summary>A hero on a board cell. It stops enemy shots until it breaks or its line blasts; only breaking raises UnitDied.</summary>
public sealed class BlockBehavior : HeroUnit, IDamageable
{
    const string GettingHitSoundKey = "EnemyAttackBlock";
    const float PlacementShotScale = 0.55f;

    IAttack attackStrategy = null!;
    bool isReady;

    protected override CharacterStat Stats => Model.Stat;

    public void Init(CharacterModel model, bool attacksAtSpawn, float attackDamage)
    {
        Appear(model, model.BlockVisualTemplate);
        HP = Stats.Health;
        attackStrategy = new BasicAttack(
            SceneObject, Enums.BlockColor.None, model.Projectile, attackDamage, Stats.ProjectileSpeed, Vector2.UnitY,
            model.OpponentLayerMask)
        {
            ShotScale = PlacementShotScale,
        };

        if (attacksAtSpawn)
            Attack();
    }

    public void Attack() => attackStrategy.Execute();

    public void TakeDamage(HitData hit)
    {
        Sounds.PlayIndependent(GettingHitSoundKey);
        LoseHealth(hit.DamageOnBlocks);
    }

    /// <summary>Glows while the shape in the player's hand would complete this block's line.</summary>
    public void ReadyToBlast(bool ready)
    {
        if (Animation is null || ready == isReady)
            return;

        isReady = ready;
        if (ready)
            Animation.PlayGlow();
        else
            Animation.PlayIdle();
    }
}
