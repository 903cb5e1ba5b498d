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

    /// <summary>Behind the icon in the spell book.</summary>
    public required Sprite Frame { get; init; }

    /// <summary>Of the aim line.</summary>
    public Color Color { get; init; } = Color.White;
}

/// <summary>A commander's spell at one strength. All strengths of a spell share its id.</summary>
public sealed class SpellDefinitionSO : IChecked
{
    public required string Id { get; init; }
    public required SpellInfo Info { get; init; }
    public SpellType SpellType { get; init; }
    public required Template VfxTemplate { get; init; }
    public required Template<IndicatorItemController> SpellIndicatorTemplate { get; init; }

    /// <summary>The marker on each unit that the spell would hit.</summary>
    public Template? ActorIndicatorTemplate { get; init; }

    public required SpellIndicatorBaseSO SpellIndicatorStrategy { get; init; }
    public required SpellEffectBaseSO SpellEffectStrategy { get; init; }
    public float ManaCost { get; init; }

    /// <summary>In seconds of real time.</summary>
    public float Cooldown { get; init; }

    /// <summary>The width, in world units, of the indicator and of the effect's visual.</summary>
    public float SpellRange { get; init; } = 1;

    public void Check(ContentCheck check) => check.RequireStated(Info.Description, SpellEffectStrategy.Figures);
}
