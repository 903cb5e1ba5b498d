namespace Tallowmere.Ravelstone.Character.Data;

/// <summary>One shape of puzzle block that a hero brings to the deck.</summary>
public sealed class BlockLayout : IChecked
{
    const int MostCells = 9;

    /// <summary>How many cards of this shape go into the deck.</summary>
    public int Amount { get; init; } = 1;

    public float ManaCost { get; init; }
    public required List<Int2> UnitPositions { get; init; }

    public void Check(ContentCheck check)
    {
        check.Require(UnitPositions.Count <= MostCells, $"A shape has at most {MostCells} cells.");
        check.Require(UnitPositions.Contains(Int2.Zero), "A shape needs the offset (0, 0).");
        check.RequireUnique(UnitPositions, "offset");
    }
}
