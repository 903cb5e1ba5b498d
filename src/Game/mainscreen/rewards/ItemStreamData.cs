namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>The kinds of icon that fly out of a chest.</summary>
public enum RewardItemType
{
    Gold,
    Experience,
    CharacterShard,
    CommanderShard,
}

/// <summary>One segment of a stream's way, by the objects that mark it.</summary>
public sealed record BezierCurveMember(ISceneNode PointOnCurve, ISceneNode ControlPoint0, ISceneNode ControlPoint1);

/// <summary>How the icons of one kind fly.</summary>
public sealed record ItemStreamData(
    Template Template, int Count, ISceneNode Origin, BezierCurveMember[] Path, float Duration, float Interval)
{
    public Action? OnArrival { get; init; }

    /// <summary>Seconds until the last icon arrives.</summary>
    public float Length => Duration + (Interval * (Count - 1));

    public Vector2[] ControlPoints() =>
    [
        .. Path.SelectMany(member => new[] { member.PointOnCurve, member.ControlPoint0, member.ControlPoint1 })
            .Prepend(Origin)
            .Select(mark => mark.SceneObject.Position),
    ];
}
