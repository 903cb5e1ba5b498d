using System.CommandLine;
using Tallowmere.Ravelstone.Desktop;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Measures the game in the real window, and says which targets it misses.</summary>
static class BenchVerb
{
    public static Command Command()
    {
        var size = CommandLine.SizeOption();
        size.Description = "The window's size. The targets are set for the default, 1080x1920.";
        var command = new Command("bench", "Measure start-up, a busy battle and memory in the real window.") { size };
        command.SetAction(line => Execute(line.GetValue(size) ?? new Int2(1080, 1920)));
        return command;
    }

    static int Execute(Int2 size)
    {
        try
        {
            var figures = Measure(size);
            var missed = figures.FindAll(figure => figure.Value > figure.Limit);
            foreach (var figure in missed)
                Console.WriteLine($"Missed: {figure}, and the target is at most {figure.Limit:0.##}.");
            Console.WriteLine($"{string.Join(' ', figures)} missed={missed.Count}");
            return missed.Count == 0 ? 0 : 1;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception is LaunchException ? exception.Message : exception);
            return 2;
        }
    }

    static List<Figure> Measure(Int2 size)
    {
        using var window = new GameWindow(size, capFrameRate: false);
        var firstFrame = StartUpBench.Measure(size);
        window.Show();
        Console.WriteLine($"Drawing {window.PixelSize.X}x{window.PixelSize.Y} on {window.Description}.");

        using var bench = new BenchGame(window);
        var battle = BattleBench.Measure(bench);
        var memory = MemoryBench.Measure(bench);
        var (bare, frame) = (battle.Bare.Percentile(50), battle.Frames.Percentile(50));
        return
        [
            new("bare_p50_ms", bare),
            new("frame_p50_ms", frame, Limit: 1.5 * bare),
            new("frame_p99_ms", battle.Frames.Percentile(99), Limit: 2 * frame),
            new("frame_max_ms", battle.Frames.Percentile(100)),
            new("logic_p99_ms", battle.Logic.Percentile(99), Limit: 2),
            new("idle_alloc_bytes", battle.IdleBytes, Limit: 256),
            new("first_frame_ms", firstFrame, Limit: 1500),
            new("rss_mb", memory.Megabytes, Limit: 300),
            new("rss_peak_mb", memory.PeakMegabytes),
            new("rss_growth_pct", memory.GrowthPercent, Limit: 10),
        ];
    }

    sealed record Figure(string Name, double Value, double? Limit = null)
    {
        public override string ToString() => FormattableString.Invariant($"{Name}={Value:0.##}");
    }
}
