using System.CommandLine;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tallowmere.Ravelstone.Desktop;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>
/// Plays the busy battle in the real window, and after every frame holds what the display shows against a whole repaint of the
/// same frame, so that repainting only what changed is shown right on this machine's own buffers, not only on buffers of our own.
/// </summary>
static class RepaintVerb
{
    /// <summary>
    /// Drawn in pieces, a picture's texture is sampled a hair's breadth off from drawn whole, and a pixel at a piece's edge may come
    /// out one or two steps apart. Nobody can see that; a buffer that did not hold what it was taken to would be far off.
    /// </summary>
    const int Rounding = 2;


    public static Command Command()
    {
        var size = CommandLine.SizeOption();
        size.Description = "The window's size, which must fit the screen; by default 540x960.";
        var frames = new Option<int>("--frames") { Description = "How many frames to compare.", DefaultValueFactory = _ => 600 };
        var command = new Command("repaint", "Compare every frame that the real window shows with a whole repaint of it.") { size, frames };
        command.SetAction(line => Execute(line.GetValue(size) ?? new Int2(540, 960), line.GetValue(frames)));
        return command;
    }

    static int Execute(Int2 size, int frames)
    {
        try
        {
            return Compare(size, frames);
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception is LaunchException ? exception.Message : exception);
            return 2;
        }
    }

    static int Compare(Int2 size, int frames)
    {
        using var window = new GameWindow(size, capFrameRate: false);
        window.Show();
        if (window.Gpu is not { } gpu)
        {
            Console.Error.WriteLine($"The window draws on {window.Description}, not OpenGL, and its buffers are the game's own.");
            return 2;
        }

        using var game = new BenchGame(window);
        var bot = game.Enter(BattleBench.Busiest);
        var pixels = window.PixelSize;
        var info = new SKImageInfo(pixels.X, pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKBitmap painted = new(info), whole = new(info);
        var shown = new uint[pixels.X * pixels.Y];
        var (compared, wrongPainted, wrongShown, rounded, first, ages) = (0, 0, 0, 0L, "", new SortedDictionary<int, int>());

        window.Painted += Repaint;
        game.FrameShown += Check;
        bot.PlayUntil(() => bot.IsOver || compared >= frames);
        game.FrameShown -= Check;
        window.Painted -= Repaint;

        var seen = string.Join(", ", ages.Select(age => $"{age.Value} at age {age.Key}"));
        Console.WriteLine($"Frames painted: {seen} (0 is whole).");
        if (first.Length > 0)
            Console.WriteLine($"The first wrong: {first}.");
        Console.WriteLine(FormattableString.Invariant(
            $"frames={compared} partial_frames={ages.Where(it => it.Key > 0).Sum(it => it.Value)} rounded_pixels={rounded} wrong_painted={wrongPainted} wrong_shown={wrongShown}"));
        return wrongPainted + wrongShown == 0 && compared >= frames ? 0 : 1;

        void Repaint()
        {
            if (!window.ReadFrame(painted))
                throw new InvalidOperationException("Could not read the frame back.");
            window.RepaintWhole(SKColors.Magenta);
            window.ReadFrame(whole);
            var differing = Differing(Pixels(painted), Pixels(whole), marked: false, Rounding, ref rounded);
            if (differing > 0 && wrongPainted++ == 0 && first.Length == 0)
                first = $"frame {compared + 1} at age {window.DrawnAge}, with {differing} pixels painted otherwise than by a whole repaint";
        }

        void Check(FrameCost cost)
        {
            if (cost.Drawing.Draws == 0)
                return;
            if (window.PixelSize != pixels)
                throw new InvalidOperationException("The window changed its size.");
            if (!window.ReadShown(shown))
                throw new LaunchException("Could not read what the window shows: it needs an X display with 32-bit pixels.");

            compared++;
            ages[window.DrawnAge ?? 0] = ages.GetValueOrDefault(window.DrawnAge ?? 0) + 1;
            var exact = 0L;
            var differing = Differing(shown, Pixels(whole), window.ShowsMark, 0, ref exact);
            if (differing > 0 && wrongShown++ == 0 && first.Length == 0)
                first = $"frame {compared} at age {window.DrawnAge}, with {differing} pixels shown otherwise than painted";
        }
    }

    static ReadOnlySpan<uint> Pixels(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    /// <summary>The pixels that differ by more than so many steps in red, green or blue; those within it are counted apart.</summary>
    /// <param name="marked">The marks change only the two lowest bits of a few pixels, and only of the frames that carry them.</param>
    static int Differing(ReadOnlySpan<uint> a, ReadOnlySpan<uint> b, bool marked, int tolerance, ref long within)
    {
        var differing = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if ((a[i] & 0xFFFFFF) == (b[i] & 0xFFFFFF))
                continue;

            var most = 0;
            for (var shift = 0; shift < 24; shift += 8)
                most = Math.Max(most, Math.Abs((int)((a[i] >> shift) & 0xFF) - (int)((b[i] >> shift) & 0xFF)));
            if (most <= (marked && i < BufferAgeProbe.MarkWidth ? Math.Max(tolerance, 3) : tolerance))
                within++;
            else
                differing++;
        }

        return differing;
    }
}
