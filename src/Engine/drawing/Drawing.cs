using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>A sprite's drawing commands, from which its pixels are made at any scale. Any thread may use it.</summary>
sealed class Drawing
{
    const float LargestSide = 4096;

    readonly SKPicture? picture;

    public Drawing(Sprite sprite)
        : this(sprite, sprite.File.Parse(sprite.PartName))
    {
        if (sprite.PartName is not null)
            Bounds = FindInk();
    }

    Drawing(Sprite sprite, SKPicture? picture)
    {
        this.picture = picture;
        Slices = sprite.File.Slices;
        Bounds = SKRect.Create(sprite.Size.X, sprite.Size.Y);
    }

    /// <summary>What its pixels cover, in the file's coordinates.</summary>
    public SKRect Bounds { get; }

    public Vector2 Size => new(Bounds.Width, Bounds.Height);

    public Vector4? Slices { get; }

    /// <summary>Its file's size and borders, and no pixels: cannot be rasterised.</summary>
    public static Drawing Blank(Sprite sprite) => new(sprite, null);

    public SKBitmap Rasterise(float scale)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(Size * MathF.Min(scale, LargestSide / MathF.Max(Size.X, Size.Y))));
        var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(size.X / Bounds.Width, size.Y / Bounds.Height);
        canvas.Translate(-Bounds.Left, -Bounds.Top);
        canvas.DrawPicture(picture ?? throw new InvalidOperationException("A blank drawing has no pixels."));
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
