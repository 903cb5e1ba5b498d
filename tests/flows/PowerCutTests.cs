using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class PowerCutTests
{
    const string Folder = "/power-cut";

    /// <summary>Every write, flush, rename and deletion of a play that wins a level, claims chests, upgrades a hero and
    /// unlocks a commander is a moment at which the power goes, taking with it some of the folder's unflushed names. The
    /// next start must find the saves as they were after one whole save or the next, never between, and they must add up.
    /// The journal starts at its cap, so its cut is cut short too and must leave it whole; nothing half-written may stay
    /// beside the saves.</summary>
    [Theory]
    [InlineData(CutNames.Flushed)]
    [InlineData(CutNames.All)]
    [InlineData(CutNames.Some)]
    public void A_power_cut_at_any_moment_leaves_the_saves_of_one_whole_save(CutNames kept)
    {
        var disk = new PowerCutDisk();
        var saves = Saves.NoLessons.Owning("Gold", 900).Owning("EXP", 250).Owning("ODYSSEUS", 50).Owning("MORWEN", 50)
            .WithFile(EventJournal.FileName, FullJournal());
        using var game = Play.Start(new PlayOptions { Saves = saves, Scene = "Main", DataFolder = Folder, Files = disk });
        var origin = SavesOn(disk.AfterCut());
        var start = SaveAudit.Of(disk.AfterCut(), Folder);
        List<PowerCutDisk> cuts = [];
        disk.CutPointPassed += _ => cuts.Add(disk.AfterCut(kept));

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
            Assert.Empty(cuts[point].Texts(name => name.EndsWith(".tmp", StringComparison.Ordinal)).Keys);
            Assert.Contains(LastFiller, Journal(cuts[point]));
            if (outcomes.Add(found))
                Assert.Empty(SaveAudit.Of(cuts[point], Folder).FaultsSince(start));
        }

        Assert.True(outcomes.Count > 5, $"Only {outcomes.Count} outcomes in {cuts.Count} cut points.");
    }

    const string LastFiller = """{"event":"filler","parameters":{"last":1}}""";

    /// <summary>A journal a few events short of its cap, whose lines all parse.</summary>
    static string FullJournal()
    {
        const string filler = """{"event":"filler","parameters":{}}""" + "\n";
        return string.Concat(Enumerable.Repeat(filler, (EventJournal.SizeCap - 400) / filler.Length)) + LastFiller + "\n";
    }

    /// <summary>The journal's lines, each of which must be a whole event.</summary>
    static string[] Journal(PowerCutDisk disk)
    {
        var lines = disk.Texts(name => name == EventJournal.FileName)[EventJournal.FileName].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(lines, line => System.Text.Json.JsonDocument.Parse(line).Dispose());
        return lines;
    }

    static bool IsSettled(PowerCutDisk disk) => !disk.Texts(_ => true).ContainsKey("unfinished-frame.undo");

    static string SavesOn(PowerCutDisk disk) =>
        string.Join("\n", disk.Texts(name => name.EndsWith(".json", StringComparison.Ordinal)).Select(file => $"{file.Key}: {file.Value}"));
}
