using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>
/// Pictures of outlined texts. A whole text is one picture, so it fades without its outline showing through. Beyond a budget, the
/// texts that have gone unshown for longest are dropped; those of the last frame never are.
/// </summary>
sealed class TextRasters(float density) : IDisposable
{
    /// <summary>In bytes at a density of 1: several times what the busiest screen shows at once.</summary>
    const float Budget = 8 << 20;

    const float OutlineWidth = 0.2f;
    const float LipDepth = 0.06f;
    const float Baseline = 0.96f;

    readonly Dictionary<Look, Kept> kept = [];
    readonly List<(long LastUse, Look Look)> byAge = [];
    readonly HashSet<Look> wanted = [];
    SKImage? blank;
    bool isGathering;
    long serials = 1;
    long frame;
    long droppedBytes;
    GRContext? gpu;

    /// <summary>How many texts have been rasterised, for measuring.</summary>
    public int Made { get; private set; }

    /// <summary>Of those made, how many were made as soon as they were asked for, rather than gathered first.</summary>
    public int MadeAlone { get; private set; }

    /// <summary>How many times a blank has stood in for a text while gathering.</summary>
    public int Missed { get; private set; }

    /// <summary>The pixels of the pictures kept.</summary>
    public long Bytes { get; private set; }

    /// <summary>The room around a text for its outline and accents.</summary>
    public static float Margin(TextLayout layout) => MathF.Ceiling(layout.FontSize * 0.2f);

    /// <returns>The picture, and a number that tells it from any other, sprites' included.</returns>
    public (SKImage Image, long Serial) Get(Look look)
    {
        if (!kept.TryGetValue(look, out var text))
        {
            if (isGathering)
            {
                wanted.Add(look);
                Missed++;
                return (blank ??= SKImage.Create(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul)), 0);
            }

            text = Keep(look, Rasterise(look));
            MadeAlone++;
        }

        text.LastUse = frame;
        return (text.Image, text.Serial);
    }

    /// <summary>Until <see cref="TakeGathered"/>, a text that has no picture yet is only noted, and a blank pixel stands in for it.</summary>
    public void BeginGathering()
    {
        isGathering = true;
        wanted.Clear();
    }

    /// <summary>Stops gathering without making what was noted.</summary>
    public void EndGathering()
    {
        isGathering = false;
        wanted.Clear();
    }

    /// <summary>The pictures of the texts noted since <see cref="BeginGathering"/>, as <see cref="SpriteRasters.TakeGathered"/> gives them.</summary>
    public IEnumerable<Ahead> TakeGathered()
    {
        isGathering = false;
        List<Ahead> pictures = [];
        foreach (var look in wanted)
            pictures.Add(AheadOf(look));
        wanted.Clear();
        return pictures;
    }

    Ahead AheadOf(Look look) => new(
        look.Layout.Size.X * look.Layout.Size.Y * look.Scale * look.Scale, () => Rasterise(look), made => Keep(look, (SKImage)made));

    /// <param name="context">The context behind the canvas, if it has one; always the same.</param>
    /// <returns>The bytes of the pictures dropped to keep within the budget since the last frame began.</returns>
    public long BeginFrame(GRContext? context)
    {
        gpu = context;
        if (Bytes > Budget * density * density)
            DropOldest();
        frame++;
        var dropped = droppedBytes;
        droppedBytes = 0;
        return dropped;
    }

    /// <summary>Drops every picture that this frame has not asked for so far, within the budget or not.</summary>
    public void DropUnused()
    {
        foreach (var (look, text) in kept)
        {
            if (text.LastUse < frame && kept.Remove(look))
            {
                Bytes -= text.Bytes;
                text.Image.Dispose();
            }
        }
    }

    public void Dispose()
    {
        foreach (var text in kept.Values)
            text.Image.Dispose();
        kept.Clear();
        Bytes = 0;
        blank?.Dispose();
    }

    Kept Keep(Look look, SKImage pixels)
    {
        // As with sprites, a frame of many new texts makes room from those it has not shown rather than waiting for the next.
        if (Bytes + (4L * pixels.Width * pixels.Height) > Budget * density * density)
            DropOldest();

        var text = kept[look] = new Kept(OnGpu(pixels), serials += 2) { LastUse = frame };
        Made++;
        Bytes += text.Bytes;
        return text;
    }

    /// <summary>Drops down to three quarters of the budget at once, so that a screen of new texts does not sort on every frame.</summary>
    void DropOldest()
    {
        byAge.Clear();
        foreach (var (look, text) in kept)
        {
            if (text.LastUse < frame)
                byAge.Add((text.LastUse, look));
        }

        byAge.Sort(static (a, b) => a.LastUse.CompareTo(b.LastUse));
        foreach (var (_, look) in byAge)
        {
            if (Bytes <= Budget * density * density * 0.75f || !kept.Remove(look, out var text))
                break;
            Bytes -= text.Bytes;
            droppedBytes += text.Bytes;
            text.Image.Dispose();
        }

        byAge.Clear();
    }

    /// <summary>Keeps the pixels as a texture alone, and not twice.</summary>
    SKImage OnGpu(SKImage pixels)
    {
        if (gpu is null || pixels.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } texture)
            return pixels;

        pixels.Dispose();
        return texture;
    }

    static SKImage Rasterise(Look look)
    {
        var layout = look.Layout;
        var size = layout.Size + new Vector2(2 * Margin(layout));
        var (width, height) = ((int)MathF.Ceiling(size.X * look.Scale), (int)MathF.Ceiling(size.Y * look.Scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var font = TextLayout.Font(layout.Weight, layout.FontSize);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = layout.FontSize * OutlineWidth };
        var canvas = surface.Canvas;
        canvas.Scale(width / size.X, height / size.Y);
        canvas.Translate(Margin(layout), Margin(layout));

        if (look.Outline.A > 0)
        {
            Pass(look.Outline, SKPaintStyle.StrokeAndFill, layout.FontSize * LipDepth);
            Pass(look.Outline, SKPaintStyle.StrokeAndFill, 0);
        }

        Pass(look.Fill, SKPaintStyle.Fill, 0);
        return surface.Snapshot();

        void Pass(Color color, SKPaintStyle style, float drop)
        {
            (paint.Color, paint.Style) = (Painter.ToSkia(color), style);
            var y = (layout.FontSize * Baseline) + drop;
            foreach (var line in layout.Lines.Split('\n'))
            {
                canvas.DrawText(line, (layout.Size.X - font.MeasureText(line)) * look.Alignment, y, SKTextAlign.Left, font, paint);
                y += layout.FontSize * TextLayout.LineSpacing;
            }
        }
    }

    sealed class Kept(SKImage image, long serial)
    {
        public SKImage Image => image;
        public long Serial => serial;
        public long Bytes => 4L * image.Width * image.Height;
        public long LastUse { get; set; }
    }

    public readonly record struct Look(TextLayout Layout, Color Fill, Color Outline, float Alignment, float Scale);
}
