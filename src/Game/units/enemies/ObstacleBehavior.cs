namespace Tallowmere.Pallwick.Unit.Behaviour;

/// <summary>Cover on the enemy grid: it soaks up the heroes' shots until it breaks.</summary>
public sealed class ObstacleBehavior : Component, IDamageable
{
    DamageBillboardController? damageBillboard;
    EnemyModel model = null!;

    public event Action<float, float, float>? HPChanged;

    public float HP { get; private set; }

    float MaxHP => model.Stat.MaxHP;

    public void Init(EnemyModel obstacleModel)
    {
        model = obstacleModel;
        damageBillboard = this.Get<DamageBillboardController>();
        HP = MaxHP;
        HPChanged?.Invoke(HP, MaxHP, 0);
    }

    public void TakeDamage(HitData hit)
    {
        if (HP <= 0)
            return;

        var (label, multiplier) = GenericServiceLocator.ColorDamageConfig.GetMultiplierByColor(hit.BlockColor, model.BlockColor);
        var damage = hit.Damage * multiplier;
        HP -= damage;
        HPChanged?.Invoke(HP, MaxHP, damage);
        damageBillboard?.PlayDamageText(label, damage, MaxHP);
        if (HP > 0)
            return;

        damageBillboard?.PlayDead();

        // Off at once, so that a second shot in this frame flies on.
        SceneObject.IsActive = false;
        SceneObject.Destroy();
    }
}
