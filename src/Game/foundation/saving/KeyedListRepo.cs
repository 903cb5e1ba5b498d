namespace Tallowmere.Ravelstone.Character.Repo;

/// <summary>A saved list with one entry for each id of its seed. Entries seeded after the file was written are added to it.</summary>
public abstract class KeyedListRepo<TEntry>(Func<TEntry, string> idOf) : RepoBase<List<TEntry>>
    where TEntry : class
{
    protected override bool IsUsable(List<TEntry> record) => record.AreDistinctBy(idOf) && (record.Count > 0 || GetSource().Count == 0);

    protected override void OnLoad() => Entity.AddRange([.. GetSource().ExceptBy(Entity.Select(idOf), idOf)]);
}
