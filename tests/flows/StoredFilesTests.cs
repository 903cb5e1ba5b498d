/*
 * Plays a game from the main screen through a won level, rewards and upgrades, then inspects the
 * save files and the event journal it wrote. Save files are reduced to a short notation of their
 * shape by ShapeOf and compared with SaveShapes; events are compared with EventParameters by name
 * and order. The constructor switches the thread to Turkish culture and Dispose restores it, so
 * each test runs under it. WinAndSpend and VisitEverything supply the play that makes the game
 * write and read everything.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

/// <summary>What a played game leaves in the data folder, on a machine that writes 1,5 for one and a half and has a dotless i.</summary>
public sealed class StoredFilesTests : IDisposable
{
    const string Common = "chapter_play_id wave level_name level_id";

    /// <summary>
    /// One entry per save file. Braces list members in order, square brackets hold the shape of the
    /// items, and * stands for any key of a map.
    /// </summary>
    static readonly Dictionary<string, string> SaveShapes = new()
    {
        ["StageSequence"] = "{LastPlayedLevel:text,SceneDataList:[{Level:text,LevelData:text}]}",
        ["Player"] = "{ProgressionInfo:{Level:int},ClaimedRewardLevels:[int]}",
        ["Wallet"] = "{_currencies:{*:{Id:text,Value:float}}}",
        ["LevelProgress"] = "[{LevelId:text,WaveId:int}]",
        ["ClaimedMilestones"] = "[{LevelId:text,WaveId:int}]",
        ["CharacterStatus"] = "[{Id:text,Level:int,IsUnlocked:bool,IsSelected:bool,IsAvailable:bool,IsNew:bool}]",
        ["CharacterIndices"] = "[{Id:text,Index:int}]",
        ["CommanderStatus"] = "{CommanderStatuses:[{Id:text,Level:int,IsUnlocked:bool}],CurrentlyAssignedCommanderId:text}",
        ["Energy"] = "{Value:int,TimeStamp:utc}",
    };

    /// <summary>Whether a blast or a skill is aimed depends on the luck of the battle, so "auto_target" is left out.</summary>
    static readonly Dictionary<string, string> EventParameters = new()
    {
        ["level_start"] = "chapter_play_id level_name level_id client_time",
        ["level_end"] = "chapter_play_id level_name level_id last_wave last_health level_result client_time",
        ["wave_start"] = $"{Common} client_time",
        ["wave_end"] = $"{Common} last_health character_count turn_count client_time",
        ["turn_end"] = $"{Common} total_blast total_multiplier client_time",
        ["blast"] = $"{Common} row column client_time",
        ["manual_blast"] = $"{Common} client_time",
        ["block_placed"] = $"{Common} unit_type block_type client_time",
        ["block_rotate"] = $"{Common} unit_type block_type client_time",
        ["spell_casted"] = $"{Common} spell_id client_time",
        ["level_up"] = "new_level client_time",
        ["character_levelup"] = "character_id character_level client_time",
        ["commander_unlock"] = "commander_id client_time",
        ["commander_upgrade"] = "commander_id commander_level client_time",
        ["currency_earned"] = "currency_name currency source level",
        ["currency_spent"] = "currency_name currency source level",
    };

    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public StoredFilesTests() => CultureInfo.CurrentCulture = new CultureInfo("tr-TR");

    public static TheoryData<string> SaveNames => [.. SaveShapes.Keys];

    /// <summary>
    /// The half coin gives the wallet a fraction, which a culture-dependent number format would
    /// write with a comma.
    /// </summary>
    static Saves Wealthy => Saves.NoLessons.Owning("Gold", 900.5f).Owning("EXP", 250).Owning("ODYSSEUS", 50).Owning("MORWEN", 50);

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    [Fact]
    public void The_nine_saves_keep_their_shapes_and_outlast_a_restart()
    {
        using var game = Play.From(Wealthy, "Main");
        WinAndSpend(game);
        // Read before the restart, so later texts can be compared with what the first session
        // left.
        var saved = SaveShapes.Keys.ToDictionary(name => name, Text);

        game.Restart();
        Assert.False(game.CanTap("Reward_1_5"));
        VisitEverything(game);

        Assert.All(SaveShapes, save => Assert.Equal(save.Value, ShapeOf(JsonDocument.Parse(saved[save.Key]).RootElement)));
        Assert.All(saved, save => Assert.Contains("\n  ", save.Value));
        // Energy is left out because it carries a time stamp, which may move on between the
        // sessions.
        Assert.All(saved.Where(save => save.Key != "Energy"), save => Assert.Equal(save.Value, Text(save.Key)));
        Assert.Equal("2", Bootstrap.Instance!.GetPlayerCurrentStage());
        // Only whole amounts are earned and spent, so the half from 900.5 must still be there
        // after two sessions.
        Assert.Equal(0.5f, ShippedAssets.Balance("Gold") % 1);
        Assert.DoesNotContain(game.Log, entry => entry.Level != LogLevel.Info);
    }

    [Theory]
    [MemberData(nameof(SaveNames))]
    public void The_game_runs_on_a_damaged_save_and_keeps_its_bytes(string name)
    {
        // The file breaks off inside a member name, so it cannot be parsed as JSON.
        using var game = Play.From(Saves.NoLessons.WithFile($"{name}.json", "{\"Lev"), "Main");

        VisitEverything(game);

        // The unreadable text is kept under a second name, even though the game goes on to play
        // and save.
        Assert.Equal("{\"Lev", Run.Data.Read($"{name}.json.damaged"));
        var line = Assert.Single(game.Log, entry => entry.Level != LogLevel.Info).Message;
        Assert.StartsWith("[INFO] Error Occured when Load Type:", line);
        Assert.Contains($"Message:{name}.json: ", line);
    }

    [Fact]
    public void Every_event_reaches_the_journal_with_its_parameters_in_order()
    {
        using var game = Play.From(Wealthy, "Main");
        WinAndSpend(game);
        // Begins a second battle in the same data folder, which adds another level_start and a
        // wave_start for wave 1 to the journal.
        game.Restart("GameHC");
        var board = new StagedBoard(game);
        board.AwaitTurn();
        // A diagonal puts one block in each row and column, so no line is complete before the tap
        // on the block at (3, 3).
        board.Lay((x, y) => x == y);
        game.TapAt(board.PointOf(3, 3));

        // A lookup gives an empty sequence for a missing event, so its absence shows up below as
        // an empty parameter list, not as an exception.
        var events = File.ReadLines(Run.Data.PathOf(EventJournal.FileName)).Select(line => JsonNode.Parse(line)!)
            .ToLookup(line => (string)line["event"]!, line => line["parameters"]!.AsObject());
        // Distinct lists are joined with a bar, so an event sent with two different parameter sets
        // fails and shows both. The name is part of the tuple so that a failure tells which event
        // it was.
        Assert.All(EventParameters, expected => Assert.Equal(
            (expected.Key, expected.Value),
            (expected.Key, string.Join(" | ", events[expected.Key].Select(NamesOf).Distinct()))));
        Assert.Equal(["1", "2", "3", "4", "5", "1"], Values("wave_start", "wave"));
        // Wave 5 ends the level, so it is reported by level_end and has no wave_end.
        Assert.Equal(["1", "2", "3", "4"], Values("wave_end", "wave"));
        Assert.Equal(["5"], Values("level_end", "last_wave"));
        Assert.Equal(["SUCCESS"], Values("level_end", "level_result"));
        Assert.Equal(2, Values("level_start", "chapter_play_id").Distinct().Count());
        Assert.Equal(["UpgradeCharacter(2) ODYSSEUS", "LevelUpCommander(2) MORWEN"], Values("currency_spent", "source"));
        Assert.All(Values("block_placed", "block_type"), cells => Assert.Matches(@"^\(-?\d, -?\d\)(, \(-?\d, -?\d\))*$", cells));

        IEnumerable<string> Values(string name, string parameter) => events[name].Select(sent => (string)sent[parameter]!);
        static string NamesOf(JsonObject sent) => string.Join(' ', sent.Select(parameter => parameter.Key).Except(["auto_target"]));
    }

    static string Text(string name) => Run.Data.Read($"{name}.json");

    /// <summary>
    /// Builds the notation recursively. Under "_currencies" the keys become * and equal entries
    /// merge, so Gold and EXP, each with an Id and a Value, give one {*:{Id:text,Value:float}}. A
    /// number counts as float only if its text has a point: 250.0 is float, 250 is int. An empty
    /// array gives [], which differs from a filled one.
    /// </summary>
    static string ShapeOf(JsonElement json, bool isMap = false) => json.ValueKind switch
    {
        JsonValueKind.Object => "{" + string.Join(',', json.EnumerateObject()
            .Select(member => $"{(isMap ? "*" : member.Name)}:{ShapeOf(member.Value, member.Name == "_currencies")}").Distinct()) + "}",
        JsonValueKind.Array => $"[{string.Join(',', json.EnumerateArray().Select(item => ShapeOf(item)).Distinct())}]",
        JsonValueKind.String => json.TryGetDateTime(out var time) && time.Kind == DateTimeKind.Utc ? "utc" : "text",
        JsonValueKind.Number => json.GetRawText().Contains('.') ? "float" : "int",
        JsonValueKind.True or JsonValueKind.False => "bool",
        _ => "null",
    };

    static void TurnTo(Play game, string tab)
    {
        // The pause lets the tab change finish before the next tap.
        game.Tap(tab);
        game.Seconds(0.6f);
    }

    static Bot Fight(Play game)
    {
        game.Tap("FigthButton");
        game.Until(() => game.Scene != "Main");
        return new Bot(game);
    }

    static void VisitEverything(Play game)
    {
        // Opens each tab and then plays until one block is dropped, so both the menus and a battle
        // have worked with the saves.
        Array.ForEach(["RosterToggle", "CommanderToggle", "MainToggle"], tab => TurnTo(game, tab));
        var bot = Fight(game);
        bot.PlayUntil(() => bot.Drops > 0);
    }

    /// <summary>
    /// The order matters: the win makes the rewards claimable, and both chests must be skipped
    /// before the tabs can be used. The purchases then raise ODYSSEUS to level 2 and unlock and
    /// upgrade MORWEN, which the journal test expects in that order.
    /// </summary>
    internal static void WinAndSpend(Play game)
    {
        Assert.True(Fight(game).PlayToEnd());
        game.Until(() => game.CanTap("ContinueButton"));
        game.Tap("ContinueButton");
        game.UntilScene("Main");
        game.Tap("Reward_1_5");
        game.SkipChest();
        game.Tap("Progression/RewardButton");
        game.SkipChest();

        TurnTo(game, "RosterToggle");
        game.Tap("RosterGrid/ODYSSEUS");
        game.Tap("SelectedView/UpdateButton");
        game.Tap("CharacterDetailView/UpgradeButton");
        game.Tap("CharacterDetailView/CloseButton");

        TurnTo(game, "CommanderToggle");
        game.Tap("CommanderSelectionView/NextButton");
        game.Tap("UnlockButton");
        game.Tap("Upgrade/UpgradeButton");
    }
}
