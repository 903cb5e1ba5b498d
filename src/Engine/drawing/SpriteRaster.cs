using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>A sprite's pixels at one scale, and what is known about them that makes drawing cheaper.</summary>
sealed class SpriteRaster : IDisposable
{
    public SpriteRaster(Drawing drawing, float scale)
        : this(drawing.Rasterise(scale), drawing.Slices, drawing.Size.X)
    {
    }

    /// <param name="width">The width of the drawing, in the units of its slices.</param>
    SpriteRaster(SKBitmap bitmap, Vector4? slices, float width)
    {
        using var pixels = bitmap.PeekPixels();
        IsOpaque = pixels.ComputeIsOpaque();
        Spans = IsOpaque ? null : SpansOf(pixels);
        if (slices is { } borders)
        {
            var border = borders * (pixels.Width / width);
            Middle = new SKRectI((int)border.X, (int)border.Y, pixels.Width - (int)border.Z, pixels.Height - (int)border.W);
            MiddleColor = PlainColor(pixels, Middle);
        }

        // An image that is known to be opaque is drawn without blending.
        using var described = pixels.WithAlphaType(IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        Image = SKImage.FromPixels(described, static (_, owner) => ((SKBitmap)owner).Dispose(), bitmap);
        Size = new Vector2(pixels.Width, pixels.Height);
    }

    public SKImage Image { get; private set; }
    public Vector2 Size { get; }
    public int Bytes => 4 * (int)Size.X * (int)Size.Y;
    public bool IsOpaque { get; }

    /// <summary>The pixels between the borders of a nine-slice picture.</summary>
    public SKRectI Middle { get; }

    /// <summary>Null unless the middle is of one colour.</summary>
    public Color? MiddleColor { get; }

    /// <summary>
    /// Rectangles of pixels, a little wider than what is not transparent, outside which a picture with clear corners or a clear
    /// middle, such as a glow, a ring or a vignette, draws nothing at all; null when they would save little.
    /// </summary>
    public SKRectI[]? Spans { get; }

    public long LastUse { get; set; }

    /// <summary>Tells this raster from any other, even from one that later takes its memory.</summary>
    public long Serial { get; set; }

    /// <summary>Keeps the pixels as a texture alone, and not twice.</summary>
    public void MoveTo(GRContext? gpu)
    {
        if (gpu is null || Image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } texture)
            return;

        Image.Dispose();
        Image = texture;
    }

    /// <summary>One clear pixel.</summary>
    public static SpriteRaster Blank()
    {
        var bitmap = new SKBitmap(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return new SpriteRaster(bitmap, null, 1);
    }

    public void Dispose() => Image.Dispose();

    static SKRectI[]? SpansOf(SKPixmap pixels)
    {
        const int Bands = 12;

        // Filtering reaches a pixel beyond, and a gap narrower than this is not worth a cut.
        const int Margin = 3;
        const int NarrowestGap = 8;
        const float WorthwhileSaving = 0.1f;

        var (width, height) = (pixels.Width, pixels.Height);
        if (width * height < Occlusion.WorthwhileArea / 4 || height < Bands * 4 || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return null;

        var all = pixels.GetPixelSpan<uint>();
        var shows = new bool[width];
        var spans = new List<SKRectI>();
        var kept = 0L;
        for (var band = 0; band < Bands; band++)
        {
            var (top, bottom) = (band * height / Bands, (band + 1) * height / Bands);
            Array.Clear(shows);
            for (var y = Math.Max(0, top - Margin); y < Math.Min(height, bottom + Margin); y++)
            {
                var row = all.Slice(y * width, width);
                for (var x = 0; x < width; x++)
                    shows[x] |= row[x] >> 24 != 0;
            }

            // Runs of columns that show, joined across narrow gaps and widened by the margin.
            for (var x = 0; x < width;)
            {
                if (!shows[x++])
                    continue;

                var (first, last) = (x - 1, x);
                for (; x < width && x - last < NarrowestGap; x++)
                {
                    if (shows[x])
                        last = x + 1;
                }

                var span = new SKRectI(Math.Max(0, first - Margin), top, Math.Min(width, last + Margin), bottom);
                var above = spans.FindIndex(it => it.Bottom == top && it.Left == span.Left && it.Right == span.Right);
                if (above >= 0)
                    spans[above] = spans[above] with { Bottom = bottom };
                else
                    spans.Add(span);
                kept += (long)span.Width * span.Height;
                x = last;
            }
        }

        return kept <= (1 - WorthwhileSaving) * width * height ? [.. spans] : null;
    }

    static Color? PlainColor(SKPixmap pixels, SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return null;

        var all = pixels.GetPixelSpan<uint>();
        var first = all[(area.Top * pixels.Width) + area.Left];
        for (var y = area.Top; y < area.Bottom; y++)
        {
            if (all.Slice((y * pixels.Width) + area.Left, area.Width).ContainsAnyExcept(first))
                return null;
        }

        var color = pixels.GetPixelColorF(area.Left, area.Top);
        return new Color(color.Red, color.Green, color.Blue, color.Alpha);
    }
}
