using SkiaSharp;
using Svg.Skia;

namespace Tallowmere.Engine;

/// <summary>A sprite's pixels at the scales at which it has been drawn.</summary>
sealed class SpriteRaster : IDisposable
{
    const float LargestSide = 4096;

    readonly SKSvg svg;
    readonly List<(float Scale, SKImage Image)> images = [];

    public SpriteRaster(Sprite sprite)
    {
        svg = sprite.File.Parse(sprite.PartName);
        Slices = sprite.File.Slices;
        Bounds = SKRect.Create(sprite.Size.X, sprite.Size.Y);
        if (sprite.PartName is not null)
            Bounds = FindInk();
    }

    /// <summary>What the images cover, in the file's coordinates.</summary>
    public SKRect Bounds { get; }

    public Vector4? Slices { get; }

    public SKImage At(float scale)
    {
        foreach (var known in images)
        {
            if (known.Scale == scale)
                return known.Image;
        }

        var bitmap = Rasterise(MathF.Min(scale, LargestSide / MathF.Max(Bounds.Width, Bounds.Height)));
        using (bitmap)
        {
            bitmap.SetImmutable();
            images.Add((scale, SKImage.FromBitmap(bitmap)));
        }

        return images[^1].Image;
    }

    public void Dispose()
    {
        images.ForEach(entry => entry.Image.Dispose());
        svg.Dispose();
    }

    SKBitmap Rasterise(float scale)
    {
        var (width, height) = (Math.Max(1, (int)MathF.Round(Bounds.Width * scale)), Math.Max(1, (int)MathF.Round(Bounds.Height * scale)));
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Bounds.Width, height / Bounds.Height);
        canvas.Translate(-Bounds.Left, -Bounds.Top);
        canvas.DrawPicture(svg.Picture);
        return bitmap;
    }

    SKRect FindInk()
    {
        using var bitmap = Rasterise(1);
        var (left, top, right, bottom) = (bitmap.Width, bitmap.Height, 0, 0);
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.RowBytes, bitmap.RowBytes);
            if (row.IndexOfAnyExcept((byte)0) is var first and >= 0)
            {
                (left, right) = (Math.Min(left, first / 4), Math.Max(right, row.LastIndexOfAnyExcept((byte)0) / 4));
                (top, bottom) = (Math.Min(top, y), y);
            }
        }

        // A clear margin keeps the edges smooth when the part turns.
        return left > right ? Bounds : new SKRect(left - 2, top - 2, right + 3, bottom + 3);
    }
}
