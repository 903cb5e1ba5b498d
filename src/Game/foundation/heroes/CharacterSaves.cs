namespace Tallowmere.Ravelstone.Character.Repo;

/// <summary>The saved hero statuses.</summary>
public sealed class CharacterStatusRepo() : KeyedListRepo<CharacterStatus>(status => status.Id);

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

    /// <summary>A slot of a hero who is not in the lineup is given to one who is, in <see cref="OnLoad"/>.</summary>
    protected override void Repair(List<CharacterSlotIndex> record, SaveRepair repair)
    {
        repair.SetAside(record, slot => slot is null || string.IsNullOrEmpty(slot.Id) ? "it has no hero" : null, Describe);
        repair.SetAside(record, slot => repo.IsHero(slot!.Id) ? null : "the game has no such hero", Describe);
        repair.SetAside(record, slot => slot!.Index < 0 || slot.Index >= LineupSlots ? $"there is no slot {slot.Index}" : null, Describe);
        repair.SetAsideRepeats(record, slot => slot.Id, Describe);
        repair.SetAsideRepeats(record, slot => slot.Index, Describe);

        static string Describe(CharacterSlotIndex? slot) => slot is null ? "an empty entry" : $"the slot {slot.Index} of \"{slot.Id}\"";
    }

    int LineupSlots => repo.TeamSize;

    // The statuses live in another file, which may have been lost or be one save ahead of this one.
    protected override void OnLoad()
    {
        var lineup = Lineup;
        foreach (var id in lineup.Except(Entity.ConvertAll(slot => slot.Id)))
        {
            if (Entity.Find(slot => !lineup.Contains(slot.Id)) is { } vacated)
                vacated.Id = id;
            else
                Entity.Add(new CharacterSlotIndex { Id = id, Index = Enumerable.Range(0, int.MaxValue).First(index => !Entity.Exists(slot => slot.Index == index)) });
        }
    }
}
