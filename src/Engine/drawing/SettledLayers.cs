using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>
/// A picture of the frame's first layers for as long as they stay as they are, such as the backdrop and the board under all that
/// moves, so that an area to repaint copies them in one go rather than painting them one over another.
/// </summary>
sealed class SettledLayers : IDisposable
{
    /// <summary>The first layers must have stayed as they are for this many frames in a row before they are pictured.</summary>
    public const int SteadyFrames = 30;

    /// <summary>Layers that cover the surface less than this many times over save too little for a picture to be worth it.</summary>
    const float WorthwhileCover = 1.5f;

    SKSurface? picture;
    SKSizeI size;

    // The layers above those that stayed as they were when the last picture was spoilt change now and then: the next one leaves them out.
    int limit = int.MaxValue;
    int steady = int.MaxValue;
    int frames;
    int held;

    /// <summary>How many of the frame's first layers the picture holds; 0 when there is none.</summary>
    public int Count { get; private set; }

    /// <summary>The picture, when <see cref="Count"/> is above 0.</summary>
    public SKSurface Picture => picture!;

    /// <summary>Follows the layers after every frame's survey, and forgets the picture as soon as any layer in it has changed.</summary>
    /// <param name="unchanged">How many of the frame's first layers draw just as they did in the last frame.</param>
    /// <param name="reaches">The pixels that each layer touches, in the drawing order.</param>
    /// <returns>How many layers to paint into a new picture now; 0 for none.</returns>
    public int Follow(int unchanged, ReadOnlySpan<Rect> reaches, SKSizeI surface)
    {
        if (surface != size)
            (size, Count, limit, steady, frames) = (surface, 0, int.MaxValue, int.MaxValue, 0);
        if (Count > 0 && unchanged >= Count)
        {
            held++;
            return 0;
        }

        if (Count > 0)
        {
            // A picture that served a while is worth painting again at once without the layer that changed, while those under it stay.
            var hasServed = held >= SteadyFrames;
            (Count, steady, frames) = (0, int.MaxValue, 0);
            if (unchanged == 0)
                return 0;
            limit = unchanged;
            return hasServed && IsWorthwhile(reaches, unchanged) ? unchanged : 0;
        }

        if (unchanged == 0)
        {
            (steady, frames) = (int.MaxValue, 0);
            return 0;
        }

        steady = Math.Min(steady, unchanged);
        if (++frames < SteadyFrames)
            return 0;

        var (count, most) = (Math.Min(steady, limit), steady);
        (steady, frames) = (int.MaxValue, 0);
        if (IsWorthwhile(reaches, count))
            return count;
        if (!IsWorthwhile(reaches, most))
            return 0;
        limit = int.MaxValue;
        return most;
    }

    /// <summary>A canvas on which to paint the first layers anew; the picture holds them once <see cref="Painted"/>.</summary>
    /// <param name="gpu">That of the canvas on which the picture will be copied, if it has one.</param>
    /// <param name="origin">Where the canvas's first row is, so that the picture's pixels fall on the same grid.</param>
    public SKCanvas Begin(GRContext? gpu, GRSurfaceOrigin origin)
    {
        Count = 0;
        return CanvasFor(gpu, origin);
    }

    /// <summary>The picture's canvas as it is, made if need be, on which a <see cref="SettledRun"/> paints its own area.</summary>
    public SKCanvas CanvasFor(GRContext? gpu, GRSurfaceOrigin origin)
    {
        if (picture is null || picture.Canvas.DeviceClipBounds.Size != size)
        {
            picture?.Dispose();
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            picture = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, false, info, 0, origin, null, false);
        }

        return picture.Canvas;
    }

    public void Painted(int count) => (Count, held) = (count, 0);

    bool IsWorthwhile(ReadOnlySpan<Rect> reaches, int count)
    {
        var (whole, cover) = (new Rect(0, 0, size.Width, size.Height), 0f);
        foreach (var reach in reaches[..count])
            cover += reach.Intersect(whole).Area;
        return cover >= WorthwhileCover * whole.Area;
    }

    /// <summary>Lets the picture go, as when the renderer starts over.</summary>
    public void Forget() => Count = 0;

    public void Dispose() => picture?.Dispose();
}

/// <summary>
/// A run of later layers that begins with one hiding a large rectangle, such as a panel's ground and what lies on it, kept for as
/// long as nothing in that rectangle changes. Nothing under the first of them shows there, so what the run paints there does not
/// hang on what is below: it is painted once into that rectangle of the <see cref="SettledLayers"/> picture, which the first
/// layers never need there, and an area to repaint copies it rather than painting the run's layers one over another.
/// </summary>
sealed class SettledRun
{
    /// <summary>Rectangles smaller than this share of the surface save too little for a picture to be worth it.</summary>
    const float WorthwhileShare = 0.1f;

    /// <summary>The layers in the rectangle must cover it at least this many times over for a picture to be worth it.</summary>
    const float WorthwhileCover = 1.5f;

    // The run's layers that touch the rectangle, in the drawing order, with what each drew when the picture was painted.
    readonly List<(Graphic Graphic, ulong Print)> layers = [];
    (Graphic? First, ulong Print, Rect Area) watched;
    Vector2 pictured;
    int length;
    int frames;

    /// <summary>The depth of the run's first layer, which hides <see cref="Area"/>.</summary>
    public int Start { get; private set; }

    /// <summary>The depth just above the run's last layer in the rectangle; 0 when there is no picture of a run.</summary>
    public int End { get; private set; }

    /// <summary>The rectangle in whole pixels that the picture holds.</summary>
    public Rect Area { get; private set; }

    public bool IsPictured => End > 0;

    /// <summary>
    /// Follows the layers after every frame's survey, and forgets the picture as soon as anything in its rectangle would be drawn
    /// otherwise than in it, or the first layers' picture has come to hold the run.
    /// </summary>
    /// <param name="changed">Whether each layer draws otherwise than in the last frame, or after another.</param>
    /// <param name="prints">What each layer draws.</param>
    /// <param name="reaches">The pixels that each layer touches, in the drawing order.</param>
    /// <param name="covers">The large rectangles that layers hide, each with the depth of the layer that hides it.</param>
    /// <param name="settled">How many of the first layers the first layers' picture holds, since the run must lie above them.</param>
    /// <returns>True when the run is to be painted into the picture now.</returns>
    public bool Follow(
        ReadOnlySpan<DrawItem> items, ReadOnlySpan<bool> changed, ReadOnlySpan<ulong> prints, ReadOnlySpan<Rect> reaches,
        ReadOnlySpan<(int Depth, Rect Area)> covers, int settled, Vector2 surface)
    {
        if (IsPictured)
        {
            if (surface == pictured && Holds(items, prints, reaches) && Start >= settled)
                return false;
            End = 0;
        }

        // The largest rectangle hidden above the first layers' picture.
        var (start, area) = (-1, default(Rect));
        foreach (var (depth, hidden) in covers)
        {
            var isLarge = hidden.Area >= MathF.Max(Occlusion.WorthwhileArea, WorthwhileShare * surface.X * surface.Y);
            if (depth >= settled && isLarge && hidden.Area > area.Area)
                (start, area) = (depth, hidden);
        }

        var first = start < 0 ? null : items[start].Graphic;
        var print = start < 0 ? 0 : prints[start];
        if (first is null || (first, print, area) != watched)
        {
            (watched, frames, length) = ((first, print, area), 0, int.MaxValue);
            return false;
        }

        // The run ends at the first layer that has changed in the rectangle in any of the frames watched.
        length = Math.Min(length, items.Length - start);
        for (var count = 1; count < length; count++)
        {
            if (changed[start + count] && Touches(reaches[start + count], area))
            {
                length = count;
                break;
            }
        }

        if (++frames < SettledLayers.SteadyFrames)
            return false;

        frames = 0;
        var cover = 0f;
        layers.Clear();
        for (var depth = start; depth < start + length; depth++)
        {
            if (!Touches(reaches[depth], area))
                continue;
            cover += reaches[depth].Intersect(area).Area;
            layers.Add((items[depth].Graphic, prints[depth]));
            End = depth + 1;
        }

        if (cover < WorthwhileCover * area.Area)
        {
            (End, length) = (0, int.MaxValue);
            return false;
        }

        (Start, Area, pictured) = (start, area, surface);
        return true;
    }

    /// <summary>Lets the picture go, as when the renderer starts over.</summary>
    public void Forget() => (End, watched, frames) = (0, default, 0);

    /// <summary>
    /// True while the run's layers in the rectangle are there in the same order and draw as they did when it was painted, and no
    /// other layer among them touches it. Graphics that come and go below the run, or away from the rectangle, may move the run
    /// up or down the drawing order.
    /// </summary>
    bool Holds(ReadOnlySpan<DrawItem> items, ReadOnlySpan<ulong> prints, ReadOnlySpan<Rect> reaches)
    {
        var depth = IndexOf(items, layers[0].Graphic, Start);
        if (depth < 0)
            return false;

        Start = depth;
        foreach (var (graphic, print) in layers)
        {
            for (; depth < items.Length && items[depth].Graphic != graphic; depth++)
            {
                if (Touches(reaches[depth], Area))
                    return false;
            }

            if (depth == items.Length || prints[depth] != print)
                return false;
            depth++;
        }

        End = depth;
        return true;
    }

    /// <returns>Where a graphic is in the drawing order, looking first where it was; -1 when it is gone.</returns>
    static int IndexOf(ReadOnlySpan<DrawItem> items, Graphic graphic, int was)
    {
        if (was < items.Length && items[was].Graphic == graphic)
            return was;
        for (var depth = 0; depth < items.Length; depth++)
        {
            if (items[depth].Graphic == graphic)
                return depth;
        }

        return -1;
    }

    // Antialiased edges may touch the pixel beyond a picture's bounds.
    static bool Touches(Rect reach, Rect area) => reach.Area > 0 && reach.Grow(1).Overlaps(area);
}
