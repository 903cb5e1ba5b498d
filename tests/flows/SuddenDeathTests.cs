/*
 * Checks that the saves survive a death after any write. A campaign plays one battle and its
 * follow-up while each write copies the data folder, paired with the saves as they stood at the
 * last finished frame. Each copy is then opened by a fresh run, which must bring back exactly
 * those saves, and the results are audited against the start.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class SuddenDeathTests : IDisposable
{
    readonly DirectoryInfo leftBehind = Directory.CreateTempSubdirectory("ravelstone-");

    public void Dispose() => leftBehind.Delete(recursive: true);

    [Fact]
    public void Dying_after_any_write_of_a_whole_round_leaves_the_saves_of_the_frame_before_and_they_add_up()
    {
        var saves = Saves.NoLessons.AtLevel(2, 0).Owning("EXP", 100).Owning("Gold", 2000).Owning("JACKAL TEMPLE GUARDIAN", 50);
        using var game = Play.From(saves.Owning("MORWEN", 40).WithHeroLevel("ODYSSEUS", 8), "Main");
        var folder = game.Run.Data.Root;
        var start = SaveAudit.Of(folder);
        // Deaths are only collected during play and examined afterwards; each folder is named by
        // its index in this list.
        List<(string Folder, string Expected)> deaths = [];
        var (frameBefore, seen) = (SavesIn(folder), 0);
        game.Run.Data.Replaced += _ => deaths.Add((CopyOf(folder, $"{deaths.Count}"), frameBefore));
        // Rereads the saves only when a write came since the last frame. Writes within one frame
        // thus share the same expected text, that of the frame before them.
        game.FramePlayed += () => (frameBefore, seen) = (seen == deaths.Count ? frameBefore : SavesIn(folder), deaths.Count);

        Assert.True(new Campaigner(game, new GreedyPolicy()).PlayBattle().IsWon);

        // The round took in chests, a hero's unlock and upgrade, a swap and a commander.
        var heroes = Content.Single<CharacterRepo>();
        Assert.NotEmpty(Content.Single<PlayerRepositorySO>().Entity.ClaimedRewardLevels);
        Assert.True(heroes.GetCharacterStatus("JACKAL TEMPLE GUARDIAN").Level > 1 && heroes.GetCharacterStatus("ODYSSEUS").IsSelected);
        Assert.True(Content.Single<CommanderRepo>().GetCommanderStatus("MORWEN").IsUnlocked);
        foreach (var (copy, expected) in deaths)
        {
            // Opening and closing the run is the step under test, since the raw copy may hold a
            // half-written frame.
            new GameRun(new RunOptions { DataFolder = copy }).Dispose();
            Assert.Equal(expected, SavesIn(copy));
        }

        // Copies with equal expected text have just been proved equal, so auditing one of each is
        // enough.
        Assert.Empty(deaths.DistinctBy(death => death.Expected).SelectMany(death => SaveAudit.Of(death.Folder).FaultsSince(start)));
    }

    static string SavesIn(string folder) =>
        string.Concat(Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(File.ReadAllText));

    string CopyOf(string folder, string name)
    {
        var copy = leftBehind.CreateSubdirectory(name).FullName;
        foreach (var file in new DirectoryInfo(folder).GetFiles())
            file.CopyTo(Path.Combine(copy, file.Name));
        return copy;
    }
}
