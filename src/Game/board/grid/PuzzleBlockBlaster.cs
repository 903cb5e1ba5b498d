namespace Tallowmere.Ravelstone.Board;

/// <summary>Works out which cells a blast takes. It changes nothing.</summary>
public sealed class PuzzleBlockBlaster(Grid grid)
{
    /// <summary>The full lines through a block's cells, which count as filled whether or not the block has been dropped yet.</summary>
    public BlastResult GetBlastPuzzleBlock(IReadOnlyList<GridCell> gridCellList)
    {
        var rows = FullLines(position => position.Y, grid.Row, (y, x) => new Int2(x, y));
        var columns = FullLines(position => position.X, grid.Column, (x, y) => new Int2(x, y));
        List<GridCell> cells = [.. rows.Concat(columns).SelectMany(line => line)];
        return new BlastResult { BlastList = cells, XCount = rows.Count, YCount = columns.Count };

        // Each line once, in the order of the block's cells. Plain loops: the queries' code over numbers was compiled at the
        // battle's first drag.
        List<List<GridCell>> FullLines(Func<Int2, int> lineOf, int length, Func<int, int, Int2> positionOn)
        {
            var (full, seen) = (new List<List<GridCell>>(), new HashSet<int>());
            foreach (var block in gridCellList)
            {
                var line = lineOf(block.CellPosition);
                if (!seen.Add(line))
                    continue;

                List<GridCell> cells = [];
                for (var step = 0; step < length; step++)
                    cells.Add(grid.GetCell(positionOn(line, step))!);
                if (cells.TrueForAll(cell => !cell.IsEmpty || gridCellList.Contains(cell)))
                    full.Add(cells);
            }

            return full;
        }
    }

    /// <summary>A tapped block and its eight neighbours; nothing when the cell is empty.</summary>
    public BlastResult GetManuelBlast(GridCell gridCell) =>
        gridCell.IsEmpty ? new BlastResult { BlastList = [] } : GetBlastByCenterAndRadius(gridCell, 1);

    /// <summary>The filled cells of the square around a cell.</summary>
    public BlastResult GetBlastByCenterAndRadius(GridCell gridCell, int radius)
    {
        List<GridCell> cells = [];
        for (var dx = -radius; dx <= radius; dx++)
        {
            for (var dy = -radius; dy <= radius; dy++)
            {
                if (grid.GetCell(gridCell.CellPosition + new Int2(dx, dy)) is { IsEmpty: false } cell)
                    cells.Add(cell);
            }
        }

        return new BlastResult { BlastList = cells };
    }
}
