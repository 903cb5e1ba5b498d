namespace Tallowmere.Engine;

/// <summary>What a host decides about a run.</summary>
public sealed record RunOptions
{
    public static readonly Vector2 DefaultScreenSize = new(1080, 1920);

    public required string DataFolder { get; init; }

    /// <summary>Where the data folder lies; a test can stand in for the disk.</summary>
    public IFileSystem Files { get; init; } = DiskFiles.Instance;
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public int Seed { get; init; }
    public Vector2 ScreenSize { get; init; } = DefaultScreenSize;
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
    public Action<LogEntry>? Log { get; init; }
    public Action<string>? OpenAddress { get; init; }

    /// <summary>Gives back to the system what the host's native allocator holds free; see <see cref="Run.CompactMemory"/>.</summary>
    public Action? ReturnFreeMemory { get; init; }

    /// <summary>Without one the run is silent.</summary>
    public IAudioOutput? AudioOutput { get; init; }
}

/// <summary>One run of a game, from start to quit. All state lives here, so runs can follow each other or go side by side.</summary>
public sealed class GameRun : IDisposable
{
    [ThreadStatic]
    static GameRun? current;

    object?[] locals = new object?[32];

    /// <summary>Creates the run and makes it this thread's current one.</summary>
    public GameRun(RunOptions options)
    {
        current = this;
        Options = options;
        Clock = new Clock(options.WallClock);
        Random = new Dice(options.Seed);
        Data = new DataFolder(options.DataFolder, options.Files);
        Data.Open();
        Preferences = new Preferences(Data);
        Audio = new AudioSystem(options.AudioOutput);
    }

    public event Action<bool>? FocusChanged;

    public static GameRun Current => current ?? throw new InvalidOperationException("No run is going on this thread.");

    public RunOptions Options { get; }
    public Clock Clock { get; }
    public Dice Random { get; }
    public DataFolder Data { get; }
    public Preferences Preferences { get; }
    public AudioSystem Audio { get; }
    public Pointer Pointer { get; } = new();
    public Keyboard Keyboard { get; } = new();
    public PointerRouter Ui { get; } = new();
    public Physics Physics { get; } = new();
    public SceneLoader Scenes { get; } = new();
    public Resources Resources { get; } = new();
    public bool HasFocus { get; private set; } = true;
    public int TargetFrameRate { get; set; } = 60;
    public RoutineScheduler Routines { get; } = new();

    internal LifeCycle LifeCycle { get; } = new();
    internal TweenScheduler Tweens { get; } = new();
    internal AnimationScheduler Animations { get; } = new();

    /// <summary>Needed only where one thread drives several runs, or one run moves between threads.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Plays one frame. Drawing is separate, changes nothing and can be skipped.</summary>
    public void Step(float realSeconds)
    {
        MakeCurrent();
        Data.BeginFrame();
        Clock.Advance(realSeconds);
        Audio.Advance(Clock.RealDelta);
        Scenes.ApplyRequests();

        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        Ui.Route(Pointer);
        Physics.Step();

        LifeCycle.StartNewComponents();
        LifeCycle.UpdateComponents();

        Routines.Resume();
        Tweens.Step(Clock);
        Animations.Step(Clock);

        Physics.SweepShots();
        Layout.RebuildAll();
        Routines.ResumeAtEndOfFrame();
        LifeCycle.DestroyDueObjects();
        Data.EndFrame(Clock.RealTime);
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        if (!hasFocus)
            Ui.CancelPress();
        Log.Guard(() => FocusChanged?.Invoke(hasFocus));
    }

    /// <summary>Saves once more whatever the disk refused so far.</summary>
    public void Dispose()
    {
        MakeCurrent();
        Data.Close();
        foreach (var local in locals)
            (local as IDisposable)?.Dispose();

        if (current == this)
            current = null;
    }

    internal ref object? Local(int slot)
    {
        if (slot >= locals.Length)
            Array.Resize(ref locals, slot * 2);
        return ref locals[slot];
    }
}
