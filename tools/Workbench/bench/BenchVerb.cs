/*
 * Defines the bench command, which turns measurements into named figures, holds them against their
 * limits and reports misses through its exit code. Execute runs start-up alone or calls Measure,
 * which times a battle and then, unless only the battle is wanted, memory too. When both switches
 * are given, --start-only wins.
 */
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
        var battleOnly = new Option<bool>("--battle-only") { Description = "Measure the busy battle alone, which is quicker." };
        var startOnly = new Option<bool>("--start-only") { Description = "Measure start-up alone, which is quicker still." };
        var command = new Command("bench", "Measure start-up, a busy battle and memory in the real window.") { size, battleOnly, startOnly };
        command.SetAction(line => Execute(line.GetValue(size) ?? new Int2(1080, 1920), line.GetValue(battleOnly), line.GetValue(startOnly)));
        return command;
    }

    /// <summary>
    /// Returns 0 when no target is missed, 1 when at least one is, and 2 when a measurement throws,
    /// so that a script can tell a slow game from a failed run.
    /// </summary>
    static int Execute(Int2 size, bool battleOnly, bool startOnly)
    {
        try
        {
            var figures = startOnly ? [FirstFrame(size)] : Measure(size, battleOnly);
            // A figure without a limit is never missed, since comparing a number with null gives
            // false. A value equal to its limit passes: 6 ms over a bare 5 ms is a ratio of 1.2,
            // which meets 1.2.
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

    static List<Figure> Measure(Int2 size, bool battleOnly)
    {
        using var window = new GameWindow(size, capFrameRate: false);
        // Taken before this process shows its window and builds its own game, so that neither
        // competes with the one being started. It is null only for battleOnly, which returns
        // before the list that needs it.
        var firstFrame = battleOnly ? null : FirstFrame(size);
        window.Show();
        Console.WriteLine($"Drawing {window.PixelSize.X}x{window.PixelSize.Y} on {window.Description}.");

        using var bench = new BenchGame(window);
        var battle = BattleBench.Measure(bench);
        var (bare, frame, worst) = (battle.Bare.Percentile(50), battle.Frames.Percentile(50), battle.Frames.Percentile(99));

        // The ratios are what count: a busy machine slows both of their sides alike.
        List<Figure> figures =
        [
            new("bare_p50_ms", bare),
            new("frame_p50_ms", frame),
            new("frame_ratio", frame / bare, Limit: 1.2),
            new("frame_p99_ms", worst),
            new("p99_ratio", worst / frame, Limit: 1.5),
            new("frame_max_ms", battle.Frames.Percentile(100)),
            new("logic_p99_ms", battle.Logic.Percentile(99), Limit: 2),
            new("idle_alloc_bytes", battle.IdleBytes, Limit: 0),
            new("idle_cpu_ratio", battle.IdleCpuRatio, Limit: 1.2),
        ];
        if (battleOnly)
            return figures;

        // Must follow the battle on the shared bench, because it sets DrawEvery to 60 and leaves
        // it so.
        var memory = MemoryBench.Measure(bench);
        return
        [
            .. figures,
            firstFrame!,
            new("rss_mb", memory.Megabytes, Limit: 250),
            new("rss_peak_mb", memory.PeakMegabytes, Limit: 280),
            new("rss_growth_pct", memory.GrowthPercent, Limit: 5),
        ];
    }

    static Figure FirstFrame(Int2 size) => new("first_frame_ms", StartUpBench.Measure(size), Limit: 1000);

    sealed record Figure(string Name, double Value, double? Limit = null)
    {
        public override string ToString() => FormattableString.Invariant($"{Name}={Value:0.##}");
    }
}
