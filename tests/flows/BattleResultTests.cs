/*
 * Plays battles to their end with a Bot and checks what the result screen shows, what is paid, and
 * what a retry or restart finds. A win, a loss and random play are covered. Gold is compared with
 * the amount read before the battle, so the tests do not depend on what a save starts with.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class BattleResultTests
{
    /// <summary>
    /// Asked of Content at each use, so that a value read after a restart does not come from an
    /// object held since before it.
    /// </summary>
    static WalletRepositorySO Wallet => Content.Single<WalletRepositorySO>();

    static float Gold => Wallet.Entity.GetCurrency(Currency.Gold).Value;

    static int BestWave => Content.Single<LevelRepoSO>().GetLevelProgress("1").WaveId;

    [Fact]
    public void Winning_the_first_stage_pays_each_wave_once_and_opens_the_next_level()
    {
        var givenBack = 0;
        using var game = Play.Start(
            new PlayOptions { Scene = "BattleMeadow", Saves = Saves.NoLessons, ReturnFreeMemory = () => givenBack++ });
        var goldBefore = Gold;
        var reward = game.Find<GameManager>().Config.Combats.Sum(wave => wave.WaveConfig.Reward.Value);
        // Taken as a base, because the start may have given memory back already. Reaching wave 2
        // then means one more call, wave 5 four, and the end five.
        var givenBackAtStart = givenBack;

        // Free native memory is given back as each wave is cleared and once the battle is over, and never while a wave is played.
        var bot = new Bot(game);
        bot.PlayUntil(() => bot.Level.WaveNumber == 2 && bot.CanMove);
        Assert.Equal(givenBackAtStart + 1, givenBack);
        bot.PlayUntil(() => bot.Level.WaveNumber == 5 && bot.CanMove);
        Assert.Equal(givenBackAtStart + 4, givenBack);
        Assert.True(bot.PlayToEnd());
        game.Seconds(10);
        Assert.Equal(givenBackAtStart + 5, givenBack);

        Assert.Superset(new HashSet<string> { "VICTORY!", $"{reward}", "YOUR BEST: WAVE 5", "NEW BEST!" }, game.Texts.ToHashSet());
        Assert.True(Wallet.CombatRewardFlag);
        game.TapText("Next Level");
        game.UntilScene("BattleMeadow");
        // The next level plays in the same scene, so the ID is what tells them apart.
        Assert.Equal("2", game.Find<GameManager>().LevelInfo.Entity.ID);
        game.Restart();
        // Read after a restart, so the payment must have been saved, and made only once.
        Assert.Equal((goldBefore + reward, 5), (Gold, BestWave));
    }

    [Fact]
    public void A_loss_pays_only_the_cleared_wave_and_a_retry_starts_afresh()
    {
        using var game = Play.Start("BattleMeadow");
        var goldBefore = Gold;
        var reward = game.Find<GameManager>().Config.Combats[0].WaveConfig.Reward.Value;
        var bot = new Bot(game);
        bot.PlayUntil(() => bot.Level.WaveNumber == 2);
        game.Tap("SpeedButton");

        // Put first, ahead of the habits that the bot already has.
        bot.Habits.Insert(0, new PassEveryTurn());
        Assert.False(bot.PlayToEnd());
        game.Seconds(2);

        Assert.Superset(new HashSet<string> { "DEFEAT", "Dalga 2/5", $"{reward}", "NEW BEST!" }, game.Texts.ToHashSet());
        // Wave 2 was reached but only wave 1 cleared, so BestWave is 1 and one reward is paid. The
        // speed changed above is back at 1.
        Assert.Equal((goldBefore + reward, 1, 1f), (Gold, BestWave, TimeScale.Scale));
        game.TapText("Retry");
        game.UntilScene("BattleMeadow");
        Assert.Superset(new HashSet<string> { "1/5", "100 / 100", "1x" }, game.Texts.ToHashSet());

        Assert.False(new Bot(game) { Habits = { new PassEveryTurn() } }.PlayToEnd());
        game.Seconds(2);
        Assert.False(game.Shows("NEW BEST!"));
        Assert.Equal((goldBefore + reward, 1), (Gold, BestWave));
        game.Tap("ContinueButton");
        game.UntilScene("Main");
    }

    [Theory]
    [InlineData("BattleSnow", 2, 1920)]
    [InlineData("BattleDesert", 3, 2400)]
    [InlineData("GameHC", 1, 1920)]
    public void Careless_play_comes_to_a_result_that_nothing_leaves(string scene, int stage, int screenHeight)
    {
        var saves = Saves.Fresh.AtStage(stage);
        using var game = Play.Start(new PlayOptions { Scene = scene, Saves = saves, ScreenSize = new Vector2(1080, screenHeight) });
        var bot = new Bot(game, new RandomPolicy());

        // Random moves may win or lose; the test asks only that the outcome stays as it is.
        bot.PlayToEnd();
        var result = bot.Level.State;
        game.Seconds(10);

        Assert.Same(result, bot.Level.State);
        Assert.True(game.CanTap("RetryButton"));
        Assert.DoesNotContain(game.Log, entry => entry.Level == LogLevel.Error);
    }
}
