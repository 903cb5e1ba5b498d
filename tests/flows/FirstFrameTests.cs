using SkiaSharp;
using Tallowmere.Ravelstone.Scenes;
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

    /// <summary>
    /// A window has the start screen's pictures read on other threads while the content is bound, and its first frame may come
    /// before, while or after they are read. It shows the same whichever, and with the reading done it has nothing left to read.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_screen_shows_the_same_first_frame_however_far_its_pictures_are_read_ahead(bool isReadFirst)
    {
        using var unread = FirstFrameOfStartScreen(readsAhead: false, isReadFirst);
        using var readAhead = FirstFrameOfStartScreen(readsAhead: true, isReadFirst);

        var differing = ScreenSurface.Differing(readAhead, unread);
        Assert.True(differing == 0, $"{differing} pixels of the first frame differ.");
    }

    static SKSurface FirstFrameOfStartScreen(bool readsAhead, bool isReadFirst)
    {
        using var bare = new BareRun();
        var reading = readsAhead ? Art.ReadAhead(GameSetup.StartScreenPictures()) : Task.CompletedTask;
        if (isReadFirst)
            reading.Wait();
        GameSetup.Start(bare.Run);
        bare.Frames();
        if (readsAhead && isReadFirst)
        {
            var shown = bare.Run.Scenes.AllObjects().SelectMany(item => item.Components).OfType<Image>().Select(image => image.Sprite);
            Assert.All(shown.OfType<Sprite>(), sprite => Assert.True(sprite.IsRead, $"{sprite} is not read ahead."));
        }

        var viewport = ScreenSurface.At(0.5f);
        var surface = ScreenSurface.Create(viewport);
        using var renderer = new Renderer();
        renderer.Draw(surface.Canvas, viewport);
        reading.Wait();
        return surface;
    }
}
