namespace Tallowmere.Ravelstone.Board;

/// <summary>Searches the board, from the bottom row up, for a place where a shape fits. A search allocates nothing.</summary>
public sealed class PuzzleBlockHint(Grid grid)
{
    readonly List<Int2> cells = new(PuzzleBlock.MaxCells);
    readonly List<int> columns = new(grid.Row);

    public Grid Grid => grid;

    /// <summary>
    /// The cells that the shape would cover, lowest row first and from the right within a row, under an enemy if possible; none
    /// when it fits nowhere. The list is the hint's own, and the next search fills it anew.
    /// </summary>
    public List<Int2> GetHint(IReadOnlyList<Int2> shape, IReadOnlyList<int>? enemyColumns)
    {
        columns.Clear();
        for (var i = 0; i < (enemyColumns?.Count ?? 0); i++)
            columns.Add(enemyColumns![i]);
        columns.Sort();
        if (!FindPlace(shape, columns))
        {
            columns.Clear();
            for (var x = 0; x < grid.Row; x++)
                columns.Add(x);
            FindPlace(shape, columns);
        }

        return cells;
    }

    bool FindPlace(IReadOnlyList<Int2> shape, List<int> xs)
    {
        cells.Clear();
        for (var y = 0; y < grid.Column; y++)
        {
            foreach (var x in xs)
            {
                var position = new Int2(x, y);
                if (!grid.Fits(shape, position))
                    continue;

                for (var i = 0; i < shape.Count; i++)
                    cells.Add(position + shape[i]);

                // A few cells: sorted in place, lowest row first and from the right within a row.
                for (var i = 1; i < cells.Count; i++)
                {
                    for (var j = i; j > 0 && IsBefore(cells[j], cells[j - 1]); j--)
                        (cells[j], cells[j - 1]) = (cells[j - 1], cells[j]);
                }

                return true;
            }
        }

        return false;
    }

    static bool IsBefore(Int2 a, Int2 b) => a.Y < b.Y || (a.Y == b.Y && a.X > b.X);
}
