namespace Tallowmere.Ravelstone.Workbench;

public enum Fault
{
    Exception,
    Stuck,
    BrokenSave,
    LostProgress,
}

/// <summary>Counts what a monkey did and found, and prints the first faults of each kind.</summary>
public sealed class MonkeyReport(TextWriter output)
{
    const int MostPrinted = 5;

    readonly SortedDictionary<string, int> actions = new(StringComparer.Ordinal);
    readonly List<Fault> faults = [];

    /// <summary>How often the bot had to show that it could play on.</summary>
    public int Checks { get; set; }

    public bool IsClean => faults is [];

    public string ActionsByScene => string.Join(", ", actions.Select(scene => $"{scene.Key} {scene.Value}"));

    public string Figures => $"actions={actions.Values.Sum()} checks={Checks} exceptions={CountOf(Fault.Exception)} "
        + $"stuck={CountOf(Fault.Stuck)} broken_saves={CountOf(Fault.BrokenSave)} lost_progress={CountOf(Fault.LostProgress)}";

    public int CountOf(Fault kind) => faults.Count(fault => fault == kind);

    public void Count(string scene) => actions[scene] = actions.GetValueOrDefault(scene) + 1;

    public void Add(Fault kind, string description)
    {
        faults.Add(kind);
        if (CountOf(kind) <= MostPrinted)
            output.WriteLine($"{kind} {description}");
    }
}
