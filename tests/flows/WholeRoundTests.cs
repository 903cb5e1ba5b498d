/*
 * Plays two stages through the real buttons, spending the rewards on a hero and a commander, then
 * restarts the game and checks that everything held. The helpers each cover one errand in the
 * menus and expect to start from the Main scene, where WinABattle also ends. Their order matters,
 * because rewards must be claimed before the upgrades they pay for.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class WholeRoundTests
{
    const string Jackal = "JACKAL TEMPLE GUARDIAN";

    /// <summary>
    /// Computed anew on each read from the current content, so a value kept in a local is a
    /// snapshot that later changes don't touch.
    /// </summary>
    static Dictionary<string, float> Balances =>
        Content.Single<WalletRepositorySO>().Entity.Currencies.ToDictionary(entry => entry.Key, entry => entry.Value.Value);

    [Fact]
    public void Two_victories_pay_for_a_new_hero_and_commander_who_outlast_a_restart_and_go_to_battle()
    {
        using var game = Play.From(Saves.NoLessons, "Main");
        WinABattle(game);
        game.Tap("Reward_1_5");
        game.TapThroughChest();
        BringInTheJackal(game);

        TurnTo(game, "MainToggle");
        game.Tap("LevelInfo/NextButton");
        // The next battle must not start until the view has moved to stage 2, or the wrong stage
        // would be played.
        game.Until(() => game.Find<LevelInfoView>().Current.ID == "2");
        WinABattle(game);
        game.Tap("Reward_2_5");
        game.SkipChest();
        game.Tap("Progression/RewardButton");
        game.TapThroughChest();
        PutMorwenInCommand(game);
        var balances = Balances;

        game.Restart();

        Assert.Equal(balances, Balances);
        // Rewards claimed before the restart must not be offered again.
        Assert.Equal((false, false), (game.CanTap("Reward_2_5"), game.CanTap("Progression/RewardButton")));
        var commanders = Content.Single<CommanderRepo>();
        Assert.Equal(("MORWEN", 2), (commanders.CurrentlyAssignedCommanderId, commanders.GetCommanderStatus("MORWEN").Level));
        Assert.Equal((true, false), (game.Shows("Jackal Temple Guardian"), game.Shows("Achilles")));

        List<(string Id, int Level)> placed = [];
        // Subscribed after the restart, because the repository has to be the one that the new run
        // uses.
        Content.Single<CharacterRepo>().BlockCreated += block => placed.Add((block.Model.CharacterType, block.Model.Level));
        // Level 2 comes from the single upgrade in BringInTheJackal, so the pair proves that both
        // the swap and the upgrade reached the battle.
        StartABattle(game).PlayUntil(() => placed.Contains((Jackal, 2)));
        Assert.DoesNotContain(placed, block => block.Id == "ACHILLES");
    }

    static void TurnTo(Play game, string tab)
    {
        game.Tap(tab);
        // Gives the tab time to turn before anything on it is tapped.
        game.Seconds(0.6f);
    }

    static Bot StartABattle(Play game)
    {
        game.Tap("FigthButton");
        // Matches by prefix, so the helper works for whichever battle scene the stage loads.
        game.Until(() => game.Scene.StartsWith("Battle", StringComparison.Ordinal));
        game.UntilScene(game.Scene);
        return new Bot(game);
    }

    static void WinABattle(Play game)
    {
        Assert.True(StartABattle(game).PlayToEnd());
        game.Until(() => game.CanTap("ContinueButton"));
        game.Tap("ContinueButton");
        game.UntilScene("Main");
    }

    static void BringInTheJackal(Play game)
    {
        TurnTo(game, "RosterToggle");
        game.Tap($"RosterGrid/{Jackal}");
        game.Tap("SelectedView/UpdateButton");
        game.Tap("CharacterDetailView/UpgradeButton");
        game.Tap("CharacterDetailView/CloseButton");
        // The hero is tapped again after its detail view closes, to reach SelectButton; the tap on
        // ACHILLES then names the one to give up the place.
        game.Tap($"RosterGrid/{Jackal}");
        game.Tap("SelectedView/SelectButton");
        game.Tap("TeamView/ACHILLES");
    }

    static void PutMorwenInCommand(Play game)
    {
        TurnTo(game, "CommanderToggle");
        game.Tap("CommanderSelectionView/NextButton");
        // Unlocking comes first, then the one upgrade that makes the level 2 checked after the
        // restart, then the assignment.
        game.Tap("UnlockButton");
        game.Tap("Upgrade/UpgradeButton");
        game.Tap("AssignButton");
    }
}
