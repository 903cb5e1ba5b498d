/*
 * Takes the save files through changes, restarts, damage and drift, and checks both the JSON on
 * disk and the values the repositories give back. A typical test reads or changes the saves,
 * overwrites a file, restarts the run and reads again, since a restart makes the repositories load
 * anew. ReadEverySave takes a sample of values from the loaded repositories, while Compact looks
 * at the text on disk. The log and the copies named .damaged show which way a load went: clean,
 * mended, or back to the seed.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;
using static Tallowmere.Ravelstone.Tests.ShippedAssets;

namespace Tallowmere.Ravelstone.Tests;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Base names without the .json ending, which the users of this list add. A test takes its own
    /// file out and checks that the rest stay as they were.
    /// </summary>
    static readonly string[] Files =
    [
        "Player", "Wallet", "LevelProgress", "ClaimedMilestones", "CharacterStatus", "CharacterIndices", "CommanderStatus", "Energy",
        "StageSequence",
    ];

    /// <summary>
    /// The clock starts at the fixed StartTime, so the energy save has a time stamp that can be
    /// compared as text.
    /// </summary>
    readonly BareRun run = new(options => options with { WallClock = new SteppedWallClock(new PlayOptions().StartTime) });

    public void Dispose() => run.Dispose();

    [Fact]
    public void Every_save_keeps_its_shape_and_survives_a_restart_under_the_Turkish_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            ChangeEverySave();
            // The values come from memory here and from the files after the restart, so equality
            // proves that they went to disk and back.
            var before = ReadEverySave();
            run.Restart();
            Assert.Equal(before, ReadEverySave());
        }
        finally
        {
            // The culture is put back even when an assertion throws, because later tests may run
            // on the same thread.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.DoesNotContain(run.Log, entry => entry.Level == LogLevel.Error);
        Assert.Equal("""{"ProgressionInfo":{"Level":2},"ClaimedRewardLevels":[2]}""", Compact("Player"));
        // EXP is back at 0.0 because the amount given was exactly the cap of level 1, which the
        // level-up used whole.
        Assert.StartsWith("""{"_currencies":{"Gold":{"Id":"Gold","Value":12.5},"EXP":{"Id":"EXP","Value":0.0},""", Compact("Wallet"));
        Assert.StartsWith("""[{"LevelId":"1","WaveId":3},{"LevelId":"2","WaveId":0},""", Compact("LevelProgress"));
        Assert.Equal("""[{"LevelId":"1","WaveId":3}]""", Compact("ClaimedMilestones"));
        Assert.StartsWith(
            """[{"Id":"ACHILLES","Level":2,"IsUnlocked":true,"IsSelected":true,"IsAvailable":true,"IsNew":false},""",
            Compact("CharacterStatus"));
        Assert.StartsWith("""[{"Id":"WEREBEAR","Index":0},{"Id":"BABYLONIAN WIZARD","Index":1},""", Compact("CharacterIndices"));
        Assert.StartsWith("""{"CommanderStatuses":[{"Id":"ALDRIC","Level":1,"IsUnlocked":true},""", Compact("CommanderStatus"));
        Assert.EndsWith("""],"CurrentlyAssignedCommanderId":"MORWEN"}""", Compact("CommanderStatus"));
        Assert.Equal("""{"Value":4,"TimeStamp":"2030-01-01T12:00:00Z"}""", Compact("Energy"));
    }

    /// <summary>
    /// The cases are a text cut short, a number beyond the float range (about 3.4e38), a null root,
    /// a null member, an empty file and a property given twice. Each costs the whole file, not just
    /// the bad entry.
    /// </summary>
    [Theory]
    [InlineData("Wallet", "{\"_currencies\":{\"Go")]
    [InlineData("Wallet", """{"_currencies":{"Gold":{"Id":"Gold","Value":1e99}}}""")]
    [InlineData("Player", "null")]
    [InlineData("Player", """{"ProgressionInfo":null,"ClaimedRewardLevels":[]}""")]
    [InlineData("LevelProgress", "")]
    [InlineData("CharacterStatus", "[{\"Id\":\"ACHILLES\",\"Id\":\"LEONID\"}]")]
    public void A_save_that_cannot_be_read_is_kept_aside_and_the_game_goes_on_from_its_seed(string file, string damaged)
    {
        // The reads come before Compact because that needs each file to be on disk. The values are
        // still those of the seed, which is what the damaged file must fall back to.
        var seeds = ReadEverySave();
        var others = Files.Except([file]).ToDictionary(name => name, Compact);
        Run.Data.Write($"{file}.json", damaged);
        // The first free name is taken beforehand, so the new copy has to go to .damaged.2 and
        // leave the earlier one alone.
        Run.Data.Write($"{file}.json.damaged", "an earlier one");
        run.Restart();

        Assert.Equal(seeds, ReadEverySave());
        // Exactly one error is expected, so one bad file must not raise a second report or pull
        // another save down with it.
        var line = Assert.Single(run.Log, entry => entry.Level == LogLevel.Error).Message;
        Assert.StartsWith("[INFO] Error Occured when Load Type:", line);
        Assert.Contains($"Message:{file}.json: ", line);
        Assert.Equal("an earlier one", Run.Data.Read($"{file}.json.damaged"));
        Assert.Equal(damaged, Run.Data.Read($"{file}.json.damaged.2"));
        // The restart and the reads must leave the other eight files with the same JSON as before.
        Assert.All(others, other => Assert.Equal(other.Value, Compact(other.Key)));
    }

    /// <summary>Each of these once cost the whole file. Now the game mends it, says how, and keeps the file as it was found
    /// under the first free name; the mended file loads as it was left.</summary>
    [Theory]
    [InlineData("Wallet", """{"_currencies":{"Gold":null}}""")]
    [InlineData("Wallet", "{}")]
    [InlineData("Player", """{"ProgressionInfo":{"Level":99},"ClaimedRewardLevels":[]}""")]
    [InlineData("LevelProgress", "[]")]
    [InlineData("ClaimedMilestones", "[null]")]
    [InlineData("CharacterStatus", """[{"Id":"ACHILLES"}]""")]
    [InlineData("CharacterStatus", """[{"Id":"ACHILLES","Level":0,"IsUnlocked":true,"IsSelected":true,"IsAvailable":true,"IsNew":true}]""")]
    [InlineData("CharacterIndices", """[{"Id":"NOBODY","Index":0}]""")]
    [InlineData("CommanderStatus", """{"CommanderStatuses":[],"CurrentlyAssignedCommanderId":"NOBODY"}""")]
    [InlineData("Energy", """{"Value":3}""")]
    [InlineData("StageSequence", """{"LastPlayedLevel":"1","SceneDataList":[{"Level":"1","LevelData":"01"}]}""")]
    public void A_save_that_reads_but_drifted_is_mended_and_kept_once_as_it_was(string file, string drifted)
    {
        ReadEverySave();
        var others = Files.Except([file]).ToDictionary(name => name, Compact);
        Run.Data.Write($"{file}.json", drifted);
        Run.Data.Write($"{file}.json.damaged", "an earlier one");
        run.Restart();
        // These values are kept to be compared after a further restart, which shows that the
        // mended state was written and not just held in memory.
        var mended = ReadEverySave();

        Assert.DoesNotContain(run.Log, entry => entry.Level == LogLevel.Error);
        Assert.All(run.Log.Where(entry => entry.Level == LogLevel.Warning), entry => Assert.StartsWith($"{file}.json: ", entry.Message));
        // Needed beside the check above, which would also pass if there were no warnings at all.
        Assert.Contains(run.Log, entry => entry.Level == LogLevel.Warning);
        Assert.Equal("an earlier one", Run.Data.Read($"{file}.json.damaged"));
        Assert.Equal(drifted, Run.Data.Read($"{file}.json.damaged.2"));
        Assert.All(others, other => Assert.Equal(other.Value, Compact(other.Key)));

        // The count marks where the second restart begins, so that the warnings of the first are
        // skipped below.
        var logged = run.Log.Count;
        run.Restart();
        Assert.Equal(mended, ReadEverySave());
        Assert.Empty(run.Log.Skip(logged));
        // A third copy would mean that the mended file was again taken for a drifted one.
        Assert.False(Run.Data.Exists($"{file}.json.damaged.3"));
    }

    [Fact]
    public void Neither_a_save_before_the_first_read_nor_a_failed_save_harms_the_file()
    {
        Give("Gold", 70);
        WalletRepo.Save();
        run.Restart();
        // Nothing has read the wallet since the restart. The save must report success without
        // putting the seed over the stored 70, which the last line of the test relies on.
        Assert.True(WalletRepo.Save());

        Give("Gold", 5);
        // A directory in the place of the temporary file makes the write fail while Wallet.json
        // itself stays whole.
        Directory.CreateDirectory(Run.Data.PathOf("Wallet.json.tmp"));
        Assert.False(WalletRepo.Save());
        Assert.StartsWith("[INFO] Error Occured when Save Type:Wallet Message:", run.Log[^1].Message);
        // The failed save leaves the 75 in memory, and the restart then brings back the 70 that
        // was last stored.
        Assert.Equal(75, Balance("Gold"));

        run.Restart();
        Assert.Equal(70, Balance("Gold"));
    }

    [Fact]
    public void A_save_from_before_a_level_or_a_currency_existed_gains_them()
    {
        // Both files are written before anything reads the repositories, so the first access below
        // loads them and no restart is needed.
        Run.Data.Write("LevelProgress.json", """[{"LevelId":"1","WaveId":5}]""");
        Run.Data.Write("Wallet.json", """{"_currencies":{"Gold":{"Id":"Gold","Value":9.0}}}""");

        Assert.Equal((5, 0), (Levels.GetLevelProgress("1").WaveId, Levels.GetLevelProgress("2").WaveId));
        Assert.Equal((9, 0), (Balance("Gold"), Balance("LEONID")));
        // Missing levels and currencies are filled in with zero as a normal part of loading. They
        // do not count as drift, so there is no warning and no copy kept aside.
        Assert.Empty(run.Log);
        Assert.False(Run.Data.Exists("Wallet.json.damaged") || Run.Data.Exists("LevelProgress.json.damaged"));
    }

    [Fact]
    public void The_slots_follow_the_lineup_when_the_statuses_were_lost()
    {
        // LEONID is saved in slot 0 but is absent from the expected five. With the statuses back
        // at their seed, the lineup they give decides who holds a slot, and the saved indices
        // cannot bring in another character.
        Heroes.SetSlotIndex(0, "LEONID");
        Heroes.SaveSlotIndicies();
        Run.Data.Write("CharacterStatus.json", "");
        run.Restart();

        Assert.Equal(
            ["ACHILLES", "BABYLONIAN WIZARD", "GREEK ORACLE", "WEREBEAR", "WERECHEETAH"], Heroes.GetSlotIndices().Select(slot => slot.Id));
    }

    [Fact]
    public void With_local_data_off_the_seed_is_used_and_the_file_never_read()
    {
        Run.Data.Write("Claims.json", "not even JSON");
        var repo = new ClaimedMilestoneRepo { FileName = "Claims", UseLocalData = false, Source = [] };

        // The entity is the very Source object and not a copy. Reading the broken file would have
        // left an entry in the log.
        Assert.Same(repo.Source, repo.Entity);
        Assert.Empty(run.Log);
    }

    /// <summary>
    /// Parsing and writing again drops the white space, so the comparisons do not hang on layout,
    /// while numbers keep their written form, such as 0.0. A file that is not valid JSON throws
    /// here.
    /// </summary>
    static string Compact(string file) => JsonNode.Parse(Run.Data.Read($"{file}.json"))!.ToJsonString();

    /// <summary>
    /// Touches each of the nine saves with values that ReadEverySave can tell from the seed. The
    /// experience has to be given before CheckLevelUp, and level 2 has to be reached before its
    /// reward is claimed.
    /// </summary>
    static void ChangeEverySave()
    {
        Give("Gold", 12.5f);
        Give("EXP", PlayerRepo.GetLevelCap(1));
        PlayerRepo.CheckLevelUp();
        PlayerRepo.MarkLevelUpRewardClaimed(2);
        Levels.SetLevelProgress("1", 3);
        Levels.MarkMilestoneRewardClaimed("1", 3);
        Heroes.LevelUpCharacter("ACHILLES");
        // The two calls together swap WEREBEAR and ACHILLES, so that no character is left in two
        // slots when the indices are saved.
        Heroes.SetSlotIndex(0, "WEREBEAR");
        Heroes.SetSlotIndex(3, "ACHILLES");
        Heroes.SaveSlotIndicies();
        Commanders.GetCommanderStatus("MORWEN").IsUnlocked = true;
        Commanders.SetSelectedCommander("MORWEN");
        Content.Single<SceneRepoSO>().Init();
        Content.Single<SceneRepoSO>().SetPlayerProgress();

        var energy = new EnergyController(new EnergyConfig { Interval = 1, MaxValue = 9 });
        energy.Energy.Value = 4;
        energy.Save();
    }

    static object[] ReadEverySave()
    {
        // The stage sequence needs Init in each run before its progress can be read. The other
        // repositories are reached without such a call.
        Content.Single<SceneRepoSO>().Init();
        return
        [
            PlayerRepo.MaxHP, PlayerRepo.Entity.ClaimedRewardLevels.Count, Balance("Gold"), Levels.GetLevelProgress("1").WaveId,
            Levels.IsMilestoneRewardClaimed("1", 3), Heroes.GetCharacterStatus("ACHILLES").Level, Heroes.GetSlotIndices()[0].Id,
            Commanders.CurrentlyAssignedCommanderId, new EnergyRepo("Energy").Entity.Value,
            Content.Single<SceneRepoSO>().GetPlayerProgress(),
        ];
    }
}
