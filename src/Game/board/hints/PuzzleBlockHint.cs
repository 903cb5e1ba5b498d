namespace Tallowmere.Ravelstone.Board;

/// <summary>Searches the board, from the bottom row up, for a place where a shape fits.</summary>
public sealed class PuzzleBlockHint(Grid grid)
{
    /// <summary>The cells that the shape would cover, under an enemy if possible; none when it fits nowhere.</summary>
    public List<Int2> GetHint(IReadOnlyList<Int2> shape, IEnumerable<int>? enemyColList) =>
        Search(shape, [.. (enemyColList ?? []).Order()]) ?? Search(shape, [.. Enumerable.Range(0, grid.Row)]) ?? [];

    List<Int2>? Search(IReadOnlyList<Int2> shape, int[] columns) =>
        Enumerable.Range(0, grid.Column).SelectMany(y => columns.Select(x => new Int2(x, y)))
            .Where(position => grid.Fits(shape, position))
            .Select(position => shape.Select(offset => position + offset).OrderBy(cell => cell.Y).ThenByDescending(cell => cell.X).ToList())
            .FirstOrDefault();
}
