/*
 * Follows a new player through the battle tutorial and the main screen's two lessons, in order and
 * out of order. Bot plays the battles and Pupil follows the highlights, returning the steps it
 * went through; three preference flags, read together through Finished, tell which tutorials are
 * done.
 */
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class FirstMinutesTests
{
    static (int Battle, int PartOne, int PartTwo) Finished =>
        (Flag(FTUEManager.CompletedKey), Flag("IsMetaFTUE1Finished"), Flag("IsMetaFTUE2Finished"));

    [Fact]
    public void A_new_player_who_follows_the_highlights_finishes_all_three_tutorials()
    {
        using var game = Play.Start();
        Assert.Equal(("BattleTutorial", (0, 0, 0)), (game.Scene, Finished));

        WinAndReturn(game);
        Assert.Equal((1, 0, 0), Finished);
        // Steps 0 to 16, each once and in order.
        Assert.Equal(Enumerable.Range(0, 17), new Pupil(game).Follow());

        WinAndReturn(game);
        Assert.Equal((1, 1, 0), Finished);
        Assert.Equal(Enumerable.Range(0, 15), new Pupil(game).Follow());

        game.Restart();
        Assert.Equal(("Main", (1, 1, 1)), (game.Scene, Finished));
        Assert.Empty(new Pupil(game).Follow());
        game.Tap("FigthButton");
    }

    [Fact]
    public void A_player_who_left_the_battle_tutorial_and_won_other_levels_catches_up_after_a_restart()
    {
        using var game = Play.Start();
        new Bot(game).PlayUntil(() => game.Find<FTUEManager>().Step == 3);
        // An empty wall loses the battle at step 3, so the tutorial is left unfinished.
        game.Find<DependencyManager>().WallHealth.Value = 0;
        Return(game);

        // The main screen's lesson tells of the chests, and sends the player back to the fight.
        Assert.Equal([0, 1], new Pupil(game).Follow());
        WinAndReturn(game);
        new Pupil(game).Follow();
        WinAndReturn(game);

        game.Restart();

        // With two levels won since, the tutorial comes back on level "3".
        Assert.Equal(("BattleTutorial", "3"), (game.Scene, game.Find<GameManager>().LevelInfo.Entity.ID));
        new Bot(game).PlayToEnd();
        Return(game);
        new Pupil(game).Follow();
        Assert.Equal((1, 1, 1), Finished);
        game.Tap("FigthButton");
    }

    static int Flag(string key) => Run.Preferences.GetInt(key);

    static void WinAndReturn(Play game)
    {
        // Battle scenes differ in name, so this waits for the prefix first and then passes on
        // whichever name it found.
        game.Until(() => game.Scene.StartsWith("Battle", StringComparison.Ordinal));
        game.UntilScene(game.Scene);
        Assert.True(new Bot(game).PlayToEnd());
        Return(game);
    }

    static void Return(Play game)
    {
        game.Until(() => game.CanTap("ContinueButton"));
        game.Tap("ContinueButton");
        game.UntilScene("Main");
    }
}
