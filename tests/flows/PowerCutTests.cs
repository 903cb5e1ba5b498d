using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class PowerCutTests
{
    const string Folder = "/power-cut";

    /// <summary>Every write, flush, rename and deletion of a play that wins a level, claims chests, upgrades a hero and
    /// unlocks a commander is a moment at which the power goes. The next start must find the saves as they were after one
    /// whole save or the next, never between, and they must add up.</summary>
    [Fact]
    public void A_power_cut_at_any_moment_leaves_the_saves_of_one_whole_save()
    {
        var disk = new PowerCutDisk();
        var saves = Saves.NoLessons.Owning("Gold", 900).Owning("EXP", 250).Owning("ODYSSEUS", 50).Owning("MORWEN", 50);
        using var game = Play.Start(new PlayOptions { Saves = saves, Scene = "Main", DataFolder = Folder, Files = disk });
        var origin = SavesOn(disk.AfterCut());
        var start = SaveAudit.Of(disk.AfterCut(), Folder);
        List<PowerCutDisk> cuts = [];
        disk.CutPointPassed += _ => cuts.Add(disk.AfterCut());

        StoredFilesTests.WinAndSpend(game);

        // A cut with no unfinished save is where one save ends and the next may begin.
        var whole = cuts.Select(cut => IsSettled(cut) ? SavesOn(cut) : null).ToList();
        var outcomes = new HashSet<string>();
        for (var point = 0; point < cuts.Count; point++)
        {
            var before = whole[..(point + 1)].Last(texts => texts is not null) ?? origin;
            var after = whole[point..].FirstOrDefault(texts => texts is not null) ?? before;
            new GameRun(new RunOptions { DataFolder = Folder, Files = cuts[point] }).Dispose();
            var found = SavesOn(cuts[point]);
            Assert.True(found == before || found == after, $"After cut point {point + 1} of {cuts.Count} the saves are between two saves.");
            if (outcomes.Add(found))
                Assert.Empty(SaveAudit.Of(cuts[point], Folder).FaultsSince(start));
        }

        Assert.True(outcomes.Count > 5, $"Only {outcomes.Count} outcomes in {cuts.Count} cut points.");
    }

    static bool IsSettled(PowerCutDisk disk) => !disk.Texts(_ => true).ContainsKey("unfinished-frame.undo");

    static string SavesOn(PowerCutDisk disk) =>
        string.Join("\n", disk.Texts(name => name.EndsWith(".json", StringComparison.Ordinal)).Select(file => $"{file.Key}: {file.Value}"));
}
