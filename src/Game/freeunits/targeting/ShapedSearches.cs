namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>The nearest agents that stand in a lane through the user, one cell wide.</summary>
public abstract class LaneTargeting(IActor actor, TargetingStrategySO asset, float cellSize, Vector2 along) : RegionTargeting(actor, asset)
{
    readonly Vector2 across = Vector2.One - along;

    protected override void Gather(Vector2 center, List<Collider> found) =>
        Run.Physics.OverlapBox(center, (along * 2 * Range) + (across * cellSize), Layers, found);

    protected override bool Admits(Vector2 offset) => MathF.Abs(Vector2.Dot(offset, across)) <= cellSize / 2;

    protected override float Rank(ICombatAgent agent) => MathF.Abs(Vector2.Dot(OffsetOf(agent), along));
}

/// <summary>The nearest agents above or below the user.</summary>
public sealed class TargetingNearestInSameColumn(IActor actor, TargetingStrategySO asset, float cellSize = 1)
    : LaneTargeting(actor, asset, cellSize, Vector2.UnitY);

/// <summary>The nearest agents to the left or right of the user.</summary>
public sealed class TargetingNearestInSameRow(IActor actor, TargetingStrategySO asset, float cellSize = 1)
    : LaneTargeting(actor, asset, cellSize, Vector2.UnitX);

/// <summary>The one nearest agent along a ray.</summary>
public sealed class TargetingClosestByRaycast(IActor actor, TargetingStrategySO asset, Vector2 ray) : RegionTargeting(actor, asset)
{
    protected override int NumOfTargets => 1;

    protected override void Gather(Vector2 center, List<Collider> found) => Run.Physics.CastRay(center, ray, Range, Layers, found);
}

/// <summary>Everyone in range of where the user stood a frame ago. It never reports a miss.</summary>
public sealed class TargetingAllWithinRadius(IActor actor, TargetingStrategySO asset) : RegionTargeting(actor, asset)
{
    protected override int NumOfTargets => int.MaxValue;

    protected override float Rank(ICombatAgent agent) => 0;

    protected override IEnumerator<Wait> Search(Action<IReadOnlyList<ICombatAgent>> targetsAcquired)
    {
        Vector2 center;
        do
        {
            center = User.Position;
            yield return Wait.Frame;
        }
        while (User.Exists() && !TryReport(center, targetsAcquired));
    }
}
