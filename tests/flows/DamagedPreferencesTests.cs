using System.Text;
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

/// <summary>A preferences file that another program, a bad disk or a hand has spoilt, found at the start.</summary>
public sealed class DamagedPreferencesTests
{
    static readonly string[] Lessons = [FTUEManager.CompletedKey, "IsMetaFTUE1Finished", "IsMetaFTUE2Finished"];

    /// <summary>By name: how the file is spoilt, in the run before the game's.</summary>
    static readonly Dictionary<string, Action<string>> Damages = new()
    {
        ["gone"] = File.Delete,
        ["empty"] = path => File.WriteAllText(path, ""),
        ["binary"] = path => File.WriteAllBytes(path, [0x00, 0xFF, 0x7B, 0xC3, 0x28, 0x0A, 0x1F]),
        ["an array"] = path => File.WriteAllText(path, """[{"IsFTUECompleted":1}]"""),
        ["200 MB that parses"] = path => Parsable(path, 200 << 20),
    };

    public static TheoryData<string, bool> Cases
    {
        get
        {
            TheoryData<string, bool> cases = [];
            foreach (var damage in Damages.Keys)
            {
                cases.Add(damage, true);
                cases.Add(damage, false);
            }

            return cases;
        }
    }

    /// <summary>Level 12 reached with both main-screen chests claimed.</summary>
    static Saves AtLevelTwelve => Saves.NoLessons.AtLevel(12, 2)
        .With(() => Array.ForEach(["1", "2"], level => Content.Single<LevelRepoSO>().MarkMilestoneRewardClaimed(level, 5)));

    /// <summary>With its copy, all that the file held comes back, though the saves prove nothing (a new player whose lessons are
    /// done, who switched the music off). Without it, the saves of a level-12 player prove every lesson behind them.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void No_lesson_restarts_and_the_main_screen_works_at_this_start_and_the_next(string damage, bool hasCopy)
    {
        var saves = hasCopy ? Saves.NoLessons.WithPreference("MusicOn", 0) : AtLevelTwelve;
        using var game = Play.From(saves.With(() => Spoil(damage, hasCopy)));

        AssertNoLessonRestarts(game);
        Assert.All(Lessons, key => Assert.Equal(1, Run.Preferences.GetInt(key)));
        Assert.Equal(hasCopy ? 0 : 1, Run.Preferences.GetInt("MusicOn", 1));
        var errors = game.Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);
        var expected = $"Could not read Preferences.json, {(hasCopy ? "going on from its last good copy" : "starting on defaults")}: ";
        Assert.Equal(damage == "gone" && !hasCopy ? [] : [expected], errors.Select(error => error[..Math.Min(error.Length, expected.Length)]));
        Assert.Equal(damage != "gone", Run.Data.Exists("Preferences.json.damaged"));

        var logged = game.Log.Count;
        game.Restart();
        AssertNoLessonRestarts(game);
        Assert.Equal(hasCopy ? 0 : 1, Run.Preferences.GetInt("MusicOn", 1));
        Assert.DoesNotContain(game.Log.Skip(logged), entry => entry.Level != LogLevel.Info);
        Assert.False(Run.Data.Exists("Preferences.json.damaged.2"));

        game.Tap("FigthButton");
        game.Until(() => game.Scene != "Main");
    }

    /// <summary>Only the first level is won: the battle tutorial is proven behind the player, and part one, which was due, runs.</summary>
    [Fact]
    public void Saves_prove_no_more_than_they_show()
    {
        using var game = Play.From(Saves.PartOneDue.With(() => Spoil("empty", hasCopy: false)));

        Assert.Equal("Main", game.Scene);
        Assert.Equal((1, 0), (Run.Preferences.GetInt(FTUEManager.CompletedKey), Run.Preferences.GetInt("IsMetaFTUE2Finished")));
        Assert.Equal(Enumerable.Range(0, 17), new Pupil(game).Follow());
        Assert.Equal(1, Run.Preferences.GetInt("IsMetaFTUE1Finished"));
    }

    [Fact]
    public void A_file_of_200_MB_is_not_read()
    {
        var small = AllocatedWhileStarting("empty");
        var huge = AllocatedWhileStarting("200 MB that parses");

        Assert.InRange(huge - small, long.MinValue, 16 << 20);
    }

    static long AllocatedWhileStarting(string damage)
    {
        var saves = Saves.NoLessons.With(() => Spoil(damage, hasCopy: true));
        var before = GC.GetAllocatedBytesForCurrentThread();
        using var game = Play.From(saves);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static void AssertNoLessonRestarts(Play game)
    {
        Assert.Equal("Main", game.Scene);
        Assert.Empty(new Pupil(game).Follow());
    }

    static void Spoil(string damage, bool hasCopy)
    {
        var path = Run.Data.PathOf(Preferences.FileName);
        Damages[damage](path);
        if (!hasCopy)
            File.Delete(Run.Data.PathOf(Preferences.CopyName));
    }

    /// <summary>One member whose text fills the file.</summary>
    static void Parsable(string path, int length)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(Encoding.UTF8.GetBytes("{\"IsFTUECompleted\":1,\"filler\":\""));
        var filler = new byte[1 << 20];
        Array.Fill(filler, (byte)'x');
        for (var written = 0; written < length; written += filler.Length)
            file.Write(filler);
        file.Write("\"}"u8);
    }
}
