namespace Tallowmere.Ravelstone.Board;

/// <summary>One cell of a <see cref="Grid"/>, and the block that stands on it.</summary>
public sealed class GridCell(Int2 cellPosition)
{
    public Int2 CellPosition { get; } = cellPosition;
    public bool IsEmpty { get; private set; } = true;
    public BlockBehavior? Item { get; private set; }

    internal void Fill(BlockBehavior? item) => (Item, IsEmpty) = (item, false);

    internal void Clear() => (Item, IsEmpty) = (null, true);
}
