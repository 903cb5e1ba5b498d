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
