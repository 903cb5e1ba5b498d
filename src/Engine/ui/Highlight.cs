namespace Tallowmere.Engine;

/// <summary>Dims the screen around one element and keeps the pointer from the rest. There is at most one.</summary>
/// <remarks>Its children are the upper, lower, left and right panels and the frame; what is added to them fades along.</remarks>
public sealed class Highlight : Component, IPressHandler
{
    public const string FrameName = "panelCenter";

    static readonly RunLocal<HighlightOptions> Defaults = new(() => new HighlightOptions());
    static readonly RunLocal<Highlight?> Shown = new();

    readonly Group group = new() { Alpha = 0 };
    Action? whenGone;

    Highlight(HighlightOptions options) => Options = options;

    /// <summary>What the next highlight is made with. Setting takes a copy, so later edits leave the asset alone.</summary>
    public static HighlightOptions DefaultOptions
    {
        get => Defaults.Value;
        set => Defaults.Value = value with { };
    }

    /// <summary>The highlight on the screen, which may be fading out.</summary>
    public static Highlight? Current => Shown.Value.OrNull() is { IsRunning: true } shown ? shown : null;

    public HighlightOptions Options { get; }
    public Image UpperPanel { get; } = Part("panelTop");
    public Image LowerPanel { get; } = Part("panelBottom");
    public Image LeftPanel { get; } = Part("panelLeft");
    public Image RightPanel { get; } = Part("panelRight");
    public Image Frame { get; } = Part(FrameName);

    /// <summary>What is left undimmed, in screen pixels.</summary>
    public Rect Opening { get; private set; }

    /// <summary>At the tap itself, whereas the dismiss action waits for the fade.</summary>
    public Signal TappedAway { get; } = new();

    public bool IsFadingOut { get; private set; }
    public bool IsFullyShown => !IsFadingOut && group.Alpha >= 1;

    /// <summary>How opaque the panels are at this point of the fade.</summary>
    public float Dimming => group.Alpha * Options.Color.A;

    public static Highlight Show(UiRect element) => Show(Canvas.ScreenBounds(element));

    /// <summary>Fades in around a part of the screen. An earlier highlight goes at once, and its dismiss action runs.</summary>
    public static Highlight Show(Rect bounds)
    {
        var highlight = new Highlight(DefaultOptions);
        if (Current is { } earlier)
        {
            earlier.Dismiss();
            earlier.Close();
        }

        highlight.Build(bounds);
        return Shown.Value = highlight;
    }

    /// <summary>Fades out, and then destroys the object with all that was added to it.</summary>
    public void Dismiss(bool runsAction = true)
    {
        if (!IsFadingOut || !runsAction)
            whenGone = runsAction ? Options.DismissAction : null;
        IsFadingOut = true;
    }

    /// <summary>Moves the opening to another part of the screen, grown by the padding.</summary>
    public void Surround(Rect bounds)
    {
        var screen = Run.ScreenSize;
        var grown = bounds.Grow(Options.Padding);

        // Whole multiples of four pixels leave no seams between the panels at the usual window sizes.
        var snapped = Rect.Between(Vector2.Round(grown.Min / 4) * 4, Vector2.Round(grown.Max / 4) * 4);
        Opening = snapped.Intersect(new Rect(Vector2.Zero, screen));
        var (min, max) = (Opening.Min, Opening.Max);
        Place(UpperPanel, Rect.Between(new Vector2(0, max.Y), screen));
        Place(LowerPanel, new Rect(0, 0, screen.X, min.Y));
        Place(LeftPanel, new Rect(0, min.Y, min.X, Opening.Height));
        Place(RightPanel, new Rect(max.X, min.Y, screen.X - max.X, Opening.Height));
        Place(Frame, Opening);
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
    }

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (!Options.DismissesOnTap || !IsFullyShown)
            return;

        Dismiss();
        TappedAway.Raise();
    }

    protected override void OnUpdate()
    {
        var step = Options.FadeDuration > 0 ? Run.Clock.RealDelta / Options.FadeDuration : 1;
        group.Alpha = Math.Clamp(group.Alpha + (IsFadingOut ? -step : step), 0, 1);
        if (IsFadingOut && group.Alpha == 0)
            Close();
    }

    static Image Part(string name) => new Image { CatchesPointer = true }.On(new UiRect(name));

    static void Place(Image part, Rect bounds) =>
        part.Sized(bounds.Width, bounds.Height).At(Anchor.BottomLeft, bounds.Center.X, bounds.Center.Y);

    void Build(Rect bounds)
    {
        UpperPanel.Color = LowerPanel.Color = LeftPanel.Color = RightPanel.Color = Options.Color;
        Frame.Sprite = Options.FrameSprite;
        Frame.Color = Options.FrameSprite is null ? Color.Clear : Options.FrameColor;
        Frame.CatchesPointer = Options.FrameCatchesTaps;
        Surround(bounds);
        Canvas.Screen(nameof(Highlight), Options.SortingOrder)
            .With(this, group, new Corners(this), UpperPanel, LowerPanel, LeftPanel, RightPanel, Frame)
            .SceneObject.AddToScene();
    }

    void Close()
    {
        this.SetActive(false);
        SceneObject.Destroy();
        whenGone?.Invoke();
    }

    /// <summary>Dims what the rounding takes from the opening.</summary>
    sealed class Corners(Highlight owner) : Graphic
    {
        protected internal override void Draw(Painter painter) =>
            painter.FillCorners(owner.Opening, owner.Options.CornerRadius, owner.Options.Color);
    }
}
