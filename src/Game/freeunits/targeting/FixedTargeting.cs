namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>Reports nobody at once, so its unit goes through the motions of attacking.</summary>
public sealed class TargetingInactive(IActor actor) : Targeting(actor, null)
{
    public override void StartTargeting(Action<IReadOnlyList<ICombatAgent>> targetsAcquired) => targetsAcquired([]);
}

/// <summary>Carries a pattern of cells, but gathers no agents from it: a search is a miss and an empty report.</summary>
public sealed class TargetingWithinGrid(IActor actor, TargetingStrategySO asset, IReadOnlyList<Int2> pattern) : Targeting(actor, asset)
{
    public IReadOnlyList<Int2> Pattern => pattern;

    public override void StartTargeting(Action<IReadOnlyList<ICombatAgent>> targetsAcquired)
    {
        ReportMiss();
        Report([], targetsAcquired);
    }
}

/// <summary>A strategy that needs no search, and always counts its user as the target.</summary>
public abstract class FixedTargeting(IActor actor) : Targeting(actor, null)
{
    public override SceneObject CurrentTargetTransform => User;
    public override bool HasTarget => true;
}

/// <summary>Reports the user.</summary>
public sealed class TargetingSelf(IActor actor) : FixedTargeting(actor)
{
    public override void StartTargeting(Action<IReadOnlyList<ICombatAgent>> targetsAcquired) =>
        targetsAcquired([User.Require<ICombatAgent>()]);
}

/// <summary>Reports nobody.</summary>
public sealed class TargetingNone(IActor actor) : FixedTargeting(actor)
{
    public override void StartTargeting(Action<IReadOnlyList<ICombatAgent>> targetsAcquired) => targetsAcquired([]);
}
