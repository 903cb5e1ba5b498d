namespace Tallowmere.Engine;

/// <summary>Gives its children one size and lays them out in rows, from the top left.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize) : Layout
{
    public Vector2 Spacing { get; set; }

    /// <summary>Aligns a short last row by itself instead of under the first columns.</summary>
    public bool AlignsEachRow { get; set; }

    protected override void Arrange(List<UiRect> items)
    {
        var rows = (items.Count + columns - 1) / columns;
        if (FitsContent)
            UiRect.Size = UiRect.Size with { Y = Extent(columns, rows).Y };

        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var inRow = AlignsEachRow ? Math.Min(columns, items.Count - (row * columns)) : columns;
            items[i].Size = cellSize;
            Place(items[i], Align(Extent(inRow, rows)) + (new Vector2(column, row) * (cellSize + Spacing)));
        }
    }

    Vector2 Extent(int across, int down) => Vector2.Max(Vector2.Zero, (new Vector2(across, down) * (cellSize + Spacing)) - Spacing);
}
