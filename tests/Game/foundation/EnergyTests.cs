/*
 * Checks how energy grows with wall-clock time, at 2 per five minutes in play and 1 while closed,
 * up to a capacity set by the player's level. Play and Close move the stepped clock and return the
 * stored energy, so arrays of calls read as timelines, evaluated from left to right. The clock
 * outlives restarts, while StartManager builds new repositories and a new manager each time.
 */
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class EnergyTests : IDisposable
{
    readonly SteppedWallClock clock = new(new PlayOptions().StartTime);
    readonly BareRun run;
    PlayerRepositorySO player = null!;
    WalletRepositorySO wallet = null!;

    public EnergyTests()
    {
        run = new BareRun(options => options with { WallClock = clock });
        StartManager();
    }

    static EnergyController Controller => EnergyManager.Instance!.EnergyController;
    static int Stored => Controller.Energy.Value;

    public void Dispose() => run.Dispose();

    [Fact]
    public void Energy_starts_at_nothing_and_a_run_regenerates_into_the_wallet_up_to_and_past_the_capacity()
    {
        // The gain that reaches the capacity is paid whole: 4 and 2 make 6 of 5, and a start trims it back.
        Assert.Equal([0, 2, 4, 6, 6], [Play(4), Play(1), Play(5), Play(5), Play(50)]);
        Assert.Equal(6, wallet.Entity.GetCurrency("Energy").Value);
        Assert.Equal(5, Close(0));
    }

    /// <summary>
    /// Each round passes one minute closed and one out of focus, both at the slower rate. The tenth
    /// minute passes out of focus and brings the total to 2.
    /// </summary>
    [Fact]
    public void A_closed_game_gains_one_energy_an_interval_and_restarts_and_changes_of_focus_neither_gain_nor_lose_time()
    {
        for (var minute = 1; minute <= 12; minute += 2)
        {
            Close(1);
            Assert.Equal(minute / 5, Stored);
            run.Run.SetFocus(false);
            Play(1);
            run.Run.SetFocus(true);
            Assert.Equal((minute + 1) / 5, Stored);
        }

        Assert.Equal(5, Close(60 * 24 * 400));
    }

    [Fact]
    public void Time_at_capacity_is_paid_out_neither_after_a_fight_nor_after_a_level_up()
    {
        // Fills the energy to 6 after 15 minutes and idles for the rest. After the fight leaves 3,
        // a full five minutes must pass before the next gain.
        Play(600);
        Fight(3);
        Assert.Equal([3, 5, 5], [Close(4), Play(1), Play(600)]);

        player.Entity.ProgressionInfo.Level = 2;
        Assert.Equal(20, EnergyManager.Instance!.EnergyCapacity.Value);
        Assert.Equal([5, 7], [Play(4), Play(1)]);
    }

    [Theory]
    [InlineData(false, 4, 6)]
    [InlineData(true, 5, 7)]
    public void Leaving_the_capacity_goes_on_with_the_interval_that_stood_there(bool byLevelUp, int after2, int after3)
    {
        // 27 minutes closed fill the capacity with 2 minutes of the next interval behind them.
        Assert.Equal(5, Close(27));
        Play(30);
        if (byLevelUp)
            player.Entity.ProgressionInfo.Level = 2;
        else
            Fight(1);

        // The 2 minutes kept from before make 4 after the first call and complete the interval
        // with the second.
        Assert.Equal([after2, after3], [Play(2), Play(1)]);
    }

    [Fact]
    public void A_fight_below_capacity_keeps_the_interval_under_way()
    {
        // Leaves 2 energy and 4 minutes of the next interval. The fight takes 1, and the fifth
        // minute, spent closed, gives 1 back.
        Play(9);
        Fight(1);

        Assert.Equal(2, Close(1));
    }

    [Fact]
    public void A_clock_set_back_costs_nothing()
    {
        Play(8);

        // The 3 minutes already under way survive the jump back, so 2 more complete the interval.
        Assert.Equal([2, 4, 4, 5], [Play(-600), Play(2), Close(-600), Close(5)]);
    }

    static void Fight(int cost)
    {
        Controller.Energy.Value -= cost;
        Controller.Save();
    }

    int Play(int minutes)
    {
        clock.Advance(TimeSpan.FromMinutes(minutes));
        // The clock jumps in one step, and these frames let the running manager notice it.
        run.Seconds(1.1f);
        return Stored;
    }

    int Close(int minutes)
    {
        // Restarts before the clock moves, so that no manager is there to see the minutes pass.
        run.Restart();
        clock.Advance(TimeSpan.FromMinutes(minutes));
        StartManager();
        return Stored;
    }

    void StartManager()
    {
        wallet = new WalletRepositorySO { Repository = new() { UseLocalData = false } };
        player = new PlayerRepositorySO
        {
            Repository = new() { UseLocalData = false, Source = new() },
            levelData = [new() { Level = 1, EnergyGain = 5 }, new() { Level = 2, EnergyGain = 20 }],
        };
        var config = new EnergyConfig { Interval = 5, RegenValue = 2 };
        run.Add(new EnergyManager { config = config, playerRepo = player, walletRepo = wallet }.On("Energy"));
        // Lets the manager set itself up before a test reads its controller.
        run.Frames();
    }
}
