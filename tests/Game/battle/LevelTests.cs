/*
 * Plays a real battle scene and checks how the level moves between waves, turns and its result,
 * and how the wall bar and move counter follow their values. The constructor records each state
 * change with the wave number at that moment. Tests force events through ClearWave or direct
 * damage, let time pass and compare the record.
 */
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class LevelTests : IDisposable
{
    readonly Play game = Play.Start("BattleMeadow");
    readonly Battle.Level level;
    readonly List<(int Wave, Type State)> seen = [];

    public LevelTests()
    {
        level = game.Find<GameManager>().CurrentLevel;
        level.StateChanged += state => seen.Add((level.WaveNumber, state.GetType()));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The second wave is killed early or late in its slide. Each cleared wave brings a perk
    /// choice, hence two taps, and the third wave must still get a single prepare phase.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(5.2f)]
    public void A_wave_that_falls_on_its_way_in_is_followed_by_one_wave_and_one_turn(float secondsIntoSlide)
    {
        ClearWave();
        game.Until(() => level.IsSliding);
        game.Seconds(secondsIntoSlide);

        ClearWave();
        game.Until(() => level.WaveNumber == 3);
        game.Tap("PerkButton");
        game.Tap("PerkButton");
        game.Seconds(30);

        Assert.Equal(
            [(1, typeof(WaveClearState)), (2, typeof(WaveClearState)), (3, typeof(PrePrepareState)), (3, typeof(PrepareState))], seen);
        // Two wave changes move the world by 50 in all, so neither slide was lost or doubled.
        Assert.Equal(-50, game.Find("World").Position.Y, tolerance: 0.01);
        var field = level.Current!.Wave.Grid;
        Assert.All(game.FindAll<EnemyUnitBehavior>(), enemy => Assert.NotNull(field.GetCellByWorldPosition(enemy.Position)));
    }

    [Fact]
    public void The_last_wave_falling_on_its_way_in_ends_the_level_for_good()
    {
        for (var wave = 1; wave <= 5; wave++)
        {
            game.Until(() => level.WaveNumber == wave);
            ClearWave();
        }

        game.Seconds(10);
        // A result is final: this late defeat must leave neither a new entry nor a changed
        // outcome.
        level.TransitionTo(new ResultState(false));

        Assert.Equal([.. Enumerable.Range(1, 4).Select(wave => (wave, typeof(WaveClearState))), (5, typeof(ResultState))], seen);
        Assert.True(level.State is ResultState { IsWon: true });
        Assert.Equal(5, level.Rewards.Count);
    }

    [Fact]
    public void A_wall_that_falls_after_its_wave_is_cleared_loses_the_level()
    {
        ClearWave();
        game.Find<PlayerWall>().TakeDamage(1000);

        game.Seconds(10);

        Assert.True(level.State is ResultState { IsWon: false });
    }

    [Fact]
    public void The_wall_bar_drops_at_once_and_refills_gradually()
    {
        var health = game.Find<DependencyManager>().WallHealth;
        var bar = game.Find<PlayerHealthBar>()._slider;

        // The wall has 100 health, so it goes to 40 and then 80. The loss shows without a frame
        // passing.
        health.UpdateHealth(-60);
        Assert.Equal(0.4f, bar.Value, tolerance: 0.001f);
        health.UpdateHealth(40);
        game.Seconds(0.2f);
        Assert.InRange(bar.Value, 0.45f, 0.75f);
        game.Seconds(1);
        Assert.Equal(0.8f, bar.Value, tolerance: 0.001f);
    }

    [Fact]
    public void A_gained_move_shows_late_but_is_not_carried_into_the_next_turn()
    {
        game.Until(() => level.State is PrepareState);
        var shown = game.Find<MoveCountView>()._text;

        // From 3 moves, a gain of 2 and a spend of 1 make 4. The spend shows at once as 2, the
        // gain later.
        level.MoveCount.GainMove(2);
        level.MoveCount.SpendMove(1);
        Assert.Equal("2", shown.Text);
        game.Seconds(1);
        Assert.Equal("4", shown.Text);

        level.MoveCount.GainMove(2);
        // The reset overtakes the pending gain, which would otherwise turn 3 into 5.
        level.MoveCount.Reset();
        game.Seconds(1);
        Assert.Equal("3", shown.Text);
    }

    void ClearWave()
    {
        // Loops over a copy, because a death may change the list.
        foreach (var enemy in game.Find<GameManager>().UnitService.Enemies.ToArray())
            enemy.Require<EnemyUnitBehavior>().TakeDamage(new HitData(Enums.BlockColor.None, 100_000, 0));
    }
}
