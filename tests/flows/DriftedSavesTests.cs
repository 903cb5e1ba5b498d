/*
 * Spoils one save file at a time and checks that the game mends just the spoilt entries, names
 * each mend in its log and keeps the found text in a ".damaged" copy. A case in Cases pairs a
 * drift, applied to the file's JSON before the game starts, with the mend that the game is
 * expected to make. The theory applies that mend to the drifted text itself and compares the
 * result with what the game wrote, so whatever the mend leaves alone must survive unchanged. A
 * second test runs one case on a disk that refuses writes.
 */
using System.Text.Json.Nodes;
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

/// <summary>Saves written by an older or a newer game, or edited by hand: they parse, but hold entries that this game lacks,
/// lack members, or hold values out of range. Everything else that they hold is kept.</summary>
public sealed class DriftedSavesTests
{
    const int Max = int.MaxValue;

    /// <summary>The heroes of a first start, in the order of the saves.</summary>
    static readonly string[] Starters = ["ACHILLES", "BABYLONIAN WIZARD", "WEREBEAR", "WERECHEETAH", "GREEK ORACLE"];

    /// <summary>
    /// The cases lean on these values: the claims of wave 5 of level "1" and of player level 2 make
    /// the ones appended later duplicates, and MORWEN's lead is what locking her upsets.
    /// </summary>
    static readonly Saves Progressed = Saves.NoLessons.AtLevel(3, 2).Owning("Gold", 500).Owning("EXP", 140)
        .WithHeroLevel("ODYSSEUS", 3).WithHeroLevel("SLAVIC CLERIC", 2).LedBy("MORWEN", 2)
        .With(() => Content.Single<LevelRepoSO>().MarkMilestoneRewardClaimed("1", 5))
        .With(() => Content.Single<PlayerRepositorySO>().MarkLevelUpRewardClaimed(2));

    /// <summary>By file: how it drifts, how it is mended, and the entries that the mends name, in order.</summary>
    static readonly Dictionary<string, (string File, Action<JsonNode> Drift, Action<JsonNode> Mend, string[] Named)> Cases = new()
    {
        ["unknown hero, levels and a member"] = (
            "CharacterStatus",
            saved =>
            {
                // Appended last, so that the mend can take it away with RemoveLast.
                saved.AsArray().Add(JsonNode.Parse("""{"Id":"NOBODY","Level":3,"IsUnlocked":true,"IsSelected":false,"IsAvailable":true,"IsNew":false}"""));
                Entry(saved, "ODYSSEUS")["Level"] = 99;
                Entry(saved, "WEREBEAR")["Level"] = -2;
                Entry(saved, "ACHILLES").AsObject().Remove("IsNew");
                // Five heroes are selected already, so this one would be a sixth.
                Entry(saved, "JACKAL TEMPLE GUARDIAN")["IsSelected"] = true;
            },
            mended =>
            {
                RemoveLast(mended, 1);
                // A level out of range goes to the nearer end: 99 to the hero's top level, and -2
                // to 1 below.
                Entry(mended, "ODYSSEUS")["Level"] = TopHeroLevel;
                Entry(mended, "WEREBEAR")["Level"] = 1;
                // Setting the removed member puts it at the end of its object. The texts are
                // compared whole, so this fits only because IsNew is the last member of an entry.
                Entry(mended, "ACHILLES")["IsNew"] = false;
                Entry(mended, "JACKAL TEMPLE GUARDIAN")["IsSelected"] = false;
            },
            ["\"ACHILLES\"].IsNew", "\"NOBODY\"", "\"WEREBEAR\" was -2", "\"ODYSSEUS\" was 99", "\"JACKAL TEMPLE GUARDIAN\" leaves"]),
        ["a lineup of seven"] = (
            "CharacterStatus",
            saved => Array.ForEach(["ODYSSEUS", "SLAVIC CLERIC"], id => Entry(saved, id)["IsSelected"] = true),
            mended => Array.ForEach(["ODYSSEUS", "SLAVIC CLERIC"], id => Entry(mended, id)["IsSelected"] = false),
            ["\"ODYSSEUS\" leaves", "\"SLAVIC CLERIC\" leaves"]),
        ["a lineup of three"] = (
            "CharacterStatus",
            saved => Array.ForEach(["ACHILLES", "WEREBEAR"], id => Entry(saved, id)["IsSelected"] = false),
            mended => Array.ForEach(["ODYSSEUS", "SLAVIC CLERIC"], id => Entry(mended, id)["IsSelected"] = true),
            ["\"ODYSSEUS\" joins", "\"SLAVIC CLERIC\" joins"]),
        ["no hero unlocked"] = (
            "CharacterStatus",
            saved => Array.ForEach([.. saved.AsArray()], entry => entry!["IsUnlocked"] = false),
            mended => Array.ForEach(Starters, id => Entry(mended, id)["IsUnlocked"] = true),
            [.. Starters.Select(id => $"\"{id}\" is unlocked again")]),
        ["slots"] = (
            "CharacterIndices",
            saved => Append(saved, """[{"Id":"NOBODY","Index":7},{"Id":"ACHILLES","Index":3}]"""),
            mended => RemoveLast(mended, 2),
            ["slot 7 of \"NOBODY\"", "slot 3 of \"ACHILLES\""]),
        ["unknown level and waves out of range"] = (
            "LevelProgress",
            saved =>
            {
                saved.AsArray().Add(JsonNode.Parse("""{"LevelId":"999","WaveId":4}"""));
                // Too high a wave falls to the level's last one and a negative one rises to 0. The
                // log still names the value that was found, 2147483647.
                Level(saved, "1")["WaveId"] = Max;
                Level(saved, "3")["WaveId"] = -4;
            },
            mended =>
            {
                RemoveLast(mended, 1);
                Level(mended, "1")["WaveId"] = Waves("1");
                Level(mended, "3")["WaveId"] = 0;
            },
            ["level \"999\"", "level \"1\" was 2147483647", "level \"3\" was -4"]),
        ["claims"] = (
            "ClaimedMilestones",
            saved => Append(saved, """[{"LevelId":"1","WaveId":5},{"LevelId":"999","WaveId":5},{"LevelId":"2","WaveId":4},null]"""),
            mended => RemoveLast(mended, 4),
            ["an empty entry", "wave 5 of level \"1\"", "level \"999\"", "wave 4 of level \"2\""]),
        ["player level and claims"] = (
            "Player",
            saved =>
            {
                saved["ProgressionInfo"]!["Level"] = 99;
                // Level 2 is claimed already and level 1 is dropped too. The mends name 1 before
                // 2, whatever their order here.
                Append(saved["ClaimedRewardLevels"]!, "[2, 1]");
            },
            mended =>
            {
                mended["ProgressionInfo"]!["Level"] = TopPlayerLevel;
                RemoveLast(mended["ClaimedRewardLevels"]!, 2);
            },
            ["level was 99", "level 1", "level 2"]),
        ["negative gold and a missing balance"] = (
            "Wallet",
            saved =>
            {
                saved["_currencies"]!["Gold"]!["Value"] = -50.0;
                // The 140 EXP of Progressed goes with the member, so the mended balance is zero
                // and not the earlier amount.
                saved["_currencies"]!["EXP"]!.AsObject().Remove("Value");
            },
            mended =>
            {
                // Parsed from text because a parsed number is written back as it stood, "0.0",
                // whereas a double of zero would be written as "0" and the comparison of texts
                // would fail.
                mended["_currencies"]!["Gold"]!["Value"] = JsonNode.Parse("0.0");
                mended["_currencies"]!["EXP"]!["Value"] = JsonNode.Parse("0.0");
            },
            ["_currencies.EXP.Value", "\"Gold\" was -50"]),
        ["unknown commander, a level and a locked leader"] = (
            "CommanderStatus",
            saved =>
            {
                saved["CommanderStatuses"]!.AsArray().Add(JsonNode.Parse("""{"Id":"NOBODY","Level":1,"IsUnlocked":true}"""));
                Entry(saved["CommanderStatuses"]!, "ALDRIC")["Level"] = 99;
                // MORWEN leads in Progressed. The mend leaves her locked and hands the command to
                // ALDRIC instead.
                Entry(saved["CommanderStatuses"]!, "MORWEN")["IsUnlocked"] = false;
            },
            mended =>
            {
                RemoveLast(mended["CommanderStatuses"]!, 1);
                Entry(mended["CommanderStatuses"]!, "ALDRIC")["Level"] = TopCommanderLevel;
                mended["CurrentlyAssignedCommanderId"] = "ALDRIC";
            },
            ["\"NOBODY\"", "\"ALDRIC\" was 99", "\"MORWEN\" cannot lead"]),
        ["an unknown leader"] = (
            "CommanderStatus",
            saved => saved["CurrentlyAssignedCommanderId"] = "NOBODY",
            mended => mended["CurrentlyAssignedCommanderId"] = "ALDRIC",
            ["\"NOBODY\" cannot lead, being unknown"]),
        ["an unknown stage"] = (
            "StageSequence",
            saved => Level(saved["SceneDataList"]!, "7", "Level")["LevelData"] = "21",
            mended => mended["SceneDataList"]!.AsArray().Remove(Level(mended["SceneDataList"]!, "7", "Level")),
            ["level \"7\": the game has no stage 21"]),
        ["negative energy"] = (
            "Energy",
            saved => saved["Value"] = -3,
            mended => mended["Value"] = 0,
            ["energy was -3"]),
    };

    /// <summary>
    /// Only the names go to the theory; the test looks up the delegates in Cases.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    /// <summary>
    /// Levels count from 1, so the number of rows is also the top level. Like the two below, it is
    /// read when a mend runs, by which time the game has its content.
    /// </summary>
    static int TopHeroLevel => Content.Single<CharacterRepo>().GetCharacterDefinition("ODYSSEUS").CharacterLevelData.Length;

    static int TopPlayerLevel => Content.Single<PlayerRepositorySO>().LevelDatas().Max(row => row.Level);

    static int TopCommanderLevel => Content.Single<CommanderRepo>().GetCommanderDefinition("ALDRIC")!.LevelData.Length;

    /// <summary>The game goes on from all that the file holds, mended, says what it set aside, keeps the file as it was found
    /// once, and finds nothing to mend at the next start.</summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_drifted_save_keeps_all_that_the_game_knows_and_names_each_mend(string name)
    {
        // The file name comes without its extension, which is added wherever the file is read or
        // looked for.
        var (file, drift, mend, named) = Cases[name];
        var (drifted, others) = ("", new Dictionary<string, string>());
        // The callback fills both captured variables while the saves are being prepared, so they
        // hold their values once the game has started.
        using var game = Play.From(Progressed.With(() => (drifted, others) = Drift(file, drift)), "Main");

        TouchEverySave();
        game.Seconds(1);

        // The expectation starts from the drifted text and not from the one before the drift, so
        // entries that the mend does not touch must come through as they were.
        var expected = JsonNode.Parse(drifted!)!;
        mend(expected);
        // Everything above Info counts as a mend, so an unrelated warning or error fails the test
        // as well.
        var mends = game.Log.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.Message).ToList();
        Assert.All(mends, line => Assert.StartsWith($"{file}.json: ", line, StringComparison.Ordinal));
        // The counts are compared first because Zip stops at the shorter list and would pass over
        // a mend that is missing or too many.
        Assert.Equal(named.Length, mends.Count);
        Assert.All(named.Zip(mends), pair => Assert.Contains(pair.First, pair.Second, StringComparison.Ordinal));
        // This is how .NET prints the type of a generic list, which would mean that a message
        // names a type instead of the entry.
        Assert.DoesNotContain(mends, line => line.Contains("List`1", StringComparison.Ordinal));
        // The energy file's content is not compared, here or among the other saves; its case rests
        // on the logged mend and the copy kept aside.
        if (file != "Energy")
            Assert.Equal(expected.ToJsonString(), Compact(file));
        Assert.Equal(drifted, Run.Data.Read($"{file}.json.damaged"));
        Assert.All(others, other => Assert.Equal(other.Value, Compact(other.Key)));

        // Marks where the first start's log ends, so that its mends are not counted against the
        // second start.
        var logged = game.Log.Count;
        game.Restart();
        TouchEverySave();
        game.Seconds(1);

        Assert.DoesNotContain(game.Log.Skip(logged), entry => entry.Level != LogLevel.Info);
        Assert.False(Run.Data.Exists($"{file}.json.damaged.2"));
        // Compared with itself the audit has no new faults, yet it still reports the copy kept
        // aside, and that must be its only line.
        var audit = SaveAudit.Of(game.Run.Data.Root);
        Assert.Equal([$"{file}.json.damaged was kept aside."], audit.FaultsSince(audit));
    }

    /// <summary>On a disk that refuses every write the game goes on from the mended save and touches neither file; once the disk
    /// takes writes again, the mended file and the copy of the drifted one land together.</summary>
    [Fact]
    public void A_mend_that_the_disk_refuses_waits_with_the_copy_of_what_was_found()
    {
        var (_, drift, _, _) = Cases["unknown hero, levels and a member"];
        var disk = new FaultyDisk();
        var drifted = "";
        // The refusal is set after the drifted file has been written, so the game's start is what
        // meets it.
        var saves = Progressed.With(() => (drifted, _) = Drift("CharacterStatus", drift)).With(() => disk.Refuse(SaveProblemKind.ReadOnly));
        using var game = Play.Start(new PlayOptions { Saves = saves, Scene = "Main", Files = disk });
        game.Seconds(1);

        // The mend already holds in memory, while the two checks below look at the disk itself
        // through File and find nothing changed.
        Assert.Equal(TopHeroLevel, Content.Single<CharacterRepo>().GetCharacterStatus("ODYSSEUS").Level);
        Assert.Equal(drifted, File.ReadAllText(Run.Data.PathOf("CharacterStatus.json")));
        Assert.False(File.Exists(Run.Data.PathOf("CharacterStatus.json.damaged")));

        disk.Mend();
        game.Seconds(2);
        // The restart makes the game load the file again, so the level checked below comes from
        // the mended save and not from memory.
        game.Restart();

        Assert.Equal(drifted, Run.Data.Read("CharacterStatus.json.damaged"));
        Assert.Equal(TopHeroLevel, Content.Single<CharacterRepo>().GetCharacterStatus("ODYSSEUS").Level);
        Assert.DoesNotContain("NOBODY", Run.Data.Read("CharacterStatus.json"), StringComparison.Ordinal);
    }

    static string[] SaveNames =>
        ["Player", "Wallet", "LevelProgress", "ClaimedMilestones", "CharacterStatus", "CharacterIndices", "CommanderStatus", "Energy", "StageSequence"];

    /// <summary>In the run before the game's: gives the file's text as it drifted, and the other saves but the energy.</summary>
    static (string Drifted, Dictionary<string, string> Others) Drift(string file, Action<JsonNode> drift)
    {
        // Every repository is opened before the file is read, since the text is parsed at once and
        // must be there.
        TouchEverySave();
        var node = JsonNode.Parse(Run.Data.Read($"{file}.json"))!;
        drift(node);
        // This exact string is what the ".damaged" copy must later equal, character for character.
        var drifted = node.ToJsonString();
        Run.Data.Write($"{file}.json", drifted);
        return (drifted, SaveNames.Except([file, "Energy"]).ToDictionary(other => other, Compact));
    }

    /// <summary>
    /// Reads something from each repository and discards the values; what counts is that each save
    /// gets opened, and with it mended. A new save needs a line here as well as its name in
    /// SaveNames.
    /// </summary>
    static void TouchEverySave()
    {
        Content.Single<SceneRepoSO>().Init();
        _ = Content.Single<WalletRepositorySO>().Entity;
        _ = Content.Single<PlayerRepositorySO>().Entity;
        var levels = Content.Single<LevelRepoSO>();
        _ = levels.GetAllLevelProgresses();
        _ = levels.IsMilestoneRewardClaimed("1", 5);
        _ = Content.Single<CharacterRepo>().GetSlotIndices();
        _ = Content.Single<CommanderRepo>().CurrentlyAssignedCommanderId;
        _ = new EnergyRepo("Energy").Entity;
    }

    /// <summary>
    /// Parsing and writing again evens out the whitespace only. The order of members and the
    /// spelling of numbers still count in a comparison.
    /// </summary>
    static string Compact(string file) => JsonNode.Parse(Run.Data.Read($"{file}.json"))!.ToJsonString();

    /// <summary>
    /// Passes over null entries and throws if no entry has the id, so a case that names a wrong
    /// hero fails loudly.
    /// </summary>
    static JsonNode Entry(JsonNode list, string id) => list.AsArray().First(entry => (string?)entry?["Id"] == id)!;

    /// <summary>
    /// The stage list names its levels under "Level" and not "LevelId", hence the key.
    /// </summary>
    static JsonNode Level(JsonNode list, string id, string key = "LevelId") => list.AsArray().First(entry => (string?)entry?[key] == id)!;

    static int Waves(string levelId) => Content.Single<LevelRepoSO>().GetLevelInfo(levelId).MaxProgress;

    static void Append(JsonNode list, string entries)
    {
        // A node can have only one parent, so each entry is cloned before it joins another list. A
        // null entry stays null, as the claims case needs.
        foreach (var entry in JsonNode.Parse(entries)!.AsArray())
            list.AsArray().Add(entry?.DeepClone());
    }

    /// <summary>
    /// Undoes additions at the end of a list, so it fits only drifts that append.
    /// </summary>
    static void RemoveLast(JsonNode list, int count)
    {
        for (var left = count; left > 0; left--)
            list.AsArray().RemoveAt(list.AsArray().Count - 1);
    }
}
