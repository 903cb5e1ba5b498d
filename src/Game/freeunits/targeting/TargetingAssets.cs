/*
 * Turns targeting settings into a new strategy for one actor at each GetStrategy call, so running
 * searches share no state through their asset. Most strategies also receive the asset itself, from
 * which the Targeting constructor reads the layers and the number of targets. The range is not set
 * here: it comes from the actor's modified stat.
 */
namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>Makes a <see cref="TargetingClosestWithinRadius"/>.</summary>
public sealed class TargetingClosestWithinRadiusSO : TargetingStrategySO
{
    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingClosestWithinRadius(actor, this);
}

/// <summary>Makes a <see cref="TargetingFarthestInRange"/>.</summary>
public sealed class TargetingFarthestInRangeSO : TargetingStrategySO
{
    /// <summary>
    /// Squared distances are negated to turn the order round: agents 2 and 5 away rank -4 and -25,
    /// so the one at 5 comes first.
    /// </summary>
    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingFarthestInRange(actor, this);
}

/// <summary>Makes a <see cref="TargetingHighestAttackDamageInRange"/>.</summary>
public sealed class TargetingHighestAttackDamageInRangeSO : TargetingStrategySO
{
    /// <summary>
    /// Damage is negated because the lowest rank wins: 10 and 30 become -10 and -30, which puts 30
    /// first.
    /// </summary>
    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingHighestAttackDamageInRange(actor, this);
}

/// <summary>Makes a <see cref="TargetingLowestAttackDamageInRange"/>.</summary>
public sealed class TargetingLowestAttackDamageInRangeSO : TargetingStrategySO
{
    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingLowestAttackDamageInRange(actor, this);
}

/// <summary>Makes a <see cref="TargetingHighestHPInRange"/>.</summary>
public sealed class TargetingHighestHPInRangeSO : TargetingStrategySO
{
    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingHighestHPInRange(actor, this);
}

/// <summary>Makes a <see cref="TargetingLowestHPInRange"/>.</summary>
public sealed class TargetingLowestHPInRangeSO : TargetingStrategySO
{
    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingLowestHPInRange(actor, this);
}

/// <summary>Makes a <see cref="TargetingHighestMovementSpeedInRange"/>.</summary>
public sealed class TargetingHighestMovementSpeedInRangeSO : TargetingStrategySO
{
    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingHighestMovementSpeedInRange(actor, this);
}

/// <summary>Makes a <see cref="TargetingLowestMovementSpeedInRange"/>.</summary>
public sealed class TargetingLowestMovementSpeedInRangeSO : TargetingStrategySO
{
    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingLowestMovementSpeedInRange(actor, this);
}

/// <summary>Makes a <see cref="TargetingAllWithinRadius"/>.</summary>
public sealed class TargetingAllWithinRadiusSO : TargetingStrategySO
{
    /// <summary>
    /// The asset's number of targets has no effect here, as the strategy overrides it with
    /// int.MaxValue. Its first report comes a frame after the start at the earliest.
    /// </summary>
    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingAllWithinRadius(actor, this);
}

/// <summary>Makes a <see cref="TargetingInactive"/>.</summary>
public sealed class TargetingInactiveSO : TargetingStrategySO
{
    /// <summary>
    /// Without an asset the strategy falls back to default layers and one target, neither of which
    /// it uses, because it reports an empty list straight away.
    /// </summary>
    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingInactive(actor);
}

/// <summary>Makes a <see cref="TargetingNearestInSameColumn"/>.</summary>
public sealed class TargetingNearestInSameColumnSO : TargetingStrategySO
{
    /// <summary>
    /// The full width of the lane. At 1, an agent is admitted up to 0.5 to either side of the user,
    /// judged by its object's position and not by its collider's edge.
    /// </summary>
    public float CellSize { get; init; } = 1;

    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingNearestInSameColumn(actor, this, CellSize);
}

/// <summary>Makes a <see cref="TargetingNearestInSameRow"/>.</summary>
public sealed class TargetingNearestInSameRowSO : TargetingStrategySO
{
    /// <summary>
    /// The full height of the lane. With a range of 3 and a cell size of 1, the box searched is 6
    /// wide and 1 high.
    /// </summary>
    public float CellSize { get; init; } = 1;

    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingNearestInSameRow(actor, this, CellSize);
}

/// <summary>Makes a <see cref="TargetingClosestByRaycast"/>.</summary>
public sealed class TargetingClosestByRaycastSO : TargetingStrategySO
{
    /// <summary>
    /// Handed to the physics cast as it stands, from the user's position and over the user's range.
    /// </summary>
    public Vector2 Ray { get; init; }

    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingClosestByRaycast(actor, this, Ray);
}

/// <summary>Makes a <see cref="TargetingCollidedAgent"/>.</summary>
public sealed class TargetingCollidedAgentSO : TargetingStrategySO
{
    /// <summary>
    /// Needed only for an actor with no relay on or under it; if both are lacking, GetStrategy
    /// throws.
    /// </summary>
    public Template<ColliderHelper>? ColliderHelperTemplate { get; init; }

    public override ITargetingStrategy GetStrategy(IActor actor) =>
        new TargetingCollidedAgent(actor, this, ColliderHelper.FindOrAdd(actor, ColliderHelperTemplate));
}

/// <summary>Makes a <see cref="TargetingWithinGrid"/>.</summary>
public sealed class TargetingWithinGridSO : TargetingStrategySO
{
    /// <summary>
    /// The strategy holds this same list and not a copy, so a change to it shows in the strategies
    /// already made.
    /// </summary>
    public List<Int2> Pattern { get; init; } = [];
    public StrategyConsistentData? GridDataProvider { get; init; }

    public override ITargetingStrategy GetStrategy(IActor actor) => new TargetingWithinGrid(actor, this, Pattern);
}
