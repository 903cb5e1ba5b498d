namespace Tallowmere.Ravelstone.Character.Repo;

/// <summary>The saved hero statuses.</summary>
public sealed class CharacterStatusRepo() : KeyedListRepo<CharacterStatus>(status => status.Id)
{
    protected override bool IsUsable(List<CharacterStatus> record) => base.IsUsable(record) && record.Exists(status => status.IsSelected);
}

/// <summary>The saved order of the lineup.</summary>
public sealed class CharacterIndicesRepo : RepoBase<List<CharacterSlotIndex>>
{
    readonly CharacterRepo repo;

    public CharacterIndicesRepo(CharacterRepo repo)
    {
        this.repo = repo;
        FileName = "CharacterIndices";
    }

    List<string> Lineup =>
        [.. repo.GetCharacterStatuses().Where(hero => hero.IsSelected).Select(hero => hero.Id).Order(StringComparer.Ordinal)];

    public override List<CharacterSlotIndex> GetSource() =>
        [.. Lineup.Select((id, index) => new CharacterSlotIndex { Id = id, Index = index })];

    protected override bool IsUsable(List<CharacterSlotIndex> record) =>
        record.Count > 0
        && record.AreDistinctBy(slot => slot.Id)
        && record.AreDistinctBy(slot => slot.Index)
        && record.TrueForAll(slot => slot.Index >= 0 && repo.GetCharacterStatuses().Exists(hero => hero.Id == slot.Id));

    // The statuses live in another file, which may have been lost or be one save ahead of this one.
    protected override void OnLoad()
    {
        var lineup = Lineup;
        foreach (var id in lineup.Except(Entity.ConvertAll(slot => slot.Id)))
        {
            if (Entity.Find(slot => !lineup.Contains(slot.Id)) is { } vacated)
                vacated.Id = id;
            else
                Entity.Add(new CharacterSlotIndex { Id = id, Index = Entity.Max(slot => slot.Index) + 1 });
        }
    }
}
