using System.Diagnostics;
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Plays the levels in order and watches the process's resident memory. It never forces a collection.</summary>
/// <param name="Megabytes">The most that it held at the end of a battle, the driver and the bot included.</param>
/// <param name="PeakMegabytes">The most that it held at any moment.</param>
/// <param name="GrowthPercent">From the end of the fifth battle to the end of the twentieth.</param>
sealed record MemoryBench(double Megabytes, double PeakMegabytes, double GrowthPercent)
{
    const int Battles = 20;
    const int SettledAfter = 5;
    const double Megabyte = 1024 * 1024;

    /// <summary>Often enough to fill the picture caches as play does, in a fraction of the time.</summary>
    const int DrawEvery = 60;

    public static MemoryBench Measure(BenchGame bench)
    {
        bench.DrawEvery = DrawEvery;
        var levels = Content.Single<LevelRepoSO>().infoDefinitions;
        List<double> resident = [];
        foreach (var level in levels.Take(Battles))
        {
            var isWon = bench.Enter(level).PlayToEnd();
            bench.Game.Seconds(3);
            resident.Add(Environment.WorkingSet / Megabyte);
            Console.WriteLine($"Battle {resident.Count} {(isWon ? "won" : "lost")}: {resident[^1]:0} MB resident, "
                + $"{GC.GetGCMemoryInfo().HeapSizeBytes / Megabyte:0} MB of objects in {GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte:0} MB, "
                + $"{bench.Window.DrawStats.KeptBytes / Megabyte:0} MB of pictures.");
        }

        using var process = Process.GetCurrentProcess();
        var growth = (resident[Battles - 1] / resident[SettledAfter - 1]) - 1;
        return new MemoryBench(resident.Max(), process.PeakWorkingSet64 / Megabyte, 100 * growth);
    }
}
