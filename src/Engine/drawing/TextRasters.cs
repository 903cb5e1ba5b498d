using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>Pictures of outlined texts. A whole text is one picture, so it fades without its outline showing through.</summary>
sealed class TextRasters : IDisposable
{
    const int Capacity = 256;
    const float OutlineWidth = 0.2f;
    const float LipDepth = 0.06f;
    const float Baseline = 0.96f;

    Dictionary<Look, (SKImage Image, long Serial)> recent = [];
    Dictionary<Look, (SKImage Image, long Serial)> older = [];
    long serials = 1;
    GRContext? gpu;

    /// <summary>How many texts have been rasterised, for measuring.</summary>
    public int Made { get; private set; }

    /// <summary>The room around a text for its outline and accents.</summary>
    public static float Margin(TextLayout layout) => MathF.Ceiling(layout.FontSize * 0.2f);

    /// <returns>The picture, and a number that tells it from any other, sprites' included.</returns>
    public (SKImage Image, long Serial) Get(Look look)
    {
        if (recent.TryGetValue(look, out var image))
            return image;

        if (!older.Remove(look, out image))
        {
            image = (OnGpu(Rasterise(look)), serials += 2);
            Made++;
        }

        if (recent.Count >= Capacity)
        {
            Release(older);
            (recent, older) = (older, recent);
        }

        return recent[look] = image;
    }

    /// <param name="context">The context behind the canvas, if it has one; always the same.</param>
    public void BeginFrame(GRContext? context) => gpu = context;

    public void Dispose()
    {
        Release(recent);
        Release(older);
    }

    static void Release(Dictionary<Look, (SKImage Image, long Serial)> images)
    {
        foreach (var image in images.Values)
            image.Image.Dispose();
        images.Clear();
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

    public readonly record struct Look(TextLayout Layout, Color Fill, Color Outline, float Alignment, float Scale);
}
