namespace Tallowmere.Engine;

/// <summary>Game time, which follows <see cref="Scale"/>; real time, which does not; and the date.</summary>
public sealed class Clock(TimeProvider wallClock)
{
    /// <summary>A stalled frame counts as no more than this, so the game never jumps forward.</summary>
    public const float LongestFrame = 0.1f;

    public float Scale { get; set; } = 1;
    public long Frame { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public DateTime UtcNow => wallClock.GetUtcNow().UtcDateTime;
    public DateTime LocalNow => wallClock.GetLocalNow().DateTime;

    internal void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = Math.Clamp(realSeconds, 0, LongestFrame);
        Delta = RealDelta * Scale;
        RealTime += RealDelta;
        Time += Delta;
    }
}
