namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The widget kit. Every widget is a fresh, dormant rectangle, centred in its parent until it is placed.</summary>
static partial class Ui
{
    /// <summary>An empty rectangle that holds others.</summary>
    public static UiRect Box(string name, params IEnumerable<ISceneNode?> children) => new UiRect(name).With(children);

    /// <summary>A box that fills its parent.</summary>
    public static UiRect Page(string name, params IEnumerable<ISceneNode?> children) => Box(name, children).Stretched();

    /// <summary>A picture stretched over its rectangle, at first of the picture's own size.</summary>
    public static Image Picture(string id) => Picture(Art.Get(id));

    public static Image Picture(Sprite sprite) =>
        new Image(sprite).On(new UiRect(Path.GetFileName(sprite.Id))).Sized(sprite.Size.X, sprite.Size.Y);

    /// <summary>A picture that keeps its proportions in a square.</summary>
    public static Image Icon(string id, float size) => Icon(size).Do(icon => icon.Sprite = Art.Get(id));

    /// <summary>An icon whose picture a view sets later.</summary>
    public static Image Icon(float size) => new Image { PreserveAspect = true }.On(new UiRect("Icon")).Sized(size);

    /// <summary>A plain colour over the whole parent.</summary>
    public static Image Fill(string name, Color color) => new Image { Color = color }.On(new UiRect(name)).Stretched();

    /// <summary>Darkens what lies behind it and keeps the pointer from it.</summary>
    public static Image Dim() => Fill("Dim", Theme.Dim).Blocking();

    /// <summary>Keeps the pointer from what lies behind it, unseen.</summary>
    public static Image Blocker(string name) => Fill(name, Color.Clear).Blocking();

    public static Image Panel(string name, params IEnumerable<ISceneNode?> children) =>
        Picture("ui/panel").Named(name).Blocking().With(children);

    public static Image Inset(string name, params IEnumerable<ISceneNode?> children) =>
        Picture("ui/panel-inset").Named(name).With(children);

    public static Image Glow(float size, Color color) => Picture("ui/glow").Sized(size).Tinted(color);

    public const string RaysPicture = "ui/rays";

    /// <summary>A slowly turning sunburst.</summary>
    public static Image Rays(float size, Color color) => Picture(RaysPicture).Sized(size).Tinted(color).With(Flourish.Spin());

    public static StackLayout Row(params IEnumerable<ISceneNode?> children) => Stack("Row", Orientation.Horizontal, children);

    public static StackLayout Column(params IEnumerable<ISceneNode?> children) => Stack("Column", Orientation.Vertical, children);

    public static GridLayout Grid(string name, int columns, Vector2 cellSize, float spacing) =>
        new GridLayout(columns, cellSize) { Spacing = new Vector2(spacing), Alignment = Anchor.Top, FitsContent = true }
            .On(new UiRect(name));

    /// <summary>A masked view on content that is as wide, or for a horizontal view as high, as the view itself.</summary>
    public static ScrollView Scroll(string name, Orientation orientation, ISceneNode content)
    {
        var rect = (UiRect)content.SceneObject;
        var isVertical = orientation == Orientation.Vertical;
        rect.Pivot = Anchor.TopLeft;
        (rect.AnchorMin, rect.AnchorMax) = isVertical ? (Anchor.TopLeft, Anchor.TopRight) : (Anchor.BottomLeft, Anchor.TopLeft);
        rect.ExtraSize *= isVertical ? Vector2.UnitY : Vector2.UnitX;
        return new ScrollView(rect, orientation).On(Blocker(name)).With(new Mask(), rect);
    }

    /// <summary>A bar in a dark trough; a white fill is for tinting.</summary>
    public static Slider Bar(float width, float height, Hue? hue = null)
    {
        var fill = Picture(hue?.BarFill ?? Art.Get("ui/bar-fill")).Named("Fill").Stretched();
        var trough = Picture("ui/bar-back").Named("Bar").Sized(width, height);
        return new Slider(fill).On(trough).With(Box("FillArea", fill).Stretched(MathF.Min(6, height / 6)));
    }

    /// <summary>A dimmed screen with a panel that pops up and is as high as its rows.</summary>
    public static UiRect Dialog(string name, params IEnumerable<ISceneNode?> rows) =>
        Page(name,
            Dim(),
            Panel("Panel", [Gap(20), .. rows, Gap(30)]).Sized(900, 0)
                .With(new StackLayout(Orientation.Vertical) { Spacing = 32, FitsContent = true }, Flourish.PopIn()));

    /// <summary>Empty room in a row or a column.</summary>
    public static UiRect Gap(float size) => Box("Gap").Sized(size);

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic => graphic.Do(it => it.Color = color);

    public static T Blocking<T>(this T graphic)
        where T : Graphic => graphic.Do(it => it.CatchesPointer = true);

    public static StackLayout Spaced(this StackLayout stack, float spacing) => stack.Do(it => it.Spacing = spacing);

    /// <summary>Draws a rectangle and all below it at a sorting order of its own.</summary>
    public static T Lifted<T>(this T node, int order)
        where T : ISceneNode => node.With(new Canvas(order));

    static StackLayout Stack(string name, Orientation orientation, IEnumerable<ISceneNode?> children)
    {
        var box = Box(name, children);
        var size = box.Children.OfType<UiRect>().Aggregate(Vector2.Zero, (largest, child) => Vector2.Max(largest, child.Size));
        return new StackLayout(orientation) { Spacing = 24, FitsContent = true }.On(box.Sized(size.X, size.Y));
    }
}
