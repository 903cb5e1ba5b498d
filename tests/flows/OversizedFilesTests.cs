using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

/// <summary>Files that have grown far past anything the game writes, found at the start.</summary>
public sealed class OversizedFilesTests
{
    const long Huge = 200L << 20;

    [Fact]
    public void A_journal_of_200_MB_keeps_its_newest_events_and_costs_no_more_memory_than_a_small_one()
    {
        const string newest = """{"event":"newest before the start","parameters":{}}""";
        var small = AllocatedWhileStarting(Saves.NoLessons.With(() => Journal(1 << 10, newest)), out _);
        var huge = AllocatedWhileStarting(Saves.NoLessons.With(() => Journal(Huge, newest)), out var lines);

        Assert.InRange(huge - small, long.MinValue, 16 << 20);
        Assert.InRange(lines.Sum(line => line.Length + 1), 1, EventJournal.SizeCap);
        Assert.InRange(Array.IndexOf(lines, newest), 0, Array.FindIndex(lines, line => line.Contains("\"level_start\"", StringComparison.Ordinal)));
    }

    /// <summary>The chest pays, on screen and on disk, and is reported in a journal that is back under its cap.</summary>
    [Fact]
    public void A_chest_claimed_beside_a_journal_of_200_MB_pays_and_is_reported()
    {
        using var game = Play.Start(new PlayOptions { Saves = SavingActs.Stocked.With(() => Journal(Huge, "")), Scene = "Main" });
        var shown = SavingActs.Acts["chest"].Shown;
        var before = shown();

        SavingActs.ClaimChest(game);
        var done = shown();
        game.Restart();

        Assert.NotEqual(before, done);
        Assert.Equal(done, shown());
        var path = game.Run.Data.PathOf(EventJournal.FileName);
        Assert.InRange(new FileInfo(path).Length, 1, EventJournal.SizeCap);
        Assert.Contains("\"currency_earned\"", File.ReadAllText(path), StringComparison.Ordinal);
    }

    static void Journal(long length, string newest) =>
        StorageTests.Grown(Run.Data.PathOf(EventJournal.FileName), length, $"\n{newest}\n");

    /// <summary>Up to the first event of a battle, on this thread, which is the game's.</summary>
    static long AllocatedWhileStarting(Saves saves, out string[] journal)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        using var game = new Play(new PlayOptions { Saves = saves, Scene = "BattleMeadow" });
        var path = game.Run.Data.PathOf(EventJournal.FileName);
        game.Until(() => new FileInfo(path).Length < Huge && File.ReadAllText(path).Contains("level_start", StringComparison.Ordinal));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        journal = File.ReadAllLines(path);
        return allocated;
    }
}
