/*
 * Carries a grid's measures, whose check demands positive counts and cell sizes; Grid.GetXY
 * divides by a cell size to turn a point into a cell.
 */
namespace Tallowmere.Ravelstone.Board;

/// <summary>The size and place of a grid.</summary>
public sealed class GridRepository : IChecked
{
    public required int RowLenght { get; init; }
    public required int ColumnLenght { get; init; }
    public Vector2 CellSize { get; init; } = Vector2.One;
    public Vector2 OriginPosition { get; init; }

    public void Check(ContentCheck check) =>
        check.Require(RowLenght > 0 && ColumnLenght > 0 && CellSize is { X: > 0, Y: > 0 }, "A grid needs cells, and its cells a size.");
}
