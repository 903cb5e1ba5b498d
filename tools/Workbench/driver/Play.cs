using System.Runtime.CompilerServices;
using Tallowmere.Ravelstone.Scenes;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Plays the real game without a window, on a stepped clock and a data folder of its own.</summary>
/// <remarks>An exception that the game logs ends the next wait, or else fails the disposal.</remarks>
public sealed partial class Play : IDisposable
{
    const float DefaultTimeout = 30;

    readonly List<LogEntry> log = [];
    readonly List<string> openedAddresses = [];
    readonly List<Exception> exceptions = [];
    readonly SteppedWallClock wallClock;
    readonly RunOptions runOptions;
    Renderer? renderer;

    /// <summary>Starts the game but plays no frame yet; <see cref="Start(PlayOptions)"/> also waits for the first scene.</summary>
    public Play(PlayOptions options)
    {
        Options = options;
        wallClock = new SteppedWallClock(options.StartTime);
        runOptions = new RunOptions
        {
            DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("ravelstone-").FullName,
            Seed = options.Seed,
            ScreenSize = options.ScreenSize,
            WallClock = wallClock,
            AudioOutput = options.AudioOutput,
            ReturnFreeMemory = options.ReturnFreeMemory,
            Files = options.Files,
            Log = Record,
            OpenAddress = openedAddresses.Add,
        };

        try
        {
            options.Saves.Prepare(runOptions);
            Run = Launch(options.Scene);
        }
        catch
        {
            DeleteTemporaryFolder();
            throw;
        }
    }

    public event Action? FrameStarting;

    /// <summary>After every frame, for whatever watches a whole play-through.</summary>
    public event Action? FramePlayed;

    public PlayOptions Options { get; }

    /// <summary>Reading it makes it the thread's current run, so two games can be played in turn.</summary>
    public GameRun Run
    {
        get
        {
            field.MakeCurrent();
            return field;
        }
        private set;
    }

    /// <summary>Every line since the first start, across restarts.</summary>
    public IReadOnlyList<LogEntry> Log => log;

    public IReadOnlyList<string> OpenedAddresses => openedAddresses;

    /// <summary>The name of the active scene.</summary>
    public string Scene => Run.Scenes.Active.Name;

    bool HasArrived => Run.Scenes.Loaded.Count == 1 && Bootstrap.Instance is { IsChangingScene: false };

    /// <summary>A first start, which leads into the tutorials.</summary>
    public static Play Start() => From(Saves.Fresh);

    /// <summary>Straight into a scene, with no tutorial in the way.</summary>
    public static Play Start(string scene) => From(Saves.NoLessons, scene);

    public static Play From(Saves saves, string? scene = null) => Start(new PlayOptions { Saves = saves, Scene = scene });

    /// <summary>Starts the game and plays until the loading scene has gone.</summary>
    public static Play Start(PlayOptions options)
    {
        var game = new Play(options);
        try
        {
            game.Until(() => game.HasArrived);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Frame(Options.FrameTime);
    }

    /// <summary>One frame of any length, such as a stall.</summary>
    public void Frame(float realSeconds)
    {
        wallClock.Advance(TimeSpan.FromSeconds(realSeconds));
        FrameStarting?.Invoke();
        Run.Step(realSeconds);
        FramePlayed?.Invoke();
    }

    /// <summary>Real seconds.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Options.FrameTime));

    /// <summary>Plays until the condition holds; throws when it still does not after <paramref name="timeout"/> real seconds.</summary>
    public void Until(Func<bool> condition, float timeout = DefaultTimeout, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryUntil(condition, timeout))
            throw new TimeoutException($"Waited {timeout} s in {Scene} for {what}. On screen: {string.Join(" | ", Texts)}");
    }

    public bool TryUntil(Func<bool> condition, float timeout = DefaultTimeout)
    {
        for (var deadline = Run.Clock.RealTime + timeout; ; Frames())
        {
            ThrowLoggedException();
            Run.MakeCurrent();
            if (condition())
                return true;
            if (Run.Clock.RealTime >= deadline)
                return false;
        }
    }

    /// <summary>Plays until no scene change is under way.</summary>
    public void UntilArrived() => Until(() => HasArrived);

    /// <summary>Plays until that scene is the only one and no change is under way.</summary>
    public void UntilScene(string name) => Until(() => HasArrived && Scene == name, what: $"the scene {name}");

    /// <summary>Moves the date without playing a frame; a negative span sets the clock back.</summary>
    public void JumpWallClock(TimeSpan span) => wallClock.Advance(span);

    /// <summary>Quits without warning and starts again on the same saves, with the same first scene unless another is given.</summary>
    public void Restart(string? scene = null, TimeSpan closedFor = default)
    {
        Quit();
        wallClock.Advance(closedFor);
        Run = Launch(scene ?? Options.Scene);
        Until(() => HasArrived);
    }

    /// <summary>Takes the logged exceptions, which then fail nothing.</summary>
    public IReadOnlyList<Exception> TakeExceptions()
    {
        Exception[] taken = [.. exceptions];
        exceptions.Clear();
        return taken;
    }

    public void Dispose()
    {
        Quit();
        DeleteTemporaryFolder();
        ThrowLoggedException();
    }

    GameRun Launch(string? scene)
    {
        var run = new GameRun(runOptions);
        GameSetup.Start(run, scene);
        return run;
    }

    void Quit()
    {
        renderer?.Dispose();
        renderer = null;
        Run.Dispose();
    }

    void DeleteTemporaryFolder()
    {
        if (Options.DataFolder is null)
            Directory.Delete(runOptions.DataFolder, recursive: true);
    }

    void Record(LogEntry entry)
    {
        if (Options.KeepsInfo || entry.Level != LogLevel.Info || entry.Exception is not null)
            log.Add(entry);
        if (entry.Exception is not null)
            exceptions.Add(entry.Exception);
    }

    void ThrowLoggedException()
    {
        if (exceptions.Count > 0 && TakeExceptions() is [var first, ..] all)
            throw new InvalidOperationException($"The game logged {all.Count} exception(s), first: {first.Message}", first);
    }
}
