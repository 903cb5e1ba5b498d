/*
 * Plays the main screen's commander page by taps and checks which buttons answer and which texts
 * show. Each test starts from its own saves, whose amounts decide what can be unlocked or
 * upgraded, and Open brings the game to the page before the first check.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class CommanderPageTests
{
    const string Next = "CommanderSelectionView/NextButton";

    [Fact]
    public void The_arrows_end_with_the_list_and_only_an_affordable_commander_can_be_unlocked()
    {
        // MORWEN's 20 is enough to unlock her, while YSOLDE's 29 falls one short of the 30 that
        // the page shows.
        using var game = Open(Saves.NoLessons.Owning("MORWEN", 20).Owning("YSOLDE", 29));
        Assert.False(game.CanTap("CommanderSelectionView/PrevButton"));

        game.Tap(Next);
        Assert.Equal((true, false), (game.CanTap("UnlockButton"), game.CanTap("AssignButton")));

        game.Tap(Next);
        Assert.Equal((false, false, true), (game.CanTap("UnlockButton"), game.CanTap(Next), game.Shows("29 / 30")));
    }

    [Fact]
    public void An_upgrade_brings_the_new_spells_and_keeps_the_commander_in_command()
    {
        // 14.5 against a price of 10 shows as "10 / 10". The upgrade leaves 4.5, shown as "4 /
        // 15", too little for the next one.
        using var game = Open(Saves.NoLessons.Owning("ALDRIC", 14.5f).Owning("Gold", 150));
        Assert.True(game.Shows("10 / 10"));

        game.Tap("Upgrade/UpgradeButton");

        var spells = Content.Single<CommanderRepo>().GetCommanderDefinition("ALDRIC")!.GetLevelData(2).Spells;
        Assert.Equal(spells.Select(spell => spell.Info.Description), game.FindAll<SpellViewItem>().Select(row => row.descriptionText.Text));
        Assert.Superset(new HashSet<string> { "Svy. 2", "4 / 15", "In command" }, game.Texts.ToHashSet());
        Assert.False(game.CanTap("Upgrade/UpgradeButton"));
    }

    [Fact]
    public void The_top_level_shows_as_the_maximum_and_offers_no_upgrade()
    {
        // Plenty of both currencies, so only the level can be what withholds the upgrade.
        using var game = Open(Saves.NoLessons.WithCommanderLevel("ALDRIC", 5).Owning("ALDRIC", 999).Owning("Gold", 9999));

        Assert.Equal((true, false), (game.Shows("MAX"), game.Shows("Upgrade")));
    }

    static Play Open(Saves saves)
    {
        var game = Play.From(saves, "Main");
        game.Tap("CommanderToggle");
        game.Seconds(0.7f);
        return game;
    }
}
