namespace Tallowmere.Ravelstone.Energy;

/// <summary>
/// Regenerates energy for each full interval of wall-clock time spent below capacity: the regeneration value while
/// the game runs, which may pass the capacity on its last step, and one a closed interval, up to the capacity.
/// </summary>
public sealed class EnergyController(EnergyConfig config)
{
    const string RoutineId = "Energy";

    // Far shorter than an interval, so that energy arrives when it is due however the ticks happen to fall.
    const float TickSeconds = 1;

    readonly EnergyRepo data = new("Energy");

    /// <summary>How much of the current interval had passed when the clock was last read; it stands still at the capacity.</summary>
    TimeSpan progress;

    public NotifyProperty<int> Energy { get; } = new() { Id = "Energy" };
    public bool IsPlaying { get; private set; }

    /// <summary>Has a meaning only below the capacity.</summary>
    public TimeSpan TimeToNextGain =>
        TimeSpan.FromMinutes(Math.Clamp(config.Interval - (Run.Clock.UtcNow - Record.TimeStamp).TotalMinutes, 0, config.Interval));

    /// <summary>Minutes until the next regeneration, rounded up.</summary>
    int TimeLeft => config.Interval - (int)progress.TotalMinutes;

    EnergyData Record => data.Entity;

    public void CalculateOfflineGains()
    {
        var since = Record.TimeStamp;
        var gain = CatchUp(running: false);
        Energy.Value = Record.Value;
        Log.Info($"[INFO] Offline Calculation Gain:{gain}, Current:{Energy.Value}, Current TimeLeft:{TimeLeft}, TimeStamp {since}");
    }

    public void Start()
    {
        Stop();
        IsPlaying = true;
        RoutineRunner.Instance.Interval(RoutineId, TickSeconds, Tick);
    }

    public void Stop()
    {
        IsPlaying = false;
        RoutineRunner.Instance.StopRoutine(RoutineId);
    }

    /// <summary>Saves the energy and starts a fresh interval.</summary>
    public void TimeStamp()
    {
        RestartInterval();
        Save();
    }

    /// <summary>Saves the energy. An interval under way goes on, and one held at the capacity goes on from where it stood.</summary>
    public void Save()
    {
        // Time at the capacity does not count towards the next gain.
        if (Record.Value >= config.MaxValue)
            Record.TimeStamp = Run.Clock.UtcNow - progress;
        Record.Value = Energy.Value;
        data.Save();
    }

    void Tick()
    {
        if (Energy.Value != Record.Value)
            Save();

        var timeLeft = TimeLeft;
        CatchUp(running: true);
        if (Energy.Value == Record.Value && timeLeft == TimeLeft)
            return;

        Energy.Value = Record.Value;
        Log.Info($"[INFO] Time Elapsed. Value {Energy.Value} TimeLeft: {TimeLeft}");
    }

    /// <summary>Brings the record up to the present and returns the energy that this gained.</summary>
    int CatchUp(bool running)
    {
        // Only a start trims what a run took past the capacity.
        var before = running ? Record.Value : Record.Value = Math.Clamp(Record.Value, 0, config.MaxValue);
        if (before >= config.MaxValue)
            return 0;

        var now = Run.Clock.UtcNow;
        var wasSetBack = now - Record.TimeStamp < progress;
        var elapsed = wasSetBack ? progress : now - Record.TimeStamp;
        var (intervals, rest) = Math.DivRem(elapsed.Ticks, config.Interval * TimeSpan.TicksPerMinute);
        progress = new TimeSpan(rest);

        if (!running)
        {
            Record.Value = (int)Math.Min(before + intervals, config.MaxValue);
        }
        else if (intervals * config.RegenValue >= config.MaxValue - before)
        {
            // The gain that reaches the capacity is paid whole, and the next interval waits until energy is spent.
            Record.Value = before + ((config.MaxValue - before + config.RegenValue - 1) / config.RegenValue * config.RegenValue);
            progress = TimeSpan.Zero;
        }
        else
        {
            Record.Value = before + ((int)intervals * config.RegenValue);
        }

        Record.TimeStamp = now - progress;
        if (intervals > 0 || wasSetBack)
            data.Save();
        return Record.Value - before;
    }

    void RestartInterval()
    {
        Record.TimeStamp = Run.Clock.UtcNow;
        progress = TimeSpan.Zero;
    }
}
