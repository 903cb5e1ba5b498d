using SkiaSharp;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class FirstFrameTests
{
    /// <summary>
    /// A renderer's first frame makes all of its pictures at once, side by side. It must show what a renderer that has been
    /// drawing all along shows once it has made the same pictures one by one.
    /// </summary>
    [Fact]
    public void A_first_frame_whose_pictures_are_all_made_at_once_shows_what_one_made_picture_by_picture_shows()
    {
        using var game = Play.Start("Main");
        var size = Vector2.Round(Run.ScreenSize * 0.3f);
        var viewport = new Viewport(size, Run.ScreenSize);
        var info = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var drawingAllAlong = new Renderer();
        using var along = SKSurface.Create(info);
        void Draw() => drawingAllAlong.Draw(along.Canvas, viewport);

        // A hero's page brings pictures, parts of a rig, sliced panels and texts that the main screen did not show.
        Draw();
        game.FramePlayed += Draw;
        game.Tap("RosterToggle");
        game.Tap("RosterGrid/ACHILLES");
        game.Until(() => game.CanTap("InfoButton"));
        game.Seconds(1);
        game.FramePlayed -= Draw;

        using var first = new Renderer();
        using var fresh = SKSurface.Create(info);
        first.Draw(fresh.Canvas, viewport);
        Assert.InRange(first.Stats.Rasterised, 20, int.MaxValue);

        Draw();
        using var theirs = along.PeekPixels();
        using var mine = fresh.PeekPixels();
        var a = mine.GetPixelSpan<uint>();
        var b = theirs.GetPixelSpan<uint>();
        var differing = 0;
        for (var i = 0; i < a.Length; i++)
            differing += a[i] == b[i] ? 0 : 1;
        Assert.True(differing == 0, $"{differing} pixels of the first frame differ.");
    }
}
