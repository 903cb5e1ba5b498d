/*
 * Draws three stacked fills at several scales and checks the pixels, to show that leaving out
 * covered areas changes nothing visible. The cover's odd size and offset put its edges between
 * whole pixels.
 */
using SkiaSharp;

namespace Tallowmere.Ravelstone.Tests;

public sealed class OcclusionTests
{
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.37f, 1f, 0f)]
    [InlineData(0.37f, 0.5f, 0f)]
    [InlineData(0.37f, 1f, 30f)]
    public void Skipping_what_is_covered_leaves_no_hole_and_paints_nothing_twice(float scale, float coverAlpha, float coverRotation)
    {
        using var game = Workbench.Play.Start("SimpleStart");
        var cover = Fill(new Color(0, 0, 1, coverAlpha)).Sized(601, 777).At(33.3f, -71.7f);
        cover.SceneObject.LocalRotation = coverRotation;
        Canvas.Screen("Layers", int.MaxValue)
            .With(Fill(new Color(1, 0, 0, 1)).Stretched(), Fill(new Color(0, 0, 0, 0.5f)).Stretched(), cover)
            .SceneObject.AddToScene();

        var size = Vector2.Truncate(Run.ScreenSize * scale);
        using var bitmap = new SKBitmap((int)size.X, (int)size.Y);
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new Renderer();
        // The view keeps the screen's full width in units, however small the bitmap is.
        renderer.Draw(canvas, new Viewport(size, size * (Run.ScreenSize.X / size.X)));

        // The dimmed ground, and the cover over it.
        var colors = bitmap.Pixels.SkipLast(2 * bitmap.Width).Skip(2 * bitmap.Width).Distinct().ToList();
        // A hole would add a third colour, such as undimmed red at 255, and a strip dimmed twice
        // would add about 64 instead of 127.
        Assert.Equal(2, colors.Count);
        Assert.All(colors, color => Assert.InRange(color.Red, 127 * (1 - coverAlpha) - 2, 129));
    }

    static Image Fill(Color color) => new Image { Color = color }.On(new UiRect());
}
