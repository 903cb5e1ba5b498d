/*
 * Looks up heroes and passive blocks by type id, and reads, changes and saves what the player has
 * made of them. Statuses and lineup slots are two separate saves, each with its own save method,
 * and the getters hand out the live saved objects. The slot repo holds a reference back to this
 * class and derives its lineup from the statuses, so the statuses come first. Fit brings a saved
 * status list in line with the content, while Check tests the content itself.
 */
namespace Tallowmere.Ravelstone.Character.Repo;

/// <summary>The heroes: their definitions and prices, and the player's saved statuses and lineup.</summary>
public sealed partial class CharacterRepo : IChecked
{
    internal PlayerRepositorySO playerRepo = null!;
    internal DefenseConfigSO defenseConfigSO = null!;
    internal List<CharacterDefinition> characterDefinitions = [];
    internal List<CharacterDefinition> passiveBlockDefinitions = [];
    internal List<CharacterUpgrade> characterUpgrades = [];

    public bool BlocksAttackAtSpawn { get; set; } = true;
    public bool BlocksTakeHit { get; set; } = true;

    internal CharacterStatusRepo CharacterStatus
    {
        get;
        // Hooks Fit in together with the assignment, so the status repo cannot be reached through
        // this property without it.
        init
        {
            field = value;
            value.FitToDefinitions = Fit;
        }
    } = null!;

    /// <summary>
    /// Created on first use because the slot repo needs this instance, which a field initializer
    /// cannot pass.
    /// </summary>
    CharacterIndicesRepo Slots => field ??= new CharacterIndicesRepo(this);

    /// <summary>
    /// Built once from both lists, so later changes to them are not seen. An id that occurs twice,
    /// even once in each list, makes ToDictionary throw.
    /// </summary>
    Dictionary<string, CharacterDefinition> Definitions =>
        field ??= characterDefinitions.Concat(passiveBlockDefinitions).ToDictionary(definition => definition.TypeId);

    public CharacterDefinition GetCharacterDefinition(string characterType) => Definitions[characterType];

    public CharacterDefinition GetPassiveBlockDefinition(Enums.BlockColor color) =>
        passiveBlockDefinitions.Find(block => block.BlockColor == color) ?? throw new KeyNotFoundException($"No passive block is {color}.");

    public CharacterModel GetCharacterModel(string characterType, int level) =>
        GetCharacterDefinition(characterType).GetCharacterModelOfLevel(level);

    /// <summary>
    /// Passive blocks are included, and one definition without a level 1 row makes the whole call
    /// throw.
    /// </summary>
    public List<CharacterModel> GetAllCharacterModel() =>
        [.. Definitions.Values.Select(definition => definition.GetCharacterModelOfLevel(1))];

    public List<CharacterStatus> GetCharacterStatuses() => CharacterStatus.Entity;

    /// <summary>
    /// Returns the entry of the saved list itself: changing it changes the list at once, but Save
    /// is needed to keep it.
    /// </summary>
    public CharacterStatus GetCharacterStatus(string id) =>
        GetCharacterStatuses().Find(status => status.Id == id) ?? throw new KeyNotFoundException($"The hero \"{id}\" has no status.");

    public CharacterUpgrade GetCharacterUpgradeCost(string id) =>
        characterUpgrades.Find(upgrade => upgrade.Id == id) ?? throw new KeyNotFoundException($"The hero \"{id}\" has no upgrade table.");

    public List<CharacterSlotIndex> GetSlotIndices() => Slots.Entity;

    /// <summary>Puts a hero into a slot, which is added if need be. The caller saves.</summary>
    public void SetSlotIndex(int index, string value)
    {
        // A taken slot has its id overwritten in place and other slots are left alone, so swapping
        // slots 0 and 1 takes two calls before one save.
        if (Slots.Entity.Find(slot => slot.Index == index) is { } taken)
            taken.Id = value;
        else
            Slots.Entity.Add(new CharacterSlotIndex { Id = value, Index = index });
    }

    public void SaveSlotIndicies() => Slots.Save();

    /// <summary>
    /// Writes the statuses only. Slot changes need SaveSlotIndicies.
    /// </summary>
    public void Save() => CharacterStatus.Save();

    /// <summary>The caller checks and pays the cost.</summary>
    public void LevelUpCharacter(string id)
    {
        // No upper bound is applied here. CostToLeave returns null at the highest level, which is
        // how a caller can tell.
        GetCharacterStatus(id).Level++;
        Save();
    }

    public void Check(ContentCheck check)
    {
        // The first start's statuses, not the player's, so the result does not depend on a save.
        var seed = CharacterStatus.GetSource();
        check.RequireUnique(characterDefinitions.Concat(passiveBlockDefinitions).Select(definition => definition.TypeId), "hero id");
        check.RequireUnique(characterUpgrades.Select(upgrade => upgrade.Id), "upgrade table");
        // Passive blocks are left out, since the skill, status and cost rules hold for heroes
        // only.
        characterDefinitions.ForEach(CheckHero);

        foreach (var color in Enum.GetValues<Enums.BlockColor>().Except([Enums.BlockColor.None]))
            check.Require(passiveBlockDefinitions.Exists(block => block.BlockColor == color), $"No passive block is {color}.");

        void CheckHero(CharacterDefinition hero)
        {
            var id = hero.TypeId;
            var costs = characterUpgrades.Find(upgrade => upgrade.Id == id)?.UpgradeCosts;
            check.RequireCurrency(id);
            check.Require(seed.Exists(status => status.Id == id), $"The hero \"{id}\" has no status.");
            check.Require(check.All<CoreUIConfig>().Any(frames => frames.Has(hero.BlockColor)), $"No portrait is {hero.BlockColor}.");
            check.Require(hero.Skill is not null, $"The hero \"{id}\" has no skill.");
            check.Require(hero.BlockLayoutList.Exists(shape => shape.Amount > 0), $"The hero \"{id}\" brings no card to the deck.");
            // Ten levels need eleven entries: 0 unlocks, 1 to 9 leave those levels, and entry 10
            // makes CostToLeave(10) null. A missing table gives a null count, which also fails.
            check.Require(costs?.Count == hero.CharacterLevelData.Length + 1, $"The hero \"{id}\" needs an unlock cost and one a level.");
        }
    }

    /// <summary>
    /// Passive blocks do not count, although GetCharacterDefinition finds them.
    /// </summary>
    internal bool IsHero(string id) => characterDefinitions.Exists(hero => hero.TypeId == id);

    /// <summary>The heroes of a first start's lineup, and so of every lineup.</summary>
    internal int TeamSize => CharacterStatus.GetSource().Count(status => status.IsSelected);

    /// <summary>Heroes whom the game does not know are set aside, levels keep to each hero's table, and the lineup is made of
    /// unlocked heroes only: cut to the team's size, or filled up with the strongest of the others.</summary>
    void Fit(List<CharacterStatus> statuses, SaveRepair repair)
    {
        // Has to come first: the loop below looks up each remaining id without a null check.
        repair.SetAside(statuses, status => IsHero(status!.Id) ? null : "the game has no such hero", CharacterStatus.Describe);
        foreach (var status in statuses)
        {
            var top = characterDefinitions.Find(hero => hero.TypeId == status.Id)!.CharacterLevelData.Max(row => row.Level);
            status.Level = repair.InRange(status.Level, 1, top, $"the level of \"{status.Id}\"");
        }

        // A save with fewer heroes than a team would leave the battle without one: the first start's heroes come back.
        foreach (var starter in CharacterStatus.GetSource().Where(status => status.IsUnlocked))
        {
            var status = statuses.Find(status => status.Id == starter.Id);
            // The count is taken anew for each starter, so unlocking stops once the team can be
            // filled. With a team of 3 and one unlocked hero, the first two locked starters are
            // unlocked. A starter missing from the save is passed over, not added.
            if (statuses.Count(status => status.IsUnlocked) >= TeamSize || status is null or { IsUnlocked: true })
                continue;

            status.IsUnlocked = true;
            repair.Note($"\"{status.Id}\" is unlocked again, as on a first start, since there were fewer heroes than a team");
        }

        // Locked heroes leave before the cut, or they would use up places that unlocked ones could
        // keep.
        foreach (var status in statuses.Where(status => status.IsSelected && !status.IsUnlocked))
            Leave(status, "is locked");
        // Keeps the first in list order, whatever their level: with five selected and a team of 3,
        // the fourth and fifth leave.
        foreach (var status in statuses.Where(status => status.IsSelected).Skip(TeamSize))
            Leave(status, "is one too many");

        // Levels are already within bounds here, so an overlarge saved level cannot win a place
        // unduly. Equal levels keep their list order.
        var joining = statuses.Where(status => status.IsUnlocked && !status.IsSelected).OrderByDescending(status => status.Level);
        // The number of free places is worked out once, before anyone joins: a team of 3 with one
        // selected takes two. A full lineup takes none.
        foreach (var status in joining.Take(TeamSize - statuses.Count(status => status.IsSelected)).ToList())
        {
            status.IsSelected = true;
            repair.Note($"\"{status.Id}\" joins the lineup, which was short");
        }

        void Leave(CharacterStatus status, string reason)
        {
            status.IsSelected = false;
            repair.Note($"\"{status.Id}\" leaves the lineup: that hero {reason}");
        }
    }
}
