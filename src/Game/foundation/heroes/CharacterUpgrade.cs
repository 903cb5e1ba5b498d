namespace Tallowmere.Ravelstone.Character.Data;

/// <summary>A hero's price list. Entry 0 unlocks the hero, entry n leaves level n, and the last belongs to the highest level.</summary>
public sealed class CharacterUpgrade
{
    public required string Id { get; init; }
    public required List<UpgradeCost> UpgradeCosts { get; init; }

    /// <summary>Null at the highest level.</summary>
    public UpgradeCost? CostToLeave(int level) => level < UpgradeCosts.Count - 1 ? UpgradeCosts[level] : null;
}

/// <summary>The gold and the hero shards that one step costs.</summary>
public sealed class UpgradeCost
{
    public float GoldCost { get; init; }
    public float CardCost { get; init; }
}
