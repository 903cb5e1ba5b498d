using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>How a picture is coloured: multiplied by a tint, whitened by a flash, and either laid over or added to what is below.</summary>
public readonly record struct Ink(Color Tint, float Flash = 0, bool IsAdditive = false)
{
    public static implicit operator Ink(Color tint) => new(tint);
}

/// <summary>What a <see cref="Graphic"/> draws with. Coordinates are those of the graphic's object, y up, until <see cref="UseSpace"/>.</summary>
public sealed class Painter : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly Dictionary<Sprite, SpriteRaster> sprites = [];
    readonly Dictionary<(SKColor Multiply, SKColor Add), SKColorFilter> filters = [];
    readonly TextRasters texts = new();
    readonly SKPaint paint = new();
    Matrix3x2 worldToDevice;
    Vector2 deviceScale;
    float density;
    Color groupTint;

    /// <summary>The size of one pixel of art in the graphic's units: 1 on a canvas, a hundredth in the world.</summary>
    public float PixelSize { get; private set; }

    /// <summary>For shapes that are not pictures. Mind that its y points down.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Draws from here on in another space, given by its matrix to the world.</summary>
    public void UseSpace(Matrix3x2 toWorld)
    {
        var m = toWorld * worldToDevice;
        deviceScale = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        Canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>A sprite's own size in pixels; for a part of a rig, that of what it draws.</summary>
    public Vector2 SizeOf(Sprite sprite) => new(RasterOf(sprite).Bounds.Width, RasterOf(sprite).Bounds.Height);

    public void Fill(Rect rect, Ink ink) => Canvas.DrawRect(ToSkia(rect), PaintFor(ink, isPicture: false));

    /// <summary>Fills what rounding would cut from a rectangle.</summary>
    public void FillCorners(Rect rect, float radius, Ink ink)
    {
        using var rounded = new SKRoundRect(ToSkia(rect), radius);
        using var clipping = Clip(rect);
        Canvas.ClipRoundRect(rounded, SKClipOperation.Difference);
        Fill(rect, ink);
    }

    /// <summary>Stretches a sprite over a rectangle. The borders of a nine-slice sprite keep their size, times the border scale.</summary>
    public void Draw(Sprite sprite, Rect rect, Ink ink, float borderScale = 1)
    {
        var raster = RasterOf(sprite);
        if (raster.Slices is { } slices)
            DrawSliced(raster, slices, rect, ink, borderScale);
        else
            Canvas.DrawImage(raster.At(RasterScale(rect.Size / SizeOf(sprite))), ToSkia(rect), Smooth, PaintFor(ink));
    }

    /// <summary>Draws one part of a rig with its joint at the origin. The space's units are pixels of the rig.</summary>
    public void Draw(RigPart part, Ink ink)
    {
        var raster = RasterOf(part.Sprite);
        var place = raster.Bounds;
        place.Offset(-part.FilePivot.X, -part.FilePivot.Y);
        Canvas.DrawImage(raster.At(RasterScale(Vector2.One)), place, Smooth, PaintFor(ink));
    }

    /// <summary>Draws only inside a rectangle until the result is disposed.</summary>
    public Clipping Clip(Rect rect)
    {
        Canvas.Save();
        Canvas.ClipRect(ToSkia(rect));
        return new Clipping(Canvas);
    }

    /// <summary>Makes a sprite ready ahead of its first use.</summary>
    public void Prepare(Sprite sprite, float scale) => RasterOf(sprite).At(scale);

    public void Dispose()
    {
        foreach (var item in sprites.Values.Concat<IDisposable>(filters.Values).Append(texts).Append(paint))
            item.Dispose();
    }

    internal static SKColor ToSkia(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    internal static SKRect ToSkia(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    internal void Begin(SKCanvas canvas, float pixelDensity) => (Canvas, density) = (canvas, pixelDensity);

    internal void Enter(Matrix3x2 toDevice, float pixelSize, Color tint) => (worldToDevice, PixelSize, groupTint) = (toDevice, pixelSize, tint);

    internal void Draw(TextLayout layout, Vector2 lowerLeft, Color color, Color outline, float alignment)
    {
        var image = texts.Get(new TextRasters.Look(layout, color.WithAlpha(1), outline, alignment, RasterScale(Vector2.One)));
        var place = new Rect(lowerLeft, layout.Size).Grow(TextRasters.Margin(layout));
        Canvas.DrawImage(image, ToSkia(place), Smooth, PaintFor(Color.White.WithAlpha(color.A)));
    }

    static byte Byte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);

    void DrawSliced(SpriteRaster raster, Vector4 slices, Rect rect, Ink ink, float borderScale)
    {
        // Borders that do not fit shrink on both axes, so that round corners stay round.
        var room = rect.Size / new Vector2(slices.X + slices.Z, slices.Y + slices.W);
        var unit = MathF.Min(borderScale * PixelSize, MathF.Min(room.X, room.Y));
        if (!(unit > 0))
            return;

        var image = raster.At(RasterScale(new Vector2(unit)));
        var pixels = image.Width / raster.Bounds.Width;
        var border = slices * pixels;
        var middle = new SKRectI((int)border.X, (int)border.Y, image.Width - (int)border.Z, image.Height - (int)border.W);
        var toImage = pixels / unit;
        Canvas.Save();
        Canvas.Scale(1 / toImage);
        Canvas.DrawImageNinePatch(image, middle, ToSkia(new Rect(rect.Min * toImage, rect.Size * toImage)), SKFilterMode.Linear, PaintFor(ink));
        Canvas.Restore();
    }

    /// <summary>The window's density times a power of two, so that a picture that grows or shrinks is rasterised only a few times.</summary>
    float RasterScale(Vector2 unitsPerPixel)
    {
        var wanted = Vector2.Abs(unitsPerPixel) * deviceScale / density;
        var level = MathF.Ceiling(MathF.Log2(MathF.Max(0.01f, MathF.Max(wanted.X, wanted.Y))) - 0.2f);
        return density * MathF.Pow(2, Math.Clamp(level, -2, 2));
    }

    SpriteRaster RasterOf(Sprite sprite) => sprites.TryGetValue(sprite, out var raster) ? raster : sprites[sprite] = new SpriteRaster(sprite);

    SKPaint PaintFor(Ink ink, bool isPicture = true)
    {
        var tint = ink.Tint * groupTint;
        paint.Color = ToSkia(tint);
        paint.BlendMode = ink.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        paint.ColorFilter = isPicture && (tint.WithAlpha(1) != Color.White || ink.Flash > 0) ? FilterFor(ink with { Tint = tint }) : null;
        return paint;
    }

    SKColorFilter FilterFor(Ink ink)
    {
        // Coarse steps keep the number of filters small while colours fade.
        var flash = Coarse(ink.Flash);
        var key = (new SKColor(Coarse(ink.Tint.R), Coarse(ink.Tint.G), Coarse(ink.Tint.B)), new SKColor(flash, flash, flash));
        return filters.TryGetValue(key, out var filter) ? filter : filters[key] = SKColorFilter.CreateLighting(key.Item1, key.Item2);

        static byte Coarse(float channel) => Byte(MathF.Round(channel * 51) / 51);
    }

    public readonly ref struct Clipping(SKCanvas canvas)
    {
        public void Dispose() => canvas.Restore();
    }
}
