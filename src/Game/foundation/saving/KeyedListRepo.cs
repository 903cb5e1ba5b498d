namespace Tallowmere.Ravelstone.Character.Repo;

/// <summary>A saved list with one entry for each id of its seed. Entries seeded after the file was written are added to it.</summary>
public abstract class KeyedListRepo<TEntry>(Func<TEntry, string> idOf) : RepoBase<List<TEntry>>
    where TEntry : class
{
    protected override void Repair(List<TEntry> record, SaveRepair repair)
    {
        repair.SetAside(record, entry => entry is null || string.IsNullOrEmpty(idOf(entry)) ? "it has no id" : null, Describe);
        repair.SetAsideRepeats(record, idOf, Describe);
        if (record is [] && GetSource() is not [])
            repair.Note("it held no entry, and takes every first one");
    }

    protected override void OnLoad() => Entity.AddRange([.. GetSource().ExceptBy(Entity.Select(idOf), idOf)]);

    /// <summary>For a log line.</summary>
    internal string Describe(TEntry? entry) => entry is null ? "an empty entry" : $"the entry \"{idOf(entry)}\"";
}
