namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Moves its object to the place in the world that lies behind a point of a UI rectangle.</summary>
public sealed class WorldObjectPlacer : Component
{
    internal UiRect pivot = null!;
    internal AlignmentPoint alignmentPoint = AlignmentPoint.Center;

    /// <summary>The middle of a rectangle, or of an edge, or a corner.</summary>
    public enum AlignmentPoint
    {
        Center,
        LeftCenter,
        RightCenter,
        TopCenter,
        BottomCenter,
        TopLeft,
        TopRight,
        BottomLeft,
        BottomRight,
    }

    Vector2 ScreenPoint => alignmentPoint switch
    {
        AlignmentPoint.Center => PointAt(0.5f, 0.5f),
        AlignmentPoint.LeftCenter => PointAt(0, 0.5f),
        AlignmentPoint.RightCenter => PointAt(1, 0.5f),
        AlignmentPoint.TopCenter => PointAt(0.5f, 1),
        AlignmentPoint.BottomCenter => PointAt(0.5f, 0),
        AlignmentPoint.TopLeft => PointAt(0, 1),
        AlignmentPoint.TopRight => PointAt(1, 1),
        AlignmentPoint.BottomLeft => PointAt(0, 0),
        AlignmentPoint.BottomRight => PointAt(1, 0),
        _ => Vector2.Zero,
    };

    protected override void OnStart() => Position = Camera.ToWorld(ScreenPoint);

    Vector2 PointAt(float x, float y) => pivot.ToWorld(pivot.Rect.Min + (pivot.Size * new Vector2(x, y)));
}
