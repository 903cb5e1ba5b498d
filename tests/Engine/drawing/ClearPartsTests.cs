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
        var over = new Image(Art.Get(picture)) { Color = new Color(1, 0.7f, 0.3f, 0.85f) }.On(new UiRect()).Sized(width, height).At(17.3f, -41.9f);
        over.SceneObject.LocalRotation = turn;
        var added = new Image(Art.Get(picture)) { IsAdditive = true, Color = new Color(0.3f, 0.5f, 1) }.On(new UiRect())
            .Sized(height, width).At(-120.6f, 210.2f);
        Canvas.Screen("Layers", int.MaxValue).With(new Image(Art.Get("main/sky")).On(new UiRect()).Stretched(), over, added)
            .SceneObject.AddToScene();

        var size = Vector2.Round(Run.ScreenSize * scale);
        var info = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface parts = SKSurface.Create(info), whole = SKSurface.Create(info);
        using Renderer inParts = new(), inWhole = new() { SkipsClearParts = false };
        inParts.Draw(parts.Canvas, new Viewport(size, Run.ScreenSize));
        inWhole.Draw(whole.Canvas, new Viewport(size, Run.ScreenSize));

        using var a = parts.PeekPixels();
        using var b = whole.PeekPixels();
        var differing = 0;
        var mine = a.GetPixelSpan<uint>();
        var theirs = b.GetPixelSpan<uint>();
        for (var i = 0; i < mine.Length; i++)
            differing += mine[i] == theirs[i] ? 0 : 1;
        Assert.Equal(0, differing);
        Assert.True(turn != 0 || inParts.Stats.Draws > inWhole.Stats.Draws, "The pictures were painted whole.");
    }

    [Fact]
    public void A_fading_vignette_repaints_only_round_its_clear_middle_and_shows_as_a_whole_repaint_would()
    {
        using var game = Workbench.Play.Start("SimpleStart");
        foreach (var root in Run.Scenes.Active.RootList.Concat(Run.Scenes.Persistent.RootList).ToList())
            root.SetActive(false);
        var veil = new Image(Art.Get("ui/vignette")) { Color = new Color(0.1f, 0, 0.2f, 0) }.On(new UiRect()).Stretched();
        var mote = new Image(Art.Get("ui/glow")) { Color = new Color(1, 0.8f, 0.2f) }.On(new UiRect()).Sized(90);
        Canvas.Screen("Layers", int.MaxValue).With(new Image(Art.Get("main/sky")).On(new UiRect()).Stretched(), mote, veil)
            .SceneObject.AddToScene();

        var size = Vector2.Round(Run.ScreenSize * 0.5f);
        var viewport = new Viewport(size, Run.ScreenSize);
        var info = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface shown = SKSurface.Create(info), whole = SKSurface.Create(info);
        using Renderer inChanges = new(), inWhole = new();
        var most = 0.0;
        for (var frame = 0; frame < 12; frame++)
        {
            // The veil fades in over a mote that crosses its middle, and into a corner.
            veil.Alpha = frame / 11f;
            mote.SceneObject.LocalPosition = new Vector2(-300 + (frame * 60), 100 - (frame * 95));
            game.Frames();
            inChanges.DrawChanges(shown.Canvas, viewport, gpu: null, bufferAge: 1);
            inWhole.Draw(whole.Canvas, viewport);
            if (frame > 0)
                most = Math.Max(most, inChanges.Stats.Pixels / inWhole.Stats.Pixels);

            using var a = shown.PeekPixels();
            using var b = whole.PeekPixels();
            Assert.True(a.GetPixelSpan<uint>().SequenceEqual(b.GetPixelSpan<uint>()), $"Frame {frame} differs from a whole repaint.");
        }

        Assert.InRange(most, 0.3, 0.9);
    }
}
