namespace Tallowmere.Pallwick.Player.Data;

/// <summary>What a player level is worth.</summary>
public sealed class PlayerLevelData
{
    public required int Level { get; init; }

    /// <summary>The wall's health.</summary>
    public float MaxHp { get; init; }

    /// <summary>The damage of the shot that a block fires when it is placed.</summary>
    public float PlacementDamage { get; init; }

    /// <summary>The energy capacity.</summary>
    public int EnergyGain { get; init; } = 1;
}
