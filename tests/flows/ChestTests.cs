/*
 * Checks that chests pay their rewards once and that the screens behind them catch up. A chest
 * comes either from a button of the Main scene or through Claim, which hands it straight to
 * ChestOpeningManager; the test then taps or skips through the opening and reads the resulting
 * state. Wallet, Gold and Levels look their object up at each use, so they do not hold on to one
 * from before a restart.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class ChestTests
{
    static Wallet Wallet => Content.Single<WalletRepositorySO>().Entity;

    static float Gold => Wallet.GetCurrency(Currency.Gold).Value;

    static LevelRepoSO Levels => Content.Single<LevelRepoSO>();

    [Fact]
    public void A_milestone_is_paid_at_the_tap_shown_card_by_card_and_counts_as_claimed_when_it_closes()
    {
        using var game = Play.From(Saves.NoLessons.AtLevel(1, 5), "Main");
        var chest = Content.Get<ChestDefinitionSO>("level-1-wave-5");

        game.Tap("Reward_1_5");
        // The gold is in the wallet at the tap, before the cards have been gone through; only the
        // claimed mark waits until the chest closes.
        Assert.Equal(chest.SoftCurrencyAmountMap[Currency.Gold], Gold);
        foreach (var name in (string[])["Gold", "Experience", "Jackal Temple Guardian"])
        {
            game.Until(() => game.CanTap("BackgroundButton"));
            Assert.Contains(name, game.Texts);
            game.Tap("BackgroundButton");
        }

        Assert.False(Levels.IsMilestoneRewardClaimed("1", 5));
        game.TapThroughChest();

        Assert.True(Levels.IsMilestoneRewardClaimed("1", 5));
        Assert.False(game.CanTap("Reward_1_5"));
        Assert.True(game.CanTap("Reward_1_3"));
        Assert.Contains("ChestOpen", game.Run.Audio.History);
    }

    [Fact]
    public void A_chest_pays_once_when_the_game_closes_during_its_opening()
    {
        using var game = Play.From(Saves.NoLessons.AtLevel(1, 5), "Main");
        game.Tap("Reward_1_5");
        var gold = Gold;

        // The chest is still open here, so it has been paid but not marked as claimed. After the
        // restart the mark must be there and the gold unchanged, or the reward could be taken
        // twice.
        game.Restart();

        Assert.Equal(gold, Gold);
        Assert.True(Levels.IsMilestoneRewardClaimed("1", 5));
        Assert.False(game.CanTap("Reward_1_5"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.7f)]
    [InlineData(3)]
    public void Skipping_at_any_moment_lays_out_each_reward_once(float seconds)
    {
        using var game = Play.From(Saves.NoLessons.AtLevel(1, 5), "Main");
        game.Tap("Reward_1_5");
        game.Seconds(seconds);

        game.Tap("SkipButton");
        game.Seconds(3);

        Assert.Equal(3, game.FindAll<ChestOpeningItemView>().Count);
        Assert.True(game.Shows("Tap to continue"));
        // The sound belongs to a later moment of the opening: a skip after 0.1 seconds passes it
        // by, while at 1.7 and 3 it has been played.
        Assert.Equal(seconds > 1, game.Run.Audio.History.Contains("ChestOpen"));
    }

    [Fact]
    public void Levels_gained_fill_the_bar_and_each_offers_its_chest_once()
    {
        using var game = Play.From(Saves.NoLessons, "Main");
        var (bar, player) = (game.Find<ProgressionInfoView>(), Content.Single<PlayerRepositorySO>());
        List<string> levelsShown = [];
        game.FramePlayed += () => levelsShown.Add(bar.LevelText.Text);

        // Two full levels and 45 more carry a new player from level 1 to level 3, with 45 left in
        // the bar. Recording the label after each frame shows that level 2 was displayed on the
        // way and not jumped over.
        Claim(new() { ChestId = "test", SoftCurrencyAmountMap = { ["EXP"] = player.GetLevelCap(1) + player.GetLevelCap(2) + 45 } });
        game.SkipChest();
        game.Until(() => game.CanTap(bar.rewardButton));

        Assert.Equal(["1", "2", "3"], levelsShown.Distinct());
        Assert.Equal(("45", 45f / player.GetLevelCap(3)), (bar.ExpText.Text, bar.ExpSlider.Value));

        game.Tap(bar.rewardButton);
        Assert.False(bar.rewardButton.Interactable);
        game.SkipChest();
        game.Tap(bar.rewardButton);
        game.TapThroughChest();
        game.Restart();

        Assert.Equal([2, 3], Content.Single<PlayerRepositorySO>().Entity.ClaimedRewardLevels);
        Assert.False(game.CanTap("Progression/RewardButton"));
    }

    [Fact]
    public void A_chest_claimed_from_the_header_brings_the_open_roster_up_to_date()
    {
        // The level-up chest of level 2 holds 9 of Achilles' shards and 20 of Morwen's.
        using var game = Play.From(Saves.NoLessons.Owning("EXP", 100).Owning("ACHILLES", 1).Owning("MORWEN", 10), "Main");
        game.Tap("RosterToggle");
        game.Seconds(1);
        var card = game.Find("RosterGrid/ACHILLES").Require<CharacterProgressView>();
        Assert.Equal("1/10", card.ProgressText.Text);

        // 9 shards on top of the 1 owned make 10 of 10, which is enough for the upgrade mark; the
        // card is looked up again in case the claim has rebuilt the grid.
        ClaimFromHeader(game);

        card = game.Find("RosterGrid/ACHILLES").Require<CharacterProgressView>();
        Assert.Equal("10/10", card.ProgressText.Text);
        Assert.True(game.Find("RosterGrid/ACHILLES").Require<CharacterStatusView>().UpgradeIndicators[0].IsActive);
    }

    [Fact]
    public void A_chest_claimed_from_the_header_lets_the_open_commander_be_unlocked()
    {
        using var game = Play.From(Saves.NoLessons.Owning("EXP", 100).Owning("MORWEN", 10), "Main");
        game.Tap("CommanderToggle");
        game.Seconds(1);
        game.Tap("CommanderSelectionView/NextButton");
        Assert.Equal((true, false), (game.Shows("10 / 20"), game.CanTap("UnlockButton")));

        // The chest adds 20 shards to the 10 owned, so 30 pass the price of 20 and the button must
        // open up without leaving the view.
        ClaimFromHeader(game);

        Assert.Equal((true, true), (game.Shows("30 / 20"), game.CanTap("UnlockButton")));
    }

    [Fact]
    public void An_empty_chest_closes_and_frees_the_screen_and_no_second_claim_gets_in()
    {
        using var game = Play.From(Saves.NoLessons, "Main");

        Claim(new() { ChestId = "empty" });
        // The first chest is still open, so this claim must be turned away; its gold would
        // otherwise show up below.
        Claim(Content.Get<ChestDefinitionSO>("level-1-wave-5"));
        game.TapThroughChest();

        Assert.Equal(0, Gold);
        Assert.True(game.CanTap("FigthButton"));
    }

    [Fact]
    public void Rewards_beyond_the_grid_give_way_to_one_mark()
    {
        using var game = Play.From(Saves.NoLessons, "Main");
        var opening = game.Find<ChestOpeningView>(includeInactive: true);
        opening.maxItemCountInGrid = 2;

        Claim(Content.Get<ChestDefinitionSO>("level-1-wave-5"));
        game.Tap("SkipButton");

        // Three rewards do not fit a limit of 2, and the mark takes one place itself, so a single
        // item is left.
        Assert.Single(game.FindAll<ChestOpeningItemView>());
        Assert.True(opening.incompleteGridndicatorItem.IsActive);
    }

    [Fact]
    public void The_top_levels_show_as_the_maximum_and_offer_no_upgrade()
    {
        using var game = Play.From(
            Saves.NoLessons.Owning("EXP", 99999).Owning("Gold", 99999).With(() =>
            {
                // 10 and 5 are the top levels of this hero and this commander, which is why even
                // 999 more shards must bring no upgrade. Both repositories are saved so that the
                // game started from this state reads these levels.
                var (heroes, commanders) = (Content.Single<CharacterRepo>(), Content.Single<CommanderRepo>());
                (heroes.GetCharacterStatus("ACHILLES").Level, commanders.GetCommanderStatus("ALDRIC").Level) = (10, 5);
                heroes.Save();
                commanders.Save();
            }),
            "Main");
        Assert.True(game.Shows("MAX"));

        Claim(new() { ChestId = "test", CharacterShardAmountMap = { ["ACHILLES"] = 999 }, CommanderShardAmountMap = { ["ALDRIC"] = 999 } });
        game.Until(() => game.CanTap("BackgroundButton"));

        var cards = game.FindAll<ChestOpeningShardBigItemView>(includeInactive: true);
        Assert.Equal(
            [("MAX", false), ("MAX", false)], cards.Select(card => (card.progressText.Text, card.upgradeAvailableIndicator.IsActive)));
        game.TapThroughChest();
        Assert.True(game.Shows("MAX"));
        Assert.Empty(game.FindAll("Foo/Notification"));
    }

    static void Claim(ChestDefinitionSO chest) => ChestOpeningManager.Instance!.ClaimChest(chest, null, null, doTheStream: true);

    static void ClaimFromHeader(Play game)
    {
        game.Tap("Progression/RewardButton");
        game.SkipChest();
    }
}
