using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>Pictures of outlined texts. A whole text is one picture, so it fades without its outline showing through.</summary>
sealed class TextRasters : IDisposable
{
    const int Capacity = 256;
    const float OutlineWidth = 0.2f;
    const float LipDepth = 0.06f;
    const float Baseline = 0.96f;

    Dictionary<Look, SKImage> recent = [];
    Dictionary<Look, SKImage> older = [];

    /// <summary>The room around a text for its outline and accents.</summary>
    public static float Margin(TextLayout layout) => MathF.Ceiling(layout.FontSize * 0.2f);

    public SKImage Get(Look look)
    {
        if (recent.TryGetValue(look, out var image))
            return image;

        image = older.Remove(look, out var kept) ? kept : Rasterise(look);
        if (recent.Count >= Capacity)
        {
            Release(older);
            (recent, older) = (older, recent);
        }

        return recent[look] = image;
    }

    public void Dispose()
    {
        Release(recent);
        Release(older);
    }

    static void Release(Dictionary<Look, SKImage> images)
    {
        foreach (var image in images.Values)
            image.Dispose();
        images.Clear();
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
