/*
 * Covers the frame around the main pages: switching tabs, the badges on them, the chest in the
 * header, the settings, and the simple start screen. Each test opens a game from a save whose
 * level, gold and shards decide what should be lit or locked, then taps through the pages. What
 * the player can do is asked through CanTap, and what the views hold is read from their
 * components.
 */
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class MainScreenTests
{
    [Fact]
    public void Of_two_quick_switches_the_second_holds_and_the_header_stays_on_every_page()
    {
        using var game = Play.From(Saves.NoLessons, "Main");
        var switcher = game.Find<AnimationController>();

        game.Tap("CommanderToggle");
        game.Tap("RosterToggle");
        game.Seconds(1);

        Assert.Equal("RosterView", switcher.CurentView);
        // The roster's page sits in the third slot. The other two must be off, or the page of the
        // first tap would have been left running.
        Assert.Equal([false, false, true], switcher.Slots.Select(slot => slot.Children[0].IsActive));
        Assert.True(game.CanTap("SettingsButton"));

        game.Tap("MainToggle");
        game.Seconds(1);

        Assert.NotNull(game.Find("MainView").Find("Top/Currency/Progression/Reward/RewardButton"));
        Assert.True(game.CanTap("SettingsButton"));
    }

    [Fact]
    public void A_page_that_is_sliding_away_takes_no_more_taps()
    {
        using var game = Play.From(Saves.NoLessons, "Main");
        game.Tap("RosterToggle");
        game.Seconds(1);
        game.Tap("RosterGrid/ACHILLES");
        game.Until(() => game.CanTap("InfoButton"));

        game.Tap("MainToggle");

        // No wait comes between the tab's tap and this check, so the roster is still sliding out
        // when its buttons are tried.
        Assert.False(game.CanTap("InfoButton") || game.CanTap("RosterGrid/WERECHEETAH") || game.CanTap("RosterGrid/ACHILLES"));
    }

    [Fact]
    public void Badges_count_what_can_be_upgraded_point_to_waiting_chests_and_hide_on_the_open_tab()
    {
        var saves = Saves.NoLessons.AtLevel(2, 0).Owning("Gold", 5000).Owning("ACHILLES", 10).Owning("WEREBEAR", 10).Owning("MORWEN", 99);
        using var game = Play.From(saves, "Main");
        var badges = game.Find<NotificationManager>();
        var heroCount = badges.rosterNotification.GetInChildren<Label>()!;

        // Two heroes have enough shards and gold, so the roster's badge shows a number. The
        // commander's badge has one entry and an empty label, and carries the plain mark checked
        // next instead.
        Assert.Equal(("2", ""), (heroCount.Text, badges.commanderNotification.GetInChildren<Label>()!.Text));
        Assert.Same(badges.commanderNotification, Assert.Single(game.FindAll(NotificationManager.SingleMark)).Parent!.Parent);
        // The save stands on level 2, so the chests still waiting lie behind it, and only the
        // arrow back is marked.
        Assert.Equal((true, false), (badges.prevRewardNotification.IsActive, badges.nextRewardNotification.IsActive));

        game.Tap("RosterToggle");
        // Opening the roster stops its own badge, and leaving for another tab brings it back.
        Assert.False(heroCount.IsRunning);
        game.Tap("CommanderToggle");
        Assert.True(heroCount.IsRunning);
        Assert.True(badges.nextCommanderNotification.IsActive);
    }

    /// <summary>
    /// Shards decide here, not gold: 10 shards and no gold light the hero badge, while 9 shards and
    /// 5000 gold for another hero do not. MORWEN lights only the commander's badge, and YSOLDE's 15
    /// shards are too few.
    /// </summary>
    [Theory]
    [InlineData("YSOLDE", 15, 500, false, false)]
    [InlineData("MORWEN", 20, 0, false, true)]
    [InlineData("JACKAL TEMPLE GUARDIAN", 10, 0, true, false)]
    [InlineData("HORUS GUARDIAN", 9, 5000, false, false)]
    public void A_badge_counts_a_locked_hero_or_commander_only_when_its_unlock_can_be_paid(
        string id, int shards, int gold, bool heroBadge, bool commanderBadge)
    {
        using var game = Play.From(Saves.NoLessons.Owning(id, shards).Owning("Gold", gold), "Main");
        var badges = game.Find<NotificationManager>();

        Assert.Equal((heroBadge, commanderBadge), (badges.rosterNotification.IsActive, badges.commanderNotification.IsActive));
    }

    [Fact]
    public void The_header_chest_is_clearly_dark_until_it_can_be_claimed()
    {
        // Each call plays and disposes a game of its own, so the two measurements share no state.
        // The two seconds let the screen settle before the chest is measured.
        float BrightnessOfChest(Saves saves)
        {
            using var game = Play.From(saves, "Main");
            game.Seconds(2);
            return game.BrightnessOf(game.Find("Progression/RewardButton/Chest"));
        }

        var (waiting, ready) = (BrightnessOfChest(Saves.NoLessons), BrightnessOfChest(Saves.NoLessons.Owning("EXP", 100)));

        // Half is the limit: against a ready chest of 0.8, a waiting one must stay below 0.4.
        Assert.True(waiting < ready * 0.5f, $"{waiting} against {ready}");
    }

    [Fact]
    public void The_settings_keep_their_switches_and_open_pages_that_exist()
    {
        using var game = Play.From(Saves.NoLessons, "Main");
        // The order matters: the first tap opens the settings that hold the next three buttons,
        // and the last closes them, so that the fight button can be reached again.
        foreach (var button in (string[])["SettingsButton", "MusicButton", "TermsButton", "PrivacyButton", "SettingsView/CloseButton"])
            game.Tap(button);
        Assert.True(game.CanTap("FigthButton"));

        game.Restart();
        game.Tap("SettingsButton");

        var settings = game.Find<SettingsView>();
        Assert.Equal(("Off", "On"), (settings.musicOnOffButtonText.Text, settings.sfxOnOffButtonText.Text));
        Assert.Equal([Art.Get("icons/music-off"), Art.Get("icons/sound-on")], [settings.musicIcon.Sprite, settings.sfxIcon.Sprite]);
        game.Tap("SoundsButton");
        Assert.Same(Art.Get("icons/sound-off"), settings.sfxIcon.Sprite);
        // The list still holds what was opened before the restart. Two different addresses must
        // each lead to a file that exists on the disk.
        Assert.Equal(2, game.OpenedAddresses.Distinct().Count(address => File.Exists(new Uri(address).LocalPath)));
    }

    [Fact]
    public void The_simple_start_screen_shows_the_stage_and_leads_into_a_battle()
    {
        using var game = Play.Start("SimpleStart");
        Assert.True(game.Shows("Level 1"));

        game.Tap("PlayButton");

        // Reaching the scene is itself the check, so no assertion follows.
        game.UntilScene("GameHC");
    }
}
