namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>How the arrow is turned and scaled on one side of its target.</summary>
public sealed record ArrowData(Direction Direction, Vector2 Scale, float Rotate);

/// <summary>Lays a step's speech panel and arrow out around the highlight, once.</summary>
public sealed class FtueOverlay : Component
{
    internal List<ArrowData> _arrows = [];
    internal UiRect _arrowHolder = null!;
    internal SceneObject _infoText = null!;

    /// <summary>The panel that holds the text, in the child "Container".</summary>
    internal UiRect _text = null!;

    float _padding = 75;

    public static Rect GetRectTransformBound(UiRect rectTransform) => Canvas.ScreenBounds(rectTransform);

    /// <summary>Anchors a rectangle along one edge of the screen.</summary>
    public static void SetupPanel(UiRect rt, Direction direction)
    {
        if (direction == Direction.None)
            return;

        var outward = Outward(direction);
        rt.Pivot = Anchor.Center + (outward / 2);
        (rt.AnchorMin, rt.AnchorMax) = (Vector2.Max(outward, Vector2.Zero), Vector2.One + Vector2.Min(outward, Vector2.Zero));
        rt.AnchoredPosition = Vector2.Zero;
    }

    public void SetPadding(float value) => _padding = value;

    public void ShowInfo(bool value) => _infoText.IsActive = value;

    public void ExecuteText(UiRect target, Direction direction)
    {
        _text.IsActive = direction != Direction.None;
        if (_text.IsActive)
            DoShowForScreenRect(target, direction, (UiRect)this.Find("Container")!);
    }

    /// <summary>Fills the free band on one side of a rectangle with the container, and puts the text against the rectangle.</summary>
    public void DoShowForScreenRect(UiRect rectTransform, Direction direction, UiRect container)
    {
        if (direction == Direction.None)
            return;

        var taken = GetRectTransformBound(rectTransform).Grow(_padding);
        var (above, below) = (Run.ScreenSize.Y - taken.Max.Y, taken.Min.Y);
        SetupPanel(container, direction);
        container.ExtraSize = direction switch
        {
            Direction.Top => new Vector2(0, above),
            Direction.Bottom => new Vector2(0, below),
            Direction.Right => new Vector2(Run.ScreenSize.X - taken.Max.X, -(above + below)),
            _ => new Vector2(taken.Min.X, -(above + below)),
        };
        if (direction is Direction.Right or Direction.Left)
            container.AnchoredPosition = new Vector2(0, (below - above) / 2);
        _text.AnchorMin = _text.AnchorMax = _text.Pivot = Anchor.Center - (Outward(direction) / 2);
    }

    public void ExecuteArrow(UiRect target, Direction direction)
    {
        _arrowHolder.IsActive = direction != Direction.None;
        if (!_arrowHolder.IsActive)
            return;

        // Placed at once, so that it never shows elsewhere, and again when this frame's layout is done.
        PlaceArrow(target, direction);
        RoutineRunner.Instance.PlayRoutine(Wait.Frame, () =>
        {
            if (this.Exists() && target.Exists())
                PlaceArrow(target, direction);
        });
    }

    static Vector2 Outward(Direction side) => side switch
    {
        Direction.Top => Vector2.UnitY,
        Direction.Bottom => -Vector2.UnitY,
        Direction.Right => Vector2.UnitX,
        _ => -Vector2.UnitX,
    };

    void PlaceArrow(UiRect target, Direction direction)
    {
        var bounds = GetRectTransformBound(target);
        _arrowHolder.Position = bounds.Center + (Outward(direction) * (bounds.Size + _arrowHolder.Size) / 2);
        if (_arrows.Find(arrow => arrow.Direction == direction) is { } look)
            (_arrowHolder.LocalRotation, _arrowHolder.LocalScale) = (look.Rotate, look.Scale);
    }
}
