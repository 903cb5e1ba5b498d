namespace Tallowmere.Ravelstone.Board;

/// <summary>What one blast takes from the board.</summary>
public readonly record struct BlastResult
{
    /// <summary>Rows first, then columns; a cell where two full lines cross is listed twice.</summary>
    public required List<GridCell> BlastList { get; init; }

    /// <summary>The number of full horizontal lines.</summary>
    public int XCount { get; init; }

    /// <summary>The number of full vertical lines.</summary>
    public int YCount { get; init; }

    /// <summary>The middle of a square blast; (0, 0) for a line blast.</summary>
    public Int2 CenterCell { get; init; }

    public int LineCount => XCount + YCount;
    public bool IsEmpty => BlastList.Count == 0;
}
