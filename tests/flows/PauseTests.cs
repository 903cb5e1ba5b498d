/*
 * Plays a battle through its buttons and checks what a pause stops, shows and gives back. Each
 * test gets its own game and a Bot on top of it, which plays on to later waves and exposes the
 * level's state. Proof that nothing moved comes from keeping the state object or the wall's
 * health, letting game time pass and comparing again.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class PauseTests : IDisposable
{
    readonly Play game = Play.Start("BattleMeadow");
    readonly Bot bot;

    /// <summary>
    /// The field initializer has already started the game when this runs, so the bot can be built
    /// on it.
    /// </summary>
    public PauseTests() => bot = new Bot(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pause_holds_the_battle_between_two_turns_and_continues_at_the_chosen_speed()
    {
        // The speed goes from 1 to 1.5 at the first tap and to 2 at the second, which is the scale
        // expected again after the pause.
        game.Tap("SpeedButton");
        game.Tap("SpeedButton");
        game.Tap("FightButton");
        game.Tap("PauseButton");
        var held = Assert.IsType<TransitionState>(bot.Level.State);

        game.Seconds(10);
        // Compares the instance, not the type, so a battle that had moved on to another
        // TransitionState would fail too.
        Assert.Same(held, bot.Level.State);

        game.Tap("ContinueButton");
        Assert.Equal(2, TimeScale.Scale);
        game.Until(() => bot.CanMove);
    }

    [Fact]
    public void A_pause_holds_back_the_next_wave_and_shows_the_waves_and_the_blocks_on_the_board()
    {
        bot.PlayUntil(() => bot.Level is { WaveNumber: 2, State: PrepareState });
        // Needs the wait for wave 2 before it, or it would stop at the end of wave 1.
        bot.PlayUntil(() => bot.Level.State is WaveClearState);
        game.Tap("PauseButton");
        game.Seconds(10);

        Assert.True(game.Shows("Wave 2"));
        Assert.Equal((1, 4), (game.FindAll("Waves/Beaten").Count, game.FindAll("Waves/Coming").Count));
        Assert.Equal(540, game.PointOf(game.Find("Waves/Coming")).X, tolerance: 1);
        var heroes = Content.Single<CharacterRepo>().GetCharacterStatuses().Where(hero => hero.IsSelected);
        // Counts the board's cells for each chosen hero and expects the same numbers in the same
        // order on the pause screen. An empty cell has no item and matches no hero.
        Assert.Equal(
            heroes.Select(hero => $"{bot.Board.MainGrid.Cells.Count(cell => cell.Item?.Model.CharacterType == hero.Id)}"),
            game.FindAll<PauseCharItemView>().Select(item => item.countText.Text));
    }

    [Fact]
    public void The_quit_question_keeps_the_battle_stopped_and_staying_returns_to_the_paused_screen()
    {
        bot.PlayUntil(() => bot.CanMove);
        game.Tap("FightButton");
        game.Tap("PauseButton");
        var (held, wall) = (bot.Level.State, game.Find<DependencyManager>().WallHealth);
        var health = wall.Value;

        game.Tap("QuitButton");
        game.Seconds(10);
        Assert.Equal((0, health), (TimeScale.Scale, wall.Value));
        game.Tap("StayButton");
        game.Seconds(10);

        Assert.True(game.Shows("Paused") && game.CanTap("ContinueButton"));
        Assert.False(game.CanTap("StayButton"));
        Assert.Equal((0, health), (TimeScale.Scale, wall.Value));
        Assert.Same(held, bot.Level.State);
    }

    [Fact]
    public void Quitting_asks_first_and_leaves_nothing_of_the_battle_running()
    {
        game.Tap("SpeedButton");
        game.Tap("PauseButton");
        game.Tap("MusicButton");
        Assert.True(game.Shows("Music\nClose"));
        game.Tap("QuitButton");
        game.Tap("StayButton");
        game.Tap("ContinueButton");
        Assert.Equal(1.5f, TimeScale.Scale);

        game.Tap("FightButton");
        // Taken after the fight has begun, so there is a turn under way that could wrongly run on
        // after leaving.
        var left = bot.Level.State;
        game.Tap("PauseButton");
        game.Tap("QuitButton");
        game.Tap("LeaveButton");
        game.UntilScene("Main");
        game.Seconds(5);

        Assert.Equal(1, TimeScale.Scale);
        // Five seconds into the other scene, the abandoned level must still hold the state it was
        // left in. Anything of the battle still ticking could have replaced it.
        Assert.Same(left, bot.Level.State);
        Assert.False(Content.Single<SettingsRepo>().IsMusicOn);
    }

    [Fact]
    public void A_battle_that_ends_behind_the_quit_question_closes_the_pause_screen()
    {
        game.Tap("PauseButton");
        game.Tap("QuitButton");

        // Time stands still behind the question, so the wall is struck directly to end the battle.
        game.Find<PlayerWall>().TakeDamage(1000);
        game.Seconds(2);

        Assert.False(game.Shows("Paused"));
        Assert.True(game.CanTap("RetryButton"));
    }
}
