namespace Tallowmere.Ravelstone.Tests;

/// <summary>A run with no game in it, on a fresh data folder. A logged exception fails the test unless it is taken.</summary>
sealed class BareRun : IDisposable
{
    public const float FrameTime = 1 / 60f;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ravelstone-");

    public BareRun(Func<RunOptions, RunOptions>? configure = null)
    {
        var options = new RunOptions { DataFolder = folder.FullName, Log = Log.Add };
        Run = new GameRun(configure?.Invoke(options) ?? options);
    }

    public GameRun Run { get; private set; }
    public List<LogEntry> Log { get; } = [];

    public T Add<T>(T node)
        where T : ISceneNode => node.Do(it => it.SceneObject.AddToScene());

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Run.Step(FrameTime);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameTime));

    /// <summary>A new run on the same data folder.</summary>
    public void Restart()
    {
        Run.Dispose();
        Run = new GameRun(Run.Options);
    }

    /// <summary>Takes the logged exceptions out of the log and says how many there were.</summary>
    public int TakeExceptions() => Log.RemoveAll(entry => entry.Exception is not null);

    public void Dispose()
    {
        Run.Dispose();
        folder.Delete(recursive: true);
        Assert.DoesNotContain(Log, entry => entry.Exception is not null);
    }
}
