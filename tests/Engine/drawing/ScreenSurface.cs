using SkiaSharp;

namespace Tallowmere.Ravelstone.Tests;

/// <summary>The run's screen drawn in memory at a scale, and how far two such drawings differ.</summary>
static class ScreenSurface
{
    public static Viewport At(float scale) => new(Vector2.Round(Run.ScreenSize * scale), Run.ScreenSize);

    public static SKImageInfo InfoFor(Viewport viewport) =>
        new((int)viewport.SurfaceSize.X, (int)viewport.SurfaceSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static SKSurface Create(Viewport viewport) => SKSurface.Create(InfoFor(viewport));

    /// <summary>How many pixels of two surfaces of one size are not exactly the same.</summary>
    public static int Differing(SKSurface mine, SKSurface theirs)
    {
        using SKPixmap a = mine.PeekPixels(), b = theirs.PeekPixels();
        var left = a.GetPixelSpan<uint>();
        var right = b.GetPixelSpan<uint>();
        var differing = 0;
        for (var i = 0; i < left.Length; i++)
            differing += left[i] == right[i] ? 0 : 1;
        return differing;
    }
}
