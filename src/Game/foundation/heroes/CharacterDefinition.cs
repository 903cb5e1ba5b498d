namespace Tallowmere.Ravelstone.Character.Data;

/// <summary>A hero, or a passive block. Its type id also names its save entry and its shard currency.</summary>
public sealed class CharacterDefinition : UnitDefinition, IChecked
{
    public string Description { get; init; } = "";
    public string Faction { get; init; } = "";
    public List<BlockLayout> BlockLayoutList { get; init; } = [];
    public required CharacterLevelData[] CharacterLevelData { get; init; }
    public Template? BlockVisualTemplate { get; init; }

    /// <summary>Null for a passive block.</summary>
    public SkillSO? Skill { get; init; }

    /// <summary>The mana that the hero's skill needs.</summary>
    public int ManaCapacity { get; init; } = 100;

    public CharacterLevelData? GetLevelDefinition(int level) => Array.Find(CharacterLevelData, row => row.Level == level);

    public CharacterModel GetCharacterModelOfLevel(int level) =>
        new(this, GetLevelDefinition(level) ?? throw new KeyNotFoundException($"The hero \"{TypeId}\" has no level {level}."));

    public void Check(ContentCheck check)
    {
        check.RequireLevelRows(CharacterLevelData.Select(row => row.Level));
        check.RequireSet(BlockVisualTemplate, TypeId, "block visual template");
        CheckFighter(check, CharacterLevelData);
    }
}

/// <summary>A hero's numbers at one level.</summary>
public sealed class CharacterLevelData : UnitLevelData
{
    public float BlockMaxHp { get; init; } = 4;
}
