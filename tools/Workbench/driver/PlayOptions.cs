namespace Tallowmere.Ravelstone.Workbench;

/// <summary>How a <see cref="Play"/> begins.</summary>
public sealed record PlayOptions
{
    public Saves Saves { get; init; } = Saves.Fresh;

    /// <summary>The scene to go to after start-up; without one the game chooses, as it does for a player.</summary>
    public string? Scene { get; init; }

    /// <summary>Is kept afterwards. Without one the game gets a temporary folder.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;
    public Vector2 ScreenSize { get; init; } = RunOptions.DefaultScreenSize;
    public float FrameTime { get; init; } = 1 / 60f;
    public DateTimeOffset StartTime { get; init; } = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);
    public IAudioOutput? AudioOutput { get; init; }
    public Action? ReturnFreeMemory { get; init; }

    /// <summary>False keeps only the warnings, errors and exceptions, as a long play would otherwise hold every line it logged.</summary>
    public bool KeepsInfo { get; init; } = true;

    /// <summary>The disk under the data folder, which a test can make misbehave.</summary>
    public IFileSystem Files { get; init; } = DiskFiles.Instance;
}

/// <summary>A wall clock that moves only when it is told to, in a time zone that is the same on every machine.</summary>
sealed class SteppedWallClock(DateTimeOffset start) : TimeProvider
{
    DateTimeOffset now = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan span) => now += span;
}
