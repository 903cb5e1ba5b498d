/*
 * Applies single effects to the model's target or to the player's wall. For an enemy effect,
 * Execute turns away a missing or dead enemy, asks TryLand, and only then calls the subclass's
 * Land. Heal instead gets its wall from the resolver, and LifeSteal runs a hit and then a heal on
 * the same model.
 */
namespace Tallowmere.Ravelstone.Skill;

/// <summary>A single effect, as against a group.</summary>
public abstract class CoreSkillEffect : BaseSkillEffect
{
    protected string Name => GetType().Name;

    public static bool IsTargetAvaible<T>(SceneObject? target)
        where T : class => target.OrNull()?.Get<T>() is not null;
}

/// <summary>An effect that needs a living enemy as its target.</summary>
public abstract class EnemySkillEffect : CoreSkillEffect
{
    public sealed override void Execute(ISkillModel model)
    {
        if (!IsTargetAvaible<EnemyUnitBehavior>(model.Target))
            return;

        var enemy = model.Target!.Require<EnemyUnitBehavior>();
        // TryLand comes last because it also starts cooldowns, which a dead enemy must not use up.
        if (!enemy.IsDead && TryLand())
            Land(enemy, model);
    }

    protected abstract void Land(EnemyUnitBehavior enemy, ISkillModel model);

    protected static void Hit(EnemyUnitBehavior enemy, ISkillModel model, float damage) =>
        enemy.TakeDamage(new HitData(model.BlockColor, damage, 0));

    protected void LogUse(EnemyUnitBehavior enemy) => Log.Info($"[INFO] Effect {Name} Used on {enemy}");
}

/// <summary>Damages an enemy.</summary>
public sealed class DirectHit : EnemySkillEffect
{
    public float Value { get; init; }

    protected override IEnumerable<float> OwnFigures => [Value];

    protected override void Land(EnemyUnitBehavior enemy, ISkillModel model)
    {
        Hit(enemy, model, Value);
        LogUse(enemy);
    }
}

/// <summary>Mends the player's wall.</summary>
public sealed class Heal : CoreSkillEffect
{
    public float Value { get; init; }

    protected override IEnumerable<float> OwnFigures => [Value];

    public override void Execute(ISkillModel model)
    {
        // Without a wall the effect ends before its requirements are asked, so no cooldown starts.
        if (model.Resolver.GetAs<PlayerWall>(DependencyResolver.PlayerWallKey).OrNull() is not { } wall)
            return;

        Log.Info($"[INFO] Effect {Name} Used on{wall}");
        if (TryLand())
            wall.Heal(Value);
    }
}

/// <summary>Damages an enemy, and mends the wall by a percentage of the health that the enemy lost.</summary>
public sealed class LifeSteal : EnemySkillEffect
{
    public float Value { get; init; } = 20;
    public float Damage { get; init; } = 20;

    protected override IEnumerable<float> OwnFigures => [Damage, Value];

    protected override void Land(EnemyUnitBehavior enemy, ISkillModel model)
    {
        var before = enemy.HP;
        // Both inner effects are new and carry no requirements, so those already passed before
        // Land are not asked again.
        new DirectHit { Value = Damage }.Execute(model);
        // Must follow the hit, as it reads the health that is left: a fall from 80 to 50 at 20
        // percent mends 6.
        new Heal { Value = Value / 100 * (before - enemy.HP) }.Execute(model);
    }
}
