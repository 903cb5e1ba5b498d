/*
 * Sends analytics events through the static managers and reads them back from the journal file,
 * which holds one JSON object a line. AddData supplies values that later events pick up, so its
 * place among the calls decides what is reported.
 */
using System.Text.Json.Nodes;
using static Tallowmere.Ravelstone.Tests.ShippedAssets;

namespace Tallowmere.Ravelstone.Tests;

public sealed class AnalyticsTests : IDisposable
{
    readonly BareRun run = new();

    public AnalyticsTests() => run.Add(new AnalyticsManager().On("Analytics"));

    /// <summary>
    /// Reads the file anew at each use and parses each line, so a line cut in half would throw.
    /// </summary>
    static List<JsonNode> Events => [.. File.ReadLines(Run.Data.PathOf(EventJournal.FileName)).Select(line => JsonNode.Parse(line)!)];

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_turn_reports_its_blasts_and_the_next_starts_from_nothing()
    {
        AnalyticsEventManager.AddData("LevelInfo", Levels.GetInfoDefinition("1"));
        AnalyticsEventManager.AddData("Wave", 2);
        AnalyticsEventManager.Log_level_start();
        AnalyticsEventManager.Log_Blast(new BlastResult { BlastList = [], XCount = 2, YCount = 1 }, TargetingStatus.Auto);
        AnalyticsEventManager.Log_Blast(new BlastResult { BlastList = [], XCount = 1 }, TargetingStatus.None);
        AnalyticsEventManager.Log_TurnEnd(2);
        AnalyticsEventManager.Log_TurnEnd(1);

        // Index 0 is the level start, 1 and 2 are the blasts, and the rest are turn ends.
        var sent = Events.ConvertAll(line => line["parameters"]!.AsObject());
        Assert.Equal(
            ["chapter_play_id", "wave", "level_name", "level_id", "row", "column", "auto_target", "client_time"],
            sent[1].Select(it => it.Key));
        Assert.False(sent[2].ContainsKey("auto_target"));
        // The first turn adds up its lines, 2 + 1 + 1 = 4, and the second begins at 0.
        Assert.Equal(["4", "0"], sent[3..].Select(turn => (string?)turn["total_blast"]));
        Assert.Equal(3, AnalyticsEventManager.turnCount);
    }

    [Fact]
    public void Only_gold_with_a_source_is_reported_and_an_event_without_its_data_is_skipped()
    {
        // No wave data has been added yet, so nothing is written. The gains below drop out for
        // want of a player level, for an empty source and for not being gold.
        AnalyticsEventManager.Log_wave_start();
        WalletRepo.Entity.Amass("Gold", 1, "before the player level is known");
        AnalyticsEventManager.AddData("PlayerLevel", PlayerRepo.Entity.ProgressionInfo);
        WalletRepo.Entity.Amass("Gold", 2, "");
        WalletRepo.Entity.Amass("EXP", 3, "Chest");
        WalletRepo.Entity.Spend("Gold", 30, "Shop");

        Assert.Equal(
            """{"event":"currency_spent","parameters":{"currency_name":"Gold","currency":"30","source":"Shop","level":1}}""",
            Assert.Single(Events).ToJsonString());
    }

    [Fact]
    public void A_full_journal_drops_its_oldest_lines_whole()
    {
        // Thirty paddings of a twentieth of the cap make one and a half times the cap, so old
        // lines have to go.
        for (var i = 0; i < 30; i++)
            AttributionClient.SendEvent($"e{i}", new EventParameter("padding", new string('x', EventJournal.SizeCap / 20)));

        Assert.InRange(new FileInfo(Run.Data.PathOf(EventJournal.FileName)).Length, 1, EventJournal.SizeCap);
        Assert.Equal("e29", (string?)Events[^1]["event"]);
    }
}
