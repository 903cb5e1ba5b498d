namespace Tallowmere.Ravelstone.Battle;

/// <summary>What a commander's spell does when it is cast.</summary>
public interface ISpellEffectBehavior
{
    void Execute(IndicatorItemController indicator);
}

/// <summary>The asset that holds a spell's numbers.</summary>
public abstract class SpellEffectBaseSO
{
    /// <summary>The numbers that the spell's description has to state.</summary>
    public abstract IEnumerable<float> Figures { get; }

    /// <summary>A fresh effect for each call.</summary>
    public abstract ISpellEffectBehavior GetEffectBehavior(Template vfxTemplate);
}

/// <summary>Shows the spell's visual, targets or not, and then acts on the units that the indicator holds.</summary>
public abstract class SpellEffect(Template vfxTemplate) : ISpellEffectBehavior
{
    public void Execute(IndicatorItemController indicator)
    {
        Arrange(TransformMethodHelper.Instance.InstantiateObject(vfxTemplate, indicator.Position), indicator);
        Affect(indicator.GetCurrentTargets());
    }

    protected static List<ISpellVictim> Enemies(IEnumerable<SceneObject> targets) =>
        [.. targets.Select(ISpellVictim.On).OfType<ISpellVictim>()];

    /// <summary>Hits each of them once the visual has landed, if it still lives then.</summary>
    protected static void HitLater(IEnumerable<ISpellVictim> victims, float delay, float damage)
    {
        foreach (var (ordinal, victim) in victims.Index())
            RoutineRunner.Instance.PlayRoutine($"Target_{ordinal}", delay, IfAlive(victim, () => victim.Hit(damage)));
    }

    protected static Action IfAlive(ISpellVictim victim, Action action) => () =>
    {
        if (victim.IsAlive)
            action();
    };

    protected virtual void Arrange(SceneObject visual, IndicatorItemController indicator)
    {
    }

    protected abstract void Affect(List<SceneObject> targets);
}
