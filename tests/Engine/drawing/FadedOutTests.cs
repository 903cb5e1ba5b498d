/*
 * Draws a scene with a faint glow and again without it, then compares draw counts and, where the
 * glow should be skipped, the pixels as well. The alphas lie on either side of one step of 255:
 * 0.0015 is about 0.38 of a step and is skipped, 0.004 is about 1.02 and is drawn.
 */
using SkiaSharp;

namespace Tallowmere.Ravelstone.Tests;

public sealed class FadedOutTests
{
    /// <summary>A glow over a busy ground, as a cast's glows fade in and out: tinted, which the 2D library paints even at no alpha, or added.</summary>
    [Theory]
    [InlineData(0.0015f, false, false)]
    [InlineData(0.0015f, true, false)]
    [InlineData(0.004f, false, true)]
    [InlineData(0.004f, true, true)]
    public void A_picture_faded_below_one_step_of_alpha_is_not_painted(float alpha, bool isAdditive, bool shows)
    {
        using var game = Workbench.Play.Start("SimpleStart");
        var glow = new Image(Art.Get("ui/glow")) { IsAdditive = isAdditive, Color = new Color(0.1f, 0.06f, 0.28f, alpha) }.On(new UiRect())
            .Sized(300, 300).At(17.3f, -41.9f);
        Canvas.Screen("Layers", int.MaxValue).With(new Image(Art.Get("main/sky")).On(new UiRect()).Stretched(), glow).SceneObject.AddToScene();

        var viewport = ScreenSurface.At(0.37f);
        using SKSurface with = ScreenSurface.Create(viewport), without = ScreenSurface.Create(viewport);
        using Renderer withGlow = new(), withoutGlow = new();
        withGlow.Draw(with.Canvas, viewport);
        // Hidden only after the first drawing, so the glow is the one difference between the two.
        glow.SceneObject.SetActive(false);
        withoutGlow.Draw(without.Canvas, viewport);

        Assert.Equal(shows ? 1 : 0, withGlow.Stats.Draws - withoutGlow.Stats.Draws);
        if (!shows)
            Assert.Equal(0, ScreenSurface.Differing(with, without));
    }
}
