namespace Tallowmere.Ravelstone.Board;

/// <summary>Searches the board, from the bottom row up, for a place where a shape fits.</summary>
public sealed class PuzzleBlockHint(Grid grid)
{
    /// <summary>The cells that the shape would cover, under an enemy if possible; none when it fits nowhere.</summary>
    public List<Int2> GetHint(IReadOnlyList<Int2> shape, IEnumerable<int>? enemyColList) =>
        GetByEnemyLine(shape, enemyColList ?? []) ?? GetByAllGrid(shape) ?? [];

    List<Int2>? GetByAllGrid(IReadOnlyList<Int2> shape) => GetByEnemyLine(shape, Enumerable.Range(0, grid.Row));

    List<Int2>? GetByEnemyLine(IReadOnlyList<Int2> shape, IEnumerable<int> enemyXList) =>
        Enumerable.Range(0, grid.Column)
            .SelectMany(y => enemyXList.Order().Select(x => FindPosition(shape, new Int2(x, y))))
            .FirstOrDefault(cells => cells is not null);

    List<Int2>? FindPosition(IReadOnlyList<Int2> shape, Int2 position) => grid.Fits(shape, position)
        ? [.. shape.Select(offset => position + offset).OrderBy(cell => cell.Y).ThenByDescending(cell => cell.X)]
        : null;
}
