/*
 * Walks through the roster page as a player would: unlocking, selecting, upgrading and swapping
 * heroes. Each test describes its starting saves, opens the page with OpenRoster and taps cards by
 * their names in the grids. Results are read from the screen and, where they must last, once more
 * after a Restart, which shows that they reached the saves. The tests lean on the default lineup
 * of five and on a first price of 10 shards and 50 gold.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class RosterTests
{
    const string Jackal = "JACKAL TEMPLE GUARDIAN";

    /// <summary>
    /// Looked up at each use, so no test holds on to a repository from before a Restart.
    /// </summary>
    static CharacterRepo Heroes => Content.Single<CharacterRepo>();

    [Fact]
    public void Opening_the_roster_unlocks_those_with_enough_shards_and_sorts_the_cards()
    {
        // Unlocking takes 10 shards: the first hero has just enough, LEONID is one short and must
        // stay locked.
        using var game = OpenRoster(Saves.NoLessons.Owning(Jackal, 10).Owning("LEONID", 9).WithHeroLevel("ODYSSEUS", 3));

        // The lineup of five comes first, even before ODYSSEUS at level 3. Behind it the higher
        // level goes ahead of the hero just unlocked.
        Assert.Equal(
            ["ACHILLES", "BABYLONIAN WIZARD", "GREEK ORACLE", "WEREBEAR", "WERECHEETAH", "ODYSSEUS", Jackal], Cards(game, "RosterGrid"));
        Assert.Equal(["HORUS GUARDIAN", "LEONID", "SLAVIC CLERIC"], Cards(game, "LockedGrid"));
        // The first set must be contained in the second, so other texts on the page do no harm.
        Assert.Superset(new HashSet<string> { "UNLOCKED!", "9/10", "Seviye 3" }, game.Texts.ToHashSet());

        game.Restart();
        // The unlock spent the 10 shards, while LEONID keeps all 9.
        Assert.Equal((true, 0, 9), (Heroes.GetCharacterStatus(Jackal).IsUnlocked, Amount(Jackal), Amount("LEONID")));
    }

    [Fact]
    public void The_popup_offers_what_its_hero_can_do_and_goes_at_a_tap_elsewhere()
    {
        using var game = OpenRoster(Saves.NoLessons.Owning(Jackal, 20));
        var roster = game.Find<RosterView>();

        // ACHILLES is already in the lineup, so there is nothing to select.
        Assert.Equal(["InfoButton"], OffersFor("ACHILLES"));
        Assert.Equal(["InfoButton", "SelectButton"], OffersFor(Jackal));
        // Of the 20 shards, 10 went into the unlock when the page opened, which leaves 10 towards
        // the upgrade.
        Assert.Equal("10/10", roster.SelectedView.Require<CharacterProgressView>().ProgressText.Text);
        Assert.False(roster.Scroll.Enabled);

        // A press that slides off a button leaves the selection on it.
        game.Drag(game.Find("SelectButton"), new Vector2(900, 700));
        // Ends where the drag ended, but also begins there, and that is what closes the popup.
        game.TapAt(new Vector2(900, 700));
        Assert.False(roster.SelectedView.IsRunning);

        // A drag that starts on a card must scroll the list and not select the card.
        game.Drag(game.Find($"RosterGrid/{Jackal}"), new Vector2(400, 1100));
        Assert.False(roster.SelectedView.IsRunning);
        Assert.True(roster.Scroll.NormalizedPosition > 0);

        IEnumerable<string> OffersFor(string id)
        {
            game.Tap($"RosterGrid/{id}");
            game.Seconds(0.5f);
            // The query runs only when the assertion reads it, which is straight after the call,
            // while this hero's popup is still the one open.
            return roster.SelectedView.GetAllInChildren<Button>().Where(game.CanTap).Select(button => button.Name);
        }
    }

    [Fact]
    public void The_popup_of_a_card_in_the_last_row_rises_clear_of_the_page_bar()
    {
        // Unlocking these five beside the lineup puts ten heroes in the grid, with SLAVIC CLERIC
        // in its last row.
        string[] others = [Jackal, "ODYSSEUS", "LEONID", "HORUS GUARDIAN", "SLAVIC CLERIC"];
        using var game = OpenRoster(others.Aggregate(Saves.NoLessons, (saves, id) => saves.WithHeroLevel(id, 1)));

        game.Tap("RosterGrid/SLAVIC CLERIC");
        game.Seconds(0.5f);

        Assert.True(game.CanTap("SelectButton"));
        // The card and its popup must share one point on the screen, so the list has to move with
        // the popup.
        Assert.Equal(game.PointOf(game.Find("RosterGrid/SLAVIC CLERIC")), game.PointOf(game.Find("SelectedView")));
    }

    [Fact]
    public void An_upgrade_takes_its_exact_price_and_shows_on_the_page_and_on_the_roster()
    {
        // Exactly the price of level 2, so both amounts must end at 0.
        using var game = OpenRoster(Saves.NoLessons.Owning("WEREBEAR", 10).Owning("Gold", 50));
        var detail = OpenDetail(game, "WEREBEAR", "UpdateButton");
        var skill = Heroes.GetCharacterDefinition("WEREBEAR").Skill!.Entity;
        Assert.Superset(new HashSet<string> { skill.Name, skill.Description }, game.Texts.ToHashSet());

        game.Tap(detail.UpgradeButton);

        var damage = Heroes.GetCharacterModel("WEREBEAR", 2).Stat.AttackDamage;
        var events = File.ReadAllText(Run.Data.PathOf(EventJournal.FileName));
        Assert.Equal(("2", $"{damage}"), (detail.LevelText.Text, detail.DamageText.Text));
        Assert.Contains("\"character_id\":\"WEREBEAR\",\"character_level\":\"2\"", events);
        game.Tap("CharacterDetailView/CloseButton");
        // The higher level also moves the card to the front of the grid.
        Assert.Equal(("WEREBEAR", true), (Cards(game, "RosterGrid")[0], game.Shows("Seviye 2")));
        game.Restart();
        Assert.Equal((2, 0, 0), (Heroes.GetCharacterStatus("WEREBEAR").Level, Amount("WEREBEAR"), Amount("Gold")));
    }

    /// <summary>
    /// One short of shards, one short of gold, short of both (10 less 3 is 7, 50 less 0 is 50), and
    /// the top level, where no wealth buys more and nothing is said to be missing.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 50, "9/10", "Needs 1 more shard")]
    [InlineData(1, 10, 49, "10/10", "Needs 1 more gold")]
    [InlineData(1, 3, 0, "3/10", "Needs 7 more shards\nand 50 more gold")]
    [InlineData(10, 999, 9999, "MAX", "")]
    public void No_upgrade_is_offered_or_sold_without_the_price_and_the_page_says_what_is_missing(
        int level, int shards, int gold, string progress, string shortfall)
    {
        using var game = OpenRoster(Saves.NoLessons.WithHeroLevel("ACHILLES", level).Owning("ACHILLES", shards).Owning("Gold", gold));

        var detail = OpenDetail(game, "ACHILLES", "InfoButton");

        Assert.Equal((false, progress), (game.CanTap(detail.UpgradeButton), detail.ProgressView.ProgressText.Text));
        Assert.Equal(shortfall, detail.shortfallText.Text);
    }

    [Fact]
    public void A_swap_hands_the_slot_over_and_ignores_taps_until_it_ends()
    {
        using var game = OpenRoster(Saves.NoLessons.WithHeroLevel(Jackal, 1));
        Swap(Jackal, "GREEK ORACLE");
        // These two taps come while the first swap is still playing. If they counted, ACHILLES
        // would lose its slot or the selection would close.
        game.Tap("TeamView/ACHILLES");
        game.Tap("CharacterSelectionView/CloseButton");
        Swap("GREEK ORACLE", "WERECHEETAH");

        game.Restart();

        // The order is that of the slots: the first swap put the newcomer in the third, the second
        // put GREEK ORACLE in the fifth.
        string[] team = ["ACHILLES", "BABYLONIAN WIZARD", Jackal, "WEREBEAR", "GREEK ORACLE"];
        Assert.Equal(team, game.Find<TeamView>().GetAllInChildren<CharacterView>().Select(card => card.Id));

        void Swap(string joining, string leaving)
        {
            game.Tap($"RosterGrid/{joining}");
            game.Tap("SelectButton");
            game.Tap($"TeamView/{leaving}");
        }
    }

    static int Amount(string id) => Content.Single<WalletRepositorySO>().Entity.GetCurrency(id).Rounded;

    static List<string> Cards(Play game, string group) => [.. game.Find(group).Children.Select(card => card.Name)];

    /// <summary>
    /// The caller owns the game returned and must dispose of it.
    /// </summary>
    static Play OpenRoster(Saves saves)
    {
        var game = Play.From(saves, "Main");

        // At once, while the pages are still settling: the roster must fill all the same.
        game.Tap("RosterToggle");
        game.Seconds(0.7f);
        return game;
    }

    /// <summary>
    /// The button must be one that the popup offers: UpdateButton for a hero whose upgrade can be
    /// paid, InfoButton otherwise.
    /// </summary>
    static CharacterDetailView OpenDetail(Play game, string id, string button)
    {
        game.Tap($"RosterGrid/{id}");
        game.Tap($"SelectedView/{button}");
        game.Seconds(0.5f);
        return game.Find<CharacterDetailView>();
    }
}
