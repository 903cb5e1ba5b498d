namespace Tallowmere.Ravelstone.Commander.Data;

/// <summary>A commander. The id also names the commander's shard currency.</summary>
public sealed class CommanderDefinition : IChecked
{
    public required string Id { get; init; }
    public string Name { get; init; } = "";
    public Template? CombatVisual { get; init; }
    public required Sprite UIVisual { get; init; }
    public required Sprite UIBackground { get; init; }
    public required Sprite UIPortrait { get; init; }
    public required CommanderLevelData[] LevelData { get; init; }
    public int UnlockShardCost { get; init; }

    public bool HasLevel(int level) => Array.Exists(LevelData, row => row.Level == level);

    /// <summary>Null at the highest level.</summary>
    public CommanderUpgradeCost? CostToLeave(int level) => HasLevel(level + 1) ? GetLevelData(level).UpgradeCost : null;

    public CommanderLevelData GetLevelData(int level) =>
        Array.Find(LevelData, row => row.Level == level) ?? throw new KeyNotFoundException($"The commander \"{Id}\" has no level {level}.");

    public void Check(ContentCheck check)
    {
        check.RequireLevelRows(LevelData.Select(row => row.Level));
        check.RequireCurrency(Id);
        foreach (var row in LevelData)
        {
            check.Require(row.Spells.Count <= CommanderLevelData.MostSpells, $"Level {row.Level} has more spells than the book has slots.");
            check.RequireUnique(row.Spells.Select(spell => spell.Id), "spell id");
        }
    }
}

/// <summary>A commander at one level.</summary>
public sealed class CommanderLevelData
{
    /// <summary>The slots of the battle's spell book.</summary>
    public const int MostSpells = 3;

    public required int Level { get; init; }
    public List<SpellDefinitionSO> Spells { get; init; } = [];

    /// <summary>The cost of leaving this level.</summary>
    public CommanderUpgradeCost UpgradeCost { get; init; } = new();
}

/// <summary>The gold and the commander shards that one upgrade costs.</summary>
public sealed class CommanderUpgradeCost()
{
    public CommanderUpgradeCost(float goldCost, int shardCost)
        : this() => (GoldCost, ShardCost) = (goldCost, shardCost);

    public float GoldCost { get; init; }
    public int ShardCost { get; init; }
}
