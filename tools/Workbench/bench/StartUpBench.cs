/*
 * Launches the game several times as a separate process, each with a fresh temporary folder, and
 * takes the median of the times it logs. Measure collects the samples, and Start runs one launch
 * and cleans up after it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Starts the real executable on an empty data folder, and reads from its log how long its first frame took.</summary>
static class StartUpBench
{
    const int Starts = 5;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    static readonly Regex FirstFrame = new(@"First frame after (\d+) ms");

    /// <summary>The median, in milliseconds from the start of the process.</summary>
    public static double Measure(Int2 size)
    {
        var times = new Samples();
        while (times.Count < Starts)
            times.Add(Start(size));
        // With five samples, percentile 1 picks the smallest, 50 the third and 100 the largest.
        Console.WriteLine($"Started {Starts} times, in {times.Percentile(1)} to {times.Percentile(100)} ms.");
        return times.Percentile(50);
    }

    static int Start(Int2 size)
    {
        var folder = Directory.CreateTempSubdirectory("ravelstone-");
        var executable = Path.Combine(AppContext.BaseDirectory, "ravelstone");
        using var game = Process.Start(executable, ["--data-dir", folder.FullName, "--size", $"{size.X}x{size.Y}"]);
        try
        {
            // WaitForExit is both the pause between looks and the test for an early end. The 100
            // ms steps do not blur the result, as the figure comes from the log's own text.
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < Patience && !game.WaitForExit(100);)
            {
                if (folder.GetFiles("*.log") is [var log] && FirstFrame.Match(Read(log)) is { Success: true } line)
                    return int.Parse(line.Groups[1].ValueSpan, CultureInfo.InvariantCulture);
            }

            throw new InvalidOperationException("The game showed no first frame.");
        }
        finally
        {
            // Runs on success too. The process must be gone before its folder is deleted, or it
            // could still be writing there.
            game.Kill();
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    static string Read(FileInfo log)
    {
        // The game may still have the log open for writing, so the reader has to allow that.
        using var reader = new StreamReader(log.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
