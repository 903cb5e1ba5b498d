/*
 * Draws one scene twice, with the skipping of clear parts on and off, and demands that not a
 * single pixel differs. Comparing draw counts then proves that the skipping took place, since
 * equal pictures alone would also pass if it did nothing.
 */
using SkiaSharp;

namespace Tallowmere.Ravelstone.Tests;

public sealed class ClearPartsTests
{
    /// <summary>Pictures with clear corners or a clear middle, stretched, squashed and turned over a busy ground.</summary>
    [Theory]
    [InlineData("ui/glow", 1900, 1900, 0, 1)]
    [InlineData("ui/glow", 731.3, 402.9, 0, 0.37f)]
    [InlineData("ui/vignette", 1080, 1920, 0, 1)]
    [InlineData("fx/ring", 733.3, 611.7, 0, 0.61f)]
    [InlineData("fx/ring", 733.3, 611.7, 30, 1)]
    public void A_large_picture_painted_only_where_it_is_not_clear_shows_as_when_painted_whole(
        string picture, float width, float height, float turn, float scale)
    {
        using var game = Workbench.Play.Start("SimpleStart");
        // Fractional sizes and positions put the edges of the parts between pixels, where seams or
        // doubled edges would show.
        var over = new Image(Art.Get(picture)) { Color = new Color(1, 0.7f, 0.3f, 0.85f) }.On(new UiRect()).Sized(width, height).At(17.3f, -41.9f);
        over.SceneObject.LocalRotation = turn;
        // Added light with width and height swapped covers the other way of blending at another
        // stretch.
        var added = new Image(Art.Get(picture)) { IsAdditive = true, Color = new Color(0.3f, 0.5f, 1) }.On(new UiRect())
            .Sized(height, width).At(-120.6f, 210.2f);
        Canvas.Screen("Layers", int.MaxValue).With(new Image(Art.Get("main/sky")).On(new UiRect()).Stretched(), over, added)
            .SceneObject.AddToScene();

        var viewport = ScreenSurface.At(scale);
        using SKSurface parts = ScreenSurface.Create(viewport), whole = ScreenSurface.Create(viewport);
        using Renderer inParts = new(), inWhole = new() { SkipsClearParts = false };
        inParts.Draw(parts.Canvas, viewport);
        inWhole.Draw(whole.Canvas, viewport);

        Assert.Equal(0, ScreenSurface.Differing(parts, whole));
        // Painting in parts takes more draws than painting whole. The turned case is exempt and
        // only has to look the same.
        Assert.True(turn != 0 || inParts.Stats.Draws > inWhole.Stats.Draws, "The pictures were painted whole.");
    }
}
