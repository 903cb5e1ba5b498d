using SkiaSharp;
using Tallowmere.Ravelstone.Foundation;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class SceneChangePicturesTests
{
    /// <summary>
    /// The fight button puts the battle in the main screen's place at once; the way back goes through the loading screen. On the
    /// first frame of each, the renderer keeps what one that has drawn nothing else keeps, and draws the same.
    /// </summary>
    [Fact]
    public void The_pictures_of_a_scene_that_has_gone_are_let_go_before_the_next_scene_is_drawn()
    {
        using var game = Play.From(Saves.NoLessons, "Main");
        var viewport = ScreenSurface.At(0.5f);
        using SKSurface shown = ScreenSurface.Create(viewport), fresh = ScreenSurface.Create(viewport);
        using var renderer = new Renderer();
        renderer.Draw(shown.Canvas, viewport);

        List<(string Scenes, long Kept, long Fresh, int Differing)> firsts = [];
        var last = "Main";
        game.FramePlayed += () =>
        {
            renderer.Draw(shown.Canvas, viewport);
            var scenes = string.Join(',', Run.Scenes.Loaded.Select(scene => scene.Name));
            if (scenes != last && !scenes.Contains(',', StringComparison.Ordinal))
                firsts.Add((scenes, renderer.Stats.KeptBytes, FreshlyDrawn(fresh, viewport), ScreenSurface.Differing(shown, fresh)));
            last = scenes;
        };

        game.Tap("FigthButton");
        game.Until(() => game.Scene.StartsWith("Battle", StringComparison.Ordinal));
        var battle = game.Scene;
        Bootstrap.Instance!.LoadScene("Main");
        game.Frames();
        game.UntilScene("Main");

        Assert.Equal([battle, Bootstrap.LoadingScene, "Main"], firsts.Select(first => first.Scenes));
        foreach (var (scenes, kept, alone, differing) in firsts)
        {
            Assert.True(differing == 0, $"{differing} pixels of the first frame of {scenes} differ from a fresh renderer's.");
            Assert.True(kept == alone, $"The first frame of {scenes} keeps {kept} bytes of pictures, a fresh renderer {alone}.");
        }
    }

    /// <returns>The bytes of the pictures that a renderer which has drawn nothing else keeps.</returns>
    static long FreshlyDrawn(SKSurface surface, Viewport viewport)
    {
        using var alone = new Renderer();
        alone.Draw(surface.Canvas, viewport);
        return alone.Stats.KeptBytes;
    }
}
