using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>A sprite's pixels at one scale, and what is known about them that makes drawing cheaper.</summary>
sealed class SpriteRaster : IDisposable
{
    public SpriteRaster(Drawing drawing, float scale)
    {
        var bitmap = drawing.Rasterise(scale);
        using var pixels = bitmap.PeekPixels();
        IsOpaque = pixels.ComputeIsOpaque();
        if (drawing.Slices is { } slices)
        {
            var border = slices * (pixels.Width / drawing.Size.X);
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

    public void Dispose() => Image.Dispose();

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
