using System.Diagnostics;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The processor time that a run of frames takes at the game's frame rate, all the process's threads together.</summary>
static class IdleCpu
{
    const double Seconds = 10;

    public static TimeSpan Over(Action frame, int framesPerSecond)
    {
        using var process = Process.GetCurrentProcess();
        var clock = Stopwatch.StartNew();
        var start = process.TotalProcessorTime;
        for (var i = 1; i <= Seconds * framesPerSecond; i++)
        {
            frame();
            var left = TimeSpan.FromSeconds((double)i / framesPerSecond) - clock.Elapsed;
            if (left > TimeSpan.Zero)
                Thread.Sleep(left);
        }

        process.Refresh();
        return process.TotalProcessorTime - start;
    }
}
