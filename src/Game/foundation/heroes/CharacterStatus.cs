namespace Tallowmere.Ravelstone.Character.Data;

/// <summary>What the player has made of a hero.</summary>
public sealed class CharacterStatus
{
    public required string Id { get; set; }
    public int Level { get; set; } = 1;
    public bool IsUnlocked { get; set; }

    /// <summary>In the lineup.</summary>
    public bool IsSelected { get; set; }

    public bool IsAvailable { get; set; }
    public bool IsNew { get; set; }
}

/// <summary>A hero's place in the lineup.</summary>
public sealed class CharacterSlotIndex
{
    public required string Id { get; set; }
    public int Index { get; set; }
}
