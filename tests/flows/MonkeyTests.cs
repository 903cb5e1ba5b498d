/*
 * Proves that the monkey player notices what it should. The theory starts a game, lets a Monkey
 * share it with a MonkeyReport, breaks one thing through the Sabotage table and then reads from
 * the report which kinds of fault were counted. The other test runs the whole MonkeyVerb twice on
 * one seed and compares what it wrote.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class MonkeyTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a key and looks the delegate up
    /// here. A key that differs from its InlineData text fails with a KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<string, Action<Play>> Sabotage = new()
    {
        ["a tween throws"] = game => Tween.Delay(game.Find<GameManager>(), 0.1f, () => throw new InvalidOperationException()),
        ["the clock stands"] = _ => Run.Clock.Scale = 0,
        ["the board is deaf"] = game => game.Find<GridManager>().Enabled = false,
        ["the fight button is gone"] = game => game.Find<LevelInfoView>().FightButton.SetActive(false),
        ["a debt"] = _ => Pay("Gold", -1),
        ["a lineup of four"] = BenchAHero,
        ["a chest pays twice"] = PayAChestTwice,
        ["half a file"] = _ => Run.Data.Write("Player.json", "{"),
    };

    /// <summary>
    /// xUnit builds a new instance for each case, so the counts start from nothing every time.
    /// </summary>
    readonly MonkeyReport report = new(TextWriter.Null);

    [Theory]
    [InlineData("BattleMeadow", "a tween throws", Fault.Exception)]
    [InlineData("BattleMeadow", "the clock stands", Fault.Stuck)]
    [InlineData("BattleMeadow", "the board is deaf", Fault.Stuck)]
    [InlineData("Main", "the fight button is gone", Fault.Stuck)]
    [InlineData("Main", "a debt", Fault.BrokenSave)]
    [InlineData("Main", "a lineup of four", Fault.BrokenSave)]
    [InlineData("Main", "a chest pays twice", Fault.BrokenSave)]
    [InlineData("Main", "half a file", Fault.BrokenSave)]
    public void Each_planted_fault_is_found_and_counted_as_its_own_kind(string scene, string sabotage, Fault kind)
    {
        using var game = Play.Start(new PlayOptions { Saves = Saves.NoLessons.AtLevel(2, 0), Scene = scene, FrameTime = 0.1f });
        var monkey = new Monkey(game, new Dice(1), report);
        game.Seconds(1);

        Sabotage[sabotage](game);
        // The answers are dropped because the report is what counts. Once CheckSaves returns
        // false, CheckWayOn is skipped.
        _ = monkey.CheckSaves() && monkey.CheckWayOn();

        // Compares the whole list of kinds counted, so a second kind reported beside the planted
        // one fails as well. How often the kind was counted does not matter.
        Assert.Equal([kind], Enum.GetValues<Fault>().Where(fault => report.CountOf(fault) > 0));
    }

    [Fact]
    public void A_seed_plays_the_same_game_twice()
    {
        var (first, second) = (new StringWriter(), new StringWriter());

        Assert.Equal((0, 0), (MonkeyVerb.Execute(seed: 1, minutes: 2, first), MonkeyVerb.Execute(seed: 1, minutes: 2, second)));
        Assert.Equal(first.ToString(), second.ToString());
    }

    static void Pay(string id, float amount)
    {
        var wallet = Content.Single<WalletRepositorySO>();
        wallet.Entity.Amass(id, amount);
        wallet.Save();
    }

    static void BenchAHero(Play game)
    {
        var heroes = Content.Single<CharacterRepo>();
        heroes.TeamInSlotOrder().First().IsSelected = false;
        heroes.Save();
    }

    /// <summary>
    /// Marks the milestone claimed once but opens its chest twice, which leaves the wallet one
    /// payout ahead of the claims on record.
    /// </summary>
    static void PayAChestTwice(Play game)
    {
        var milestone = Content.Single<LevelRepoSO>().GetLevelInfo("1").Rewards[^1];
        Content.Single<LevelRepoSO>().MarkMilestoneRewardClaimed("1", milestone.WaveId);
        for (var claim = 0; claim < 2; claim++)
        {
            ChestOpeningManager.Instance!.ClaimChest(milestone.Chest, null, null, doTheStream: true);
            game.TapThroughChest();
        }
    }
}
