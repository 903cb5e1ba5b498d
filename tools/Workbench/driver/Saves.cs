namespace Tallowmere.Ravelstone.Workbench;

/// <summary>What the data folder holds before the game starts. Each call gives a new value with one more step.</summary>
/// <remarks>Partial, so that each area can name its own starting points in a file of its own.</remarks>
public sealed partial class Saves
{
    readonly Action? steps;

    Saves(Action? steps) => this.steps = steps;

    /// <summary>A first start.</summary>
    public static Saves Fresh => new(null);

    /// <summary>Runs in an earlier run on the same folder, with the content but no scenes: change a repository there and save it.</summary>
    public Saves With(Action step) => new(steps + step);

    /// <param name="fileName">With its extension.</param>
    /// <param name="text">The whole file.</param>
    public Saves WithFile(string fileName, string text) => With(() => Run.Data.Write(fileName, text));

    public Saves WithRecord<T>(string file, T record) => With(() => LocalData.Save(record, file));

    public Saves WithPreference(string key, int value) => With(() => Run.Preferences.SetInt(key, value));

    public Saves WithPreference(string key, string value) => With(() => Run.Preferences.SetString(key, value));

    public Saves And(Saves other) => new(steps + other.steps);

    internal void Prepare(RunOptions options)
    {
        using var earlier = new GameRun(options with { AudioOutput = null });
        steps?.Invoke();
    }
}
