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
        var viewport = ScreenSurface.At(0.3f);
        using var drawingAllAlong = new Renderer();
        using var along = ScreenSurface.Create(viewport);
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
        using var fresh = ScreenSurface.Create(viewport);
        first.Draw(fresh.Canvas, viewport);
        Assert.InRange(first.Stats.Rasterised, 20, int.MaxValue);

        Draw();
        var differing = ScreenSurface.Differing(fresh, along);
        Assert.True(differing == 0, $"{differing} pixels of the first frame differ.");
    }
}
