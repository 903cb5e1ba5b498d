namespace Tallowmere.Ravelstone.Character.Repo;

/// <summary>What was mended in a save as it was read: entries that the game does not know, set aside, and values brought
/// into range. Each mend becomes one log line that names the file and the entry.</summary>
public sealed class SaveRepair(string fileName)
{
    readonly List<string> mends = [];

    public string FileName { get; } = fileName;

    public IReadOnlyList<string> Mends => mends;

    public void Note(string mend) => mends.Add(mend);

    /// <summary>Removes the entries that <paramref name="keeps"/> refuses, each with the reason that it gives.</summary>
    public void SetAside<TEntry>(List<TEntry> entries, Func<TEntry?, string?> refusal, Func<TEntry?, string> describe)
    {
        entries.RemoveAll(entry =>
        {
            if (refusal(entry) is not { } reason)
                return false;

            Note($"set aside {describe(entry)}: {reason}");
            return true;
        });
    }

    /// <summary>Removes every entry whose key an earlier one has, keeping the first.</summary>
    public void SetAsideRepeats<TEntry, TKey>(List<TEntry> entries, Func<TEntry, TKey> keyOf, Func<TEntry?, string> describe)
    {
        HashSet<TKey> seen = [];
        SetAside(entries, entry => seen.Add(keyOf(entry!)) ? null : "an earlier entry has the same key", describe);
    }

    /// <summary>The value, or the nearest end of the range when it lies outside.</summary>
    public int InRange(int value, int lowest, int highest, string what)
    {
        var mended = Math.Clamp(value, lowest, Math.Max(lowest, highest));
        if (mended != value)
            Note($"{what} was {value}, and is now {mended}");
        return mended;
    }
}
