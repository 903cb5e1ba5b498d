namespace Tallowmere.Ravelstone.Board;

/// <summary>One shape of one hero. Every copy of a card shares its layout, and so its rotation.</summary>
public readonly record struct CharacterCard(
    string CharacterType, BlockLayoutContainer BlockLayout, float ManaCost, Sprite Sprite, Enums.BlockColor BlockColor);

/// <summary>A card's own view of a hero's layout. A rotation replaces the list, so the hero's layout never changes.</summary>
public sealed class BlockLayoutContainer(BlockLayout layout)
{
    public int Amount { get; } = layout.Amount;
    public float ManaCost { get; } = layout.ManaCost;
    public IReadOnlyList<Int2> UnitPositions { get; set; } = layout.UnitPositions;
}
