namespace Tallowmere.Pallwick.Core.UI;

/// <summary>The frame and the mana bar of a portrait of one colour.</summary>
public sealed class SpellUIConfig
{
    public required Enums.BlockColor Color { get; init; }
    public required Sprite SpellFrame { get; init; }
    public required Sprite SpellFillBar { get; init; }
}

/// <summary>The pictures of the hero portraits, by colour.</summary>
public sealed class CoreUIConfig
{
    public required List<SpellUIConfig> SpellUIConfigs { get; init; }

    public Sprite GetSpellFrame(Enums.BlockColor color) => Of(color).SpellFrame;

    public Sprite GetSpellFillBar(Enums.BlockColor color) => Of(color).SpellFillBar;

    internal bool Has(Enums.BlockColor color) => SpellUIConfigs.Exists(config => config.Color == color);

    SpellUIConfig Of(Enums.BlockColor color) => SpellUIConfigs.First(config => config.Color == color);
}
