/*
 * Lets the automatic players loose on the real game flow. Autoplay plays whole stages and reports
 * in text, while Campaigner is dropped into a screen, an open panel or a game without energy and
 * has to reach a battle turn from there.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class CampaignerTests
{
    [Fact]
    public void Autoplay_wins_the_first_three_stages_at_the_first_try_and_spends_their_spoils()
    {
        var output = new StringWriter();

        // The seed is fixed, so that an exact summary can be expected.
        var exitCode = new Autoplay(seed: 1, new GreedyPolicy(), output).Execute(stages: 3);

        Assert.Contains("stages_won=3 losses=0 first_loss=0 exceptions=0", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("of 6 heroes, MORWEN 2", output.ToString(), StringComparison.Ordinal);
        Assert.Equal(0, exitCode);
    }

    [Theory]
    [InlineData("Main", "SettingsButton")]
    [InlineData("Main", "Reward_3_5")]
    [InlineData("Main", "CommanderToggle")]
    [InlineData("Main", "RosterToggle", "RosterGrid/ACHILLES", "SelectedView/InfoButton")]
    [InlineData("Main", "RosterToggle", "RosterGrid/ODYSSEUS", "SelectedView/SelectButton")]
    [InlineData("BattleMeadow", "PauseButton", "QuitButton")]
    public void It_finds_its_way_to_a_turn_from_wherever_it_is_left(string scene, params string[] taps)
    {
        using var game = Play.From(Saves.NoLessons.AtLevel(3, 5).WithHeroLevel("ODYSSEUS", 1), scene);
        // A second passes before each tap for the screen to settle, but none after the last, so
        // Campaigner may start in the middle of a transition.
        foreach (var path in taps)
        {
            game.Seconds(1);
            game.Tap(path);
        }

        Assert.True(new Campaigner(game, new GreedyPolicy()).ReachBattle().CanMove);
    }

    [Fact]
    public void It_waits_for_energy_when_there_is_none()
    {
        using var game = Play.From(Saves.NoLessons.AtLevel(4, 0), "Main");
        EnergyManager.Instance!.EnergyController.Energy.Value = 0;
        // Noted before the wait: the clock must move on by at least one Interval, in minutes,
        // before the battle is reached.
        var rested = game.Run.Options.WallClock.GetUtcNow().AddMinutes(Content.Single<EnergyConfig>().Interval);

        new Campaigner(game, new GreedyPolicy()).ReachBattle();

        Assert.True(game.Run.Options.WallClock.GetUtcNow() >= rested);
    }
}
