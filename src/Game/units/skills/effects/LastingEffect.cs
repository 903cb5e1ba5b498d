namespace Tallowmere.Ravelstone.Skill;

/// <summary>An effect that stays on an enemy as a status for a number of its turns. Landing again does not renew it.</summary>
public abstract class LastingEffect(StatusEffect status) : EnemySkillEffect
{
    static readonly Dictionary<StatusEffect, string> Captions = new()
    {
        [StatusEffect.Stun] = "Stunned!",
        [StatusEffect.Bleed] = "Bleeding!",
        [StatusEffect.Weakness] = "Weakened!",
        [StatusEffect.Vulnerability] = "Vulnerable!",
    };

    public int Duration { get; init; } = 1;

    protected sealed override void Land(EnemyUnitBehavior enemy, ISkillModel model)
    {
        Begin(enemy, model);
        LogUse(enemy);
        if (enemy.IsDead)
            return;

        // Named as it lands, over the unit, for a status that was not on it already.
        if (!enemy.EffectController.Contains(status))
            enemy.Get<DamageBillboardController>()?.PlayCaption(Captions[status]);

        var remaining = Duration;
        enemy.EffectController.Add(status, unit =>
        {
            Tick(unit, model);
            Log.Info($"[INFO] Effect {Name} Remaining Turn Duration {--remaining} on {unit}");
            if (remaining <= 0)
                End(unit);
            return remaining > 0;
        });
    }

    protected virtual void Begin(EnemyUnitBehavior enemy, ISkillModel model)
    {
    }

    protected virtual void Tick(EnemyUnitBehavior enemy, ISkillModel model)
    {
    }

    protected virtual void End(EnemyUnitBehavior enemy) => Log.Info($"[INFO] Effect {Name} Removed on {enemy}");
}

/// <summary>The enemy neither counts down nor acts.</summary>
public sealed class Stun() : LastingEffect(StatusEffect.Stun)
{
    protected override IEnumerable<float> OwnFigures => [Duration];

    protected override void End(EnemyUnitBehavior enemy)
    {
    }
}

/// <summary>Damages the enemy at once, and again after each of its turns.</summary>
public sealed class Bleed() : LastingEffect(StatusEffect.Bleed)
{
    public float Value { get; init; } = 20;

    protected override IEnumerable<float> OwnFigures => [Value, Duration];

    protected override void Begin(EnemyUnitBehavior enemy, ISkillModel model) => Hit(enemy, model, Value);

    protected override void Tick(EnemyUnitBehavior enemy, ISkillModel model) => Hit(enemy, model, Value);
}

/// <summary>Lowers one of the enemy's stats by a percentage.</summary>
public abstract class StatDebuff(StatusEffect status) : LastingEffect(status)
{
    public float Value { get; init; } = 20;

    protected override IEnumerable<float> OwnFigures => [Value, Duration];

    protected abstract StatsModifier ModifierOf(EnemyModel model);

    protected override void Begin(EnemyUnitBehavior enemy, ISkillModel model)
    {
        ModifierOf(enemy.Model).AddModifier(Name, 1 - (Value / 100));
        enemy.Model.RefreshModifiedStat();
    }

    protected override void End(EnemyUnitBehavior enemy)
    {
        ModifierOf(enemy.Model).RemoveModifier(Name);
        enemy.Model.RefreshModifiedStat();
        base.End(enemy);
    }
}

/// <summary>The enemy's shots do less damage.</summary>
public sealed class Weakness() : StatDebuff(StatusEffect.Weakness)
{
    protected override StatsModifier ModifierOf(EnemyModel model) => model.GetDamageModifier();

    // The last turn's tick comes before that turn's shots leave, and they are weakened too. A weakness that lands again by then keeps the factor.
    protected override void End(EnemyUnitBehavior enemy)
    {
        if (!enemy.IsActing)
        {
            base.End(enemy);
            return;
        }

        enemy.AfterActing(() =>
        {
            if (!enemy.EffectController.Contains(StatusEffect.Weakness))
                base.End(enemy);
        });
    }
}

/// <summary>The enemy's defence is lowered, and it takes as many percent more damage.</summary>
public sealed class Vulnerability() : StatDebuff(StatusEffect.Vulnerability)
{
    protected override StatsModifier ModifierOf(EnemyModel model) => model.GetPhysicalResModifier();

    protected override void Begin(EnemyUnitBehavior enemy, ISkillModel model)
    {
        base.Begin(enemy, model);
        enemy.DamageTakenModifier.AddModifier(Name, 1 + (Value / 100));
    }

    protected override void End(EnemyUnitBehavior enemy)
    {
        enemy.DamageTakenModifier.RemoveModifier(Name);
        base.End(enemy);
    }
}
