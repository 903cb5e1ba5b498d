namespace Tallowmere.Ravelstone.Character.Data;

/// <summary>One shape of puzzle block that a hero brings to the deck.</summary>
public sealed class BlockLayout
{
    /// <summary>How many cards of this shape go into the deck.</summary>
    public int Amount { get; init; } = 1;

    public float ManaCost { get; init; }
    public required List<Int2> UnitPositions { get; init; }
}
