using SkiaSharp;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class RedrawTests
{
    [Fact]
    public void Repainting_only_what_changed_shows_every_frame_as_a_whole_repaint_would_and_paints_little_on_a_quiet_screen()
    {
        using var game = Play.Start("BattleMeadow");
        var viewport = ScreenSurface.At(0.3f);
        var info = ScreenSurface.InfoFor(viewport);
        using var whole = ScreenSurface.Create(viewport);
        using var everything = new Renderer();

        // A kept picture of the screen, and windows that hand back the frame shown one, two or three frames ago.
        Window[] windows = [new(info, Buffers: 0), new(info, Buffers: 1), new(info, Buffers: 2), new(info, Buffers: 3)];
        var busiest = 0.0;
        var settledFrames = 0;

        // Drops, blasts, the enemies' turn, a pause and the way back from it.
        game.FramePlayed += Compare;
        var bot = new Bot(game);
        bot.PlayUntil(() => bot.Drops >= 4 && bot.CanMove);
        game.Tap("FightButton");
        game.Tap("PauseButton");
        game.Seconds(2);
        busiest = 0;
        game.Seconds(2);
        var whilePaused = busiest;
        game.Tap("ContinueButton");
        game.Seconds(2);

        // The backdrop under everything moves, long after a picture of it was taken.
        game.Find("World").LocalPosition += new Vector2(0.37f, -0.5f);
        game.Seconds(1);
        game.FramePlayed -= Compare;
        foreach (var window in windows)
            window.Dispose();

        // Only a few glows pulse behind the pause screen.
        Assert.InRange(whilePaused, 0, 0.15);

        // The backdrop and the board were copied from a picture of them in most frames.
        Assert.InRange(settledFrames, game.Run.Clock.Frame * windows.Length / 2, int.MaxValue);

        void Compare()
        {
            everything.Draw(whole.Canvas, viewport);
            foreach (var window in windows)
            {
                window.Draw(viewport);
                busiest = Math.Max(busiest, window.Renderer.Stats.Pixels / everything.Stats.Pixels);
                settledFrames += window.Renderer.Stats.Settled > 0 ? 1 : 0;

                var differing = ScreenSurface.Differing(window.Shown, whole);
                Assert.True(differing == 0, $"Frame {game.Run.Clock.Frame}, {window.Buffers} buffers: {differing} pixels differ from a whole repaint.");
            }
        }
    }

    /// <summary>Shows frames through a ring of buffers, as a window does; with none, through the renderer's own kept picture.</summary>
    sealed record Window(SKImageInfo Info, int Buffers) : IDisposable
    {
        readonly SKSurface[] buffers = [.. Enumerable.Range(0, Math.Max(Buffers, 1)).Select(_ => SKSurface.Create(Info))];
        readonly int[] shownAt = new int[Math.Max(Buffers, 1)];
        int next;
        int frames;

        public Renderer Renderer { get; } = new();

        public SKSurface Shown { get; private set; } = null!;

        public void Draw(Viewport viewport)
        {
            var age = shownAt[next] == 0 ? 0 : frames + 1 - shownAt[next];
            if (!Renderer.DrawChanges(buffers[next].Canvas, viewport, gpu: null, Buffers == 0 ? null : age))
                return;

            Shown = buffers[next];
            shownAt[next] = ++frames;
            next = (next + 1) % buffers.Length;
        }

        public void Dispose()
        {
            Renderer.Dispose();
            foreach (var buffer in buffers)
                buffer.Dispose();
        }
    }
}
