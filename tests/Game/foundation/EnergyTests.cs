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
    public void Energy_starts_at_nothing_and_regenerates_into_the_wallet_up_to_the_capacity()
    {
        Assert.Equal([0, 2, 4, 5, 5], [Play(4), Play(1), Play(5), Play(5), Play(50)]);
        Assert.Equal(5, wallet.Entity.GetCurrency("Energy").Value);
    }

    [Fact]
    public void Restarts_and_changes_of_focus_neither_gain_nor_lose_time()
    {
        for (var minute = 1; minute <= 12; minute += 2)
        {
            Close(1);
            Assert.Equal(minute / 5 * 2, Stored);
            run.Run.SetFocus(false);
            Play(1);
            run.Run.SetFocus(true);
            Assert.Equal((minute + 1) / 5 * 2, Stored);
        }

        Assert.Equal(5, Close(60 * 24 * 400));
    }

    [Fact]
    public void Time_at_capacity_is_paid_out_neither_after_a_fight_nor_after_a_level_up()
    {
        Play(600);
        Fight(3);
        Assert.Equal([2, 4, 5], [Close(4), Play(1), Play(600)]);

        player.Entity.ProgressionInfo.Level = 2;
        Assert.Equal(20, EnergyManager.Instance!.EnergyCapacity.Value);
        Assert.Equal([5, 7], [Play(4), Play(1)]);
    }

    [Fact]
    public void A_fight_below_capacity_keeps_the_interval_under_way()
    {
        Play(9);
        Fight(1);

        Assert.Equal(3, Close(1));
    }

    [Fact]
    public void A_clock_set_back_costs_nothing()
    {
        Play(8);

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
        run.Seconds(1.1f);
        return Stored;
    }

    int Close(int minutes)
    {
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
        run.Frames();
    }
}
