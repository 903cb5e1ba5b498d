using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>How a picture is coloured: multiplied by a tint, whitened by a flash, and either laid over or added to what is below.</summary>
public readonly record struct Ink(Color Tint, float Flash = 0, bool IsAdditive = false)
{
    public static implicit operator Ink(Color tint) => new(tint);
}

/// <summary>What a <see cref="Graphic"/> draws with. Coordinates are its object's, y up, until <see cref="UseSpace"/>.</summary>
public sealed class Painter : IDisposable
{
    /// <summary>A gradient gains nothing from more pixels than this, however large it is shown.</summary>
    const float FinestSoftScale = 2;

    /// <summary>In pixels on a side at a density of 1: larger pictures are rasterised in finer steps of scale.</summary>
    const float FinerStepsAbove = 512;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest);

    readonly SpriteRasters sprites;
    readonly Dictionary<(SKColor Multiply, SKColor Add), SKColorFilter> filters = [];
    readonly TextRasters texts;
    readonly SKPaint paint = new();
    readonly float density;
    Matrix3x2 worldToDevice;
    Matrix3x2 toDevice;
    Color groupTint;
    bool isSurveying;
    Fingerprint print;
    SKRect touched;

    internal Painter(float density, bool mayDefer) =>
        (this.density, sprites, texts) = (density, new SpriteRasters(density, mayDefer), new TextRasters(density));

    /// <summary>The size of one pixel of art in the graphic's units: 1 on a canvas, a hundredth in the world.</summary>
    public float PixelSize { get; private set; }

    /// <summary>For shapes that are not pictures. Mind that its y points down.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    int Draws { get; set; }

    /// <summary>False paints large pictures whole, clear parts and all, so that a test can hold the two ways against each other.</summary>
    internal bool SkipsClearParts { get; init; } = true;

    /// <summary>Sprites and texts rasterised so far.</summary>
    internal int Rasterised => sprites.Made + texts.Made;

    /// <summary>Of those, how many were made as soon as they were met, one after another, rather than gathered first.</summary>
    internal int RasterisedAlone => sprites.MadeAlone + texts.MadeAlone;

    /// <summary>How many times a sprite or a text was missing while gathering, so far.</summary>
    internal int Missed => sprites.Missed + texts.Missed;

    internal long KeptBytes => sprites.Bytes + texts.Bytes;

    internal bool IsUpright => toDevice is { M12: 0, M21: 0 };

    Vector2 DeviceScale => new(new Vector2(toDevice.M11, toDevice.M12).Length(), new Vector2(toDevice.M21, toDevice.M22).Length());

    /// <summary>A sprite's own size in pixels; for a part of a rig, that of what it draws.</summary>
    public static Vector2 SizeOf(Sprite sprite) => sprite.PartName is null ? sprite.Size : sprite.Drawing.Size;

    /// <summary>Draws from here on in another space, given by its matrix to the world.</summary>
    public void UseSpace(Matrix3x2 toWorld)
    {
        var m = toDevice = toWorld * worldToDevice;
        Canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
    }

    public void Fill(Rect rect, Ink ink)
    {
        if (!ShowsNothing(ink.Tint))
            PaintRect(ToSkia(rect), PaintFor(ink, isPicture: false));
    }

    /// <summary>Fills what rounding would cut from a rectangle.</summary>
    public void FillCorners(Rect rect, float radius, Ink ink)
    {
        using var rounded = new SKRoundRect(ToSkia(rect), radius);
        using var clipping = Clip(rect);
        Canvas.ClipRoundRect(rounded, SKClipOperation.Difference);
        print.Add(radius);
        Fill(rect, ink);
    }

    /// <summary>Stretches a sprite over a rectangle. The borders of a nine-slice sprite keep their size, times the border scale.</summary>
    public void Draw(Sprite sprite, Rect rect, Ink ink, float borderScale = 1)
    {
        if (ShowsNothing(ink.Tint))
            return;

        if (IsOutOfSight(ToSkia(rect)))
        {
            if (isSurveying && sprite.File.Slices is null && IsNearSight(ToSkia(rect)))
                sprites.Prepare(sprite, ScaleFor(sprite, rect));
            return;
        }

        if (sprite.File.Slices is { } slices)
        {
            DrawSliced(sprite, slices, rect, ink, borderScale);
            return;
        }

        // Filtering is much of a large picture's cost. It shows neither in a gradient nor where the pixels are the screen's.
        var raster = RasterFor(sprite, rect);
        var needsNoFilter = sprite.File.IsSoft
            ? raster.Size.X * raster.Size.Y >= Occlusion.WorthwhileArea
            : raster.IsOpaque && IsUpright && Vector2.Distance(rect.Size * DeviceScale, raster.Size) < 3;
        var (place, sampling) = (ToSkia(rect), needsNoFilter ? Sharp : Smooth);
        if (raster.Spans is { } spans && !isSurveying && IsUpright && SkipsClearParts
            && Canvas.TotalMatrix.MapRect(place) is { Width: var width, Height: var height } && width * height >= Occlusion.WorthwhileArea)
            PaintSpans(raster, spans, place, sampling, PaintFor(ink));
        else
            PaintImage(raster.Image, raster.Serial, null, place, sampling, PaintFor(ink));
    }

    /// <summary>Draws one part of a rig with its joint at the origin. The space's units are pixels of the rig.</summary>
    public void Draw(RigPart part, Ink ink)
    {
        if (ShowsNothing(ink.Tint))
            return;

        var place = part.Sprite.Drawing.Bounds;
        place.Offset(-part.FilePivot.X, -part.FilePivot.Y);
        if (IsOutOfSight(place))
            return;

        var raster = sprites.Get(part.Sprite, RasterScale(Vector2.One));
        PaintImage(raster.Image, raster.Serial, null, place, Smooth, PaintFor(ink));
    }

    /// <summary>The part of a rectangle that a sprite stretched over it would hide, if any.</summary>
    public Rect? OpaquePart(Sprite sprite, Rect rect, float borderScale = 1)
    {
        if (sprite.File.Slices is not { } slices)
            return RasterFor(sprite, rect).IsOpaque ? rect : null;

        var unit = BorderUnit(slices, rect, borderScale);
        return sprites.Get(sprite, RasterScale(new Vector2(unit))).MiddleColor is { A: 1 } ? Inside(rect, slices * unit) : null;
    }

    /// <summary>Draws only inside a rectangle until the result is disposed.</summary>
    public Clipping Clip(Rect rect)
    {
        Canvas.Save();
        Canvas.ClipRect(ToSkia(rect));
        return new Clipping(Canvas);
    }

    public void Dispose()
    {
        foreach (var item in filters.Values.Concat<IDisposable>([sprites, texts, paint]))
            item.Dispose();
    }

    internal static SKColor ToSkia(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    internal static SKRect ToSkia(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    internal void Begin(GRContext? gpu)
    {
        // A texture let go is kept on in the 2D library's cache, up to its limit, in case one of just the same size is wanted
        // soon; ours hardly ever are, and would fill the cache with what no frame shows.
        var dropped = sprites.BeginFrame(gpu) + texts.BeginFrame(gpu);
        if (dropped > 0)
            gpu?.PurgeUnlockedResources(dropped, preferScratchResources: true);
    }

    internal void Use(SKCanvas canvas) => Canvas = canvas;

    /// <summary>Until <see cref="MakeGathered"/>, sprites and texts not yet rasterised are only noted, and draw nothing.</summary>
    /// <param name="standsIn">Lets another scale of a large sprite stand in while it is made in the background, as when drawing.</param>
    internal void BeginGathering(bool standsIn = false)
    {
        sprites.BeginGathering(standsIn);
        texts.BeginGathering();
    }

    /// <summary>Stops gathering when nothing was noted.</summary>
    internal void EndGathering()
    {
        sprites.EndGathering();
        texts.EndGathering();
    }

    /// <summary>Rasterises the sprites and texts noted since <see cref="BeginGathering"/> side by side, and other work with them.</summary>
    internal void MakeGathered(IEnumerable<Ahead> alongside) =>
        SideBySide.Make(sprites.TakeGathered().Concat(texts.TakeGathered()).Concat(alongside));

    /// <summary>Drops the pictures of sprites and texts that this frame has not asked for so far.</summary>
    internal void DropUnused()
    {
        sprites.DropUnused();
        texts.DropUnused();
    }

    internal void Enter(Matrix3x2 fromWorld, float pixelSize, Color tint) =>
        (worldToDevice, PixelSize, groupTint) = (fromWorld, pixelSize, tint);

    /// <summary>Until <see cref="EndSurvey"/>, draws nothing and only notes what would be drawn, and where.</summary>
    internal void BeginSurvey() => (isSurveying, print, touched) = (true, new Fingerprint(), SKRect.Empty);

    /// <returns>What the graphic would have drawn, and the bounds of the pixels that it would have touched.</returns>
    internal Footprint EndSurvey()
    {
        isSurveying = false;
        return new Footprint(print.Value, Rect.Between(new Vector2(touched.Left, touched.Top), new Vector2(touched.Right, touched.Bottom)));
    }

    /// <summary>How many pictures and shapes were painted since the count was last taken.</summary>
    internal int TakeDraws()
    {
        var count = Draws;
        Draws = 0;
        return count;
    }

    internal void Draw(TextLayout layout, Vector2 lowerLeft, Color color, Color outline, float alignment)
    {
        var place = new Rect(lowerLeft, layout.Size).Grow(TextRasters.Margin(layout));
        if (ShowsNothing(color) || IsOutOfSight(ToSkia(place)))
            return;

        var (image, serial) = texts.Get(new TextRasters.Look(layout, color.WithAlpha(1), outline, alignment, RasterScale(Vector2.One)));
        PaintImage(image, serial, null, ToSkia(place), Smooth, PaintFor(Color.White.WithAlpha(color.A)));
    }

    /// <summary>
    /// True when no pixel of a place, in the canvas's units, could show through the clip: its picture is then not even made. A
    /// carousel or a page out of sight would otherwise keep pictures of everything that it holds.
    /// </summary>
    bool IsOutOfSight(SKRect place) => Canvas.QuickReject(place);

    /// <summary>True when a place lies within one clip's breadth of the clip, where a scroll or a swipe would bring it next.</summary>
    bool IsNearSight(SKRect place)
    {
        var (reach, sight) = (Canvas.TotalMatrix.MapRect(place), (SKRect)Canvas.DeviceClipBounds);
        sight.Inflate(sight.Width, sight.Height);
        return reach.IntersectsWith(sight);
    }

    /// <summary>
    /// True when a tint leaves no alpha once it is a byte. Laid over or added, such a paint changes no pixel, yet the 2D library
    /// still paints it when it carries a filter, as a tinted glow fading in or out does: a whole screen of work for nothing.
    /// </summary>
    bool ShowsNothing(Color tint) => Byte(tint.A * groupTint.A) == 0;

    static byte Byte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);

    static Rect Inside(Rect rect, Vector4 border) =>
        Rect.Between(rect.Min + new Vector2(border.X, border.W), rect.Max - new Vector2(border.Z, border.Y));

    /// <summary>The size of one pixel of a border. Borders that do not fit shrink on both axes, so that round corners stay round.</summary>
    float BorderUnit(Vector4 slices, Rect rect, float borderScale)
    {
        var room = rect.Size / new Vector2(slices.X + slices.Z, slices.Y + slices.W);
        return MathF.Min(borderScale * PixelSize, MathF.Min(room.X, room.Y));
    }

    void DrawSliced(Sprite sprite, Vector4 slices, Rect rect, Ink ink, float borderScale)
    {
        var unit = BorderUnit(slices, rect, borderScale);
        if (!(unit > 0))
            return;

        var raster = sprites.Get(sprite, RasterScale(new Vector2(unit)));
        var toImage = raster.Size.X / SizeOf(sprite).X / unit;
        var (place, middle) = (new Rect(rect.Min * toImage, rect.Size * toImage), raster.Middle);
        var inside = Inside(place, new Vector4(middle.Left, middle.Top, raster.Size.X - middle.Right, raster.Size.Y - middle.Bottom));
        Canvas.Save();
        Canvas.Scale(1 / toImage);
        if (raster.MiddleColor is { } color && ink.Flash == 0 && inside.Area >= Occlusion.WorthwhileArea)
        {
            // A plain colour is much cheaper to paint than a stretched picture of it.
            DrawBorders(raster, ToSkia(place), ToSkia(inside), PaintFor(ink));
            if (color.A > 0)
                Fill(inside, ink with { Tint = ink.Tint * color });
        }
        else
        {
            var paint = PaintFor(ink);
            if (isSurveying)
            {
                print.Add((uint)middle.Left | ((ulong)(uint)middle.Top << 32));
                Note(raster.Serial, ToSkia(place), Smooth, paint);
            }
            else
            {
                Draws++;
                Canvas.DrawImageNinePatch(raster.Image, middle, ToSkia(place), SKFilterMode.Linear, paint);
            }
        }

        Canvas.Restore();
    }

    void DrawBorders(SpriteRaster raster, SKRect outer, SKRect inner, SKPaint with)
    {
        var (whole, middle) = (SKRect.Create(raster.Size.X, raster.Size.Y), raster.Middle);
        foreach (var cell in (ReadOnlySpan<int>)[0, 1, 2, 3, 5, 6, 7, 8])
            PaintImage(raster.Image, raster.Serial, Cell(whole, middle, cell), Cell(outer, inner, cell), Smooth, with);

        static SKRect Cell(SKRect outer, SKRect inner, int index)
        {
            ReadOnlySpan<float> xs = [outer.Left, inner.Left, inner.Right, outer.Right];
            ReadOnlySpan<float> ys = [outer.Top, inner.Top, inner.Bottom, outer.Bottom];
            var (row, column) = Math.DivRem(index, 3);
            return new SKRect(xs[column], ys[row], xs[column + 1], ys[row + 1]);
        }
    }

    void PaintImage(SKImage image, long serial, SKRect? source, SKRect place, SKSamplingOptions sampling, SKPaint with)
    {
        if (isSurveying)
        {
            if (source is { } cell)
                print.Add(cell);
            Note(serial, place, sampling, with);
        }
        else
        {
            Draws++;
            if (source is { } cell)
                Canvas.DrawImage(image, cell, place, sampling, with);
            else
                Canvas.DrawImage(image, place, sampling, with);
        }
    }

    /// <summary>
    /// Paints a large upright picture only where it is not clear, each part clipped to whole pixels from the whole picture's
    /// drawing, so that every pixel painted comes out as it would have and no seam shows.
    /// </summary>
    void PaintSpans(SpriteRaster raster, SKRectI[] spans, SKRect place, SKSamplingOptions sampling, SKPaint with)
    {
        var matrix = Canvas.TotalMatrix;
        var scale = new Vector2(place.Width / raster.Size.X, place.Height / raster.Size.Y);
        foreach (var span in spans)
        {
            var part = matrix.MapRect(new SKRect(
                place.Left + (span.Left * scale.X), place.Top + (span.Top * scale.Y),
                place.Left + (span.Right * scale.X), place.Top + (span.Bottom * scale.Y)));
            var pixels = new SKRect(MathF.Round(part.Left), MathF.Round(part.Top), MathF.Round(part.Right), MathF.Round(part.Bottom));
            if (pixels.IsEmpty)
                continue;

            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.ClipRect(pixels);
            Canvas.SetMatrix(matrix);
            Draws++;
            Canvas.DrawImage(raster.Image, place, sampling, with);
            Canvas.Restore();
        }
    }

    void PaintRect(SKRect rect, SKPaint with)
    {
        if (isSurveying)
        {
            Note(0, rect, Sharp, with);
        }
        else
        {
            Draws++;
            Canvas.DrawRect(rect, with);
        }
    }

    void Note(long serial, SKRect place, SKSamplingOptions sampling, SKPaint with)
    {
        var matrix = Canvas.TotalMatrix;
        var reach = matrix.MapRect(place);
        reach.Intersect(Canvas.DeviceClipBounds);
        print.Add((ulong)serial);
        print.Add(place);
        print.Add(reach);
        print.Add(matrix.ScaleX);
        print.Add(matrix.SkewX);
        print.Add(matrix.SkewY);
        print.Add(matrix.ScaleY);
        print.Add(matrix.TransX);
        print.Add(matrix.TransY);
        print.Add((ulong)(uint)with.Color | ((ulong)with.BlendMode << 32) | ((ulong)(sampling.Equals(Sharp) ? 1 : 0) << 40));
        print.Add((ulong)(with.ColorFilter?.Handle ?? 0));
        if (!reach.IsEmpty)
            touched = touched.IsEmpty ? reach : SKRect.Union(touched, reach);
    }

    /// <summary>
    /// The window's density times a power of two, so that a growing picture is rasterised only a few times. One that would be
    /// large then takes the half power at or above the size drawn if that is smaller, so that it is not kept with up to three
    /// times the pixels it is drawn with.
    /// </summary>
    /// <param name="side">The longer side of the picture at a scale of 1, where its size is known.</param>
    float RasterScale(Vector2 unitsPerPixel, float side = 0)
    {
        var wanted = Vector2.Abs(unitsPerPixel) * DeviceScale / density;
        return density * StepOf(MathF.Max(wanted.X, wanted.Y), side * density);
    }

    /// <param name="wanted">The scale at which a picture is drawn, over the window's density.</param>
    /// <param name="side">The picture's longer side in pixels at the window's density.</param>
    /// <returns>The scale over the window's density at which to rasterise it.</returns>
    internal static float StepOf(float wanted, float side)
    {
        var octaves = MathF.Log2(MathF.Max(0.01f, wanted));
        var level = MathF.Ceiling(octaves - 0.2f);
        if (side * MathF.Pow(2, level) > FinerStepsAbove)
            level = MathF.Min(level, MathF.Ceiling(octaves * 2) / 2);
        return MathF.Pow(2, Math.Clamp(level, -2, 2));
    }

    SpriteRaster RasterFor(Sprite sprite, Rect rect) => sprites.Get(sprite, ScaleFor(sprite, rect));

    float ScaleFor(Sprite sprite, Rect rect)
    {
        var size = SizeOf(sprite);
        var scale = RasterScale(rect.Size / size, MathF.Max(size.X, size.Y));
        var finest = sprite.File.IsSoft ? FinestSoftScale : sprite.File.FinestScale;
        return finest is { } most ? MathF.Min(scale, most * density) : scale;
    }

    SKPaint PaintFor(Ink ink, bool isPicture = true)
    {
        var tint = ink.Tint * groupTint;

        // A picture takes only the paint's alpha, and its tint from the filter. A colour that it would not use anyway would still
        // make the GL compile a program of its own for each kind of draw that carries it.
        paint.Color = ToSkia(isPicture ? Color.White.WithAlpha(tint.A) : tint);
        paint.BlendMode = ink.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        paint.ColorFilter = isPicture && (tint.WithAlpha(1) != Color.White || ink.Flash > 0) ? FilterFor(ink with { Tint = tint }) : null;
        return paint;
    }

    SKColorFilter FilterFor(Ink ink)
    {
        // Coarse steps keep the number of filters small while colours fade.
        var flash = Coarse(ink.Flash);
        var key = (new SKColor(Coarse(ink.Tint.R), Coarse(ink.Tint.G), Coarse(ink.Tint.B)), new SKColor(flash, flash, flash));
        if (filters.TryGetValue(key, out var filter))
            return filter;
        return filters[key] = flash == 0
            ? SKColorFilter.CreateBlendMode(key.Item1, SKBlendMode.Modulate)
            : SKColorFilter.CreateLighting(key.Item1, key.Item2);

        static byte Coarse(float channel) => Byte(MathF.Round(channel * 51) / 51);
    }

    public readonly ref struct Clipping(SKCanvas canvas)
    {
        public void Dispose() => canvas.Restore();
    }
}
