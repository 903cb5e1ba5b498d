namespace Tallowmere.Ravelstone.Battle;

/// <summary>What a spell does to its targets, which chooses the sound of its cast.</summary>
public enum SpellType
{
    None,
    Buff,
    Debuff,
    Damage,
}

/// <summary>How a spell is shown to the player.</summary>
public sealed class SpellInfo
{
    public required string Name { get; init; }
    public required string Description { get; init; }
    public required Sprite Sprite { get; init; }
    public required Sprite SpriteCooldown { get; init; }
}

/// <summary>A commander's spell at one strength. All strengths of a spell share its id.</summary>
public sealed class SpellDefinitionSO
{
    public required string Id { get; init; }
    public required SpellInfo Info { get; init; }
    public SpellType SpellType { get; init; }
    public float ManaCost { get; init; }

    /// <summary>In seconds of real time.</summary>
    public float Cooldown { get; init; }

    /// <summary>The width, in world units, of the indicator and of the effect's visual.</summary>
    public float SpellRange { get; init; } = 1;
}
