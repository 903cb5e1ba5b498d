/*
 * Sends a projectile along a curved path. Create spawns it at the start, takes the points from
 * GetPath and passes on the arrival callback; GetPath sets one curve's keys along the straight
 * line, and Bend pushes each sideways. Check tests what they rely on.
 */
namespace Tallowmere.Ravelstone.Skill;

/// <summary>The look of a delivery.</summary>
public abstract class SkillAnimationBase : IPrototype<SkillAnimationBase>
{
    public abstract SkillAnimationBase Prototype();
}

/// <summary>No look at all.</summary>
public sealed class NullAnimation : SkillAnimationBase
{
    public override NullAnimation Prototype() => new();
}

/// <summary>The curved flight of a skill's projectile.</summary>
public sealed class SkillAnimation : SkillAnimationBase, IChecked
{
    public required Template<Projectile> Projectile { get; init; }
    public float Duration { get; init; } = 5;

    /// <summary>Taken in turn by the flights of one cast. A key is (share of the way, bend to the right).</summary>
    public required Curve[] Curves { get; init; }

    public float Magnitude { get; init; } = 1;

    public override SkillAnimation Prototype() => (SkillAnimation)MemberwiseClone();

    public Projectile Create(Vector2 from, Vector2 to, int pathIndex, Action onArrival)
    {
        var projectile = Projectile.Spawn(from);
        projectile.FollowPath(GetPath(from, to, pathIndex), Duration, destroyOnComplete: true, onArrival);
        return projectile;
    }

    /// <summary>
    /// The index wraps round: with 3 curves, flight 4 takes curve 1. An empty array would divide by
    /// zero.
    /// </summary>
    public Vector2[] GetPath(Vector2 from, Vector2 to, int pathIndex) =>
        [.. Curves[pathIndex % Curves.Length].Keys.Select(key => Bend(from, Vector2.Lerp(from, to, Math.Clamp(key.X, 0, 1)), key.Y))];

    public void Check(ContentCheck check)
    {
        // A last key of [1, 0] puts the final point exactly on the target, unbent.
        var arrives = Curves is not [] && Curves.All(curve => curve.Keys is [.., { X: 1, Y: 0 }]);
        check.Require(arrives, "A flight needs curves that end on the key [1, 0].");
        check.Require(Projectile.Build().LifeTime > Duration, "The projectile must live longer than its flight.");
    }

    Vector2 Bend(Vector2 from, Vector2 point, float bend)
    {
        // A point on the start has no direction, and normalizing a zero vector would give NaN.
        var direction = Vector2.Distance(from, point) > 1e-5f ? Vector2.Normalize(point - from) : Vector2.Zero;
        // A quarter turn: (0, 1) becomes (1, 0). The push does not grow with the distance.
        return point + (Magnitude * bend * new Vector2(direction.Y, -direction.X));
    }
}
