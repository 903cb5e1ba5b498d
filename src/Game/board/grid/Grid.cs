namespace Tallowmere.Ravelstone.Board;

/// <summary>A rectangle of cells in the world: the player's board, or a wave's enemy grid. Cell (0, 0) is at the lower left.</summary>
public sealed class Grid
{
    readonly Vector2 originPosition;
    readonly GridCell[,] gridArray;

    /// <summary>The two tile templates, when given, alternate like the squares of a chequerboard.</summary>
    public Grid(int row, int column, Vector2 cellSize, Vector2 originPosition,
        Template? evenTile = null, Template? oddTile = null, ISceneNode? container = null)
    {
        (Row, Column, CellSize, this.originPosition) = (row, column, cellSize, originPosition);
        gridArray = new GridCell[row, column];
        for (var x = 0; x < row; x++)
        {
            for (var y = 0; y < column; y++)
            {
                gridArray[x, y] = new GridCell(new Int2(x, y));
                var tile = (x + y) % 2 == 0 ? evenTile : oddTile;
                tile?.Spawn(GetCellCenterPosition(x, y), container).Scaled(cellSize.X, cellSize.Y).Named($"Tile ({x}:{y})");
            }
        }
    }

    /// <summary>The number of cells across: the length of a horizontal line.</summary>
    public int Row { get; }

    /// <summary>The number of cells upwards: the length of a vertical line.</summary>
    public int Column { get; }

    public Vector2 CellSize { get; }

    /// <summary>Column by column, each from the bottom up.</summary>
    public IEnumerable<GridCell> Cells => gridArray.Cast<GridCell>();

    /// <summary>The cell's lower left corner.</summary>
    public Vector2 GetWorldPosition(int x, int y) => originPosition + (CellSize * new Vector2(x, y));

    /// <summary>The lower left corner of the cell that holds the point.</summary>
    public Vector2 GetWorldPosition(Vector2 worldPosition)
    {
        GetXY(worldPosition, out var x, out var y);
        return GetWorldPosition(x, y);
    }

    /// <summary>May give a position off the grid.</summary>
    public void GetXY(Vector2 worldPosition, out int x, out int y)
    {
        var inCells = (worldPosition - originPosition) / CellSize;
        (x, y) = ((int)MathF.Floor(inCells.X), (int)MathF.Floor(inCells.Y));
    }

    public Vector2 GetCellCenterPosition(int x, int y) => GetWorldPosition(x, y) + (CellSize / 2);

    public Vector2 GetCellCenterPosition(Int2 position) => GetCellCenterPosition(position.X, position.Y);

    public GridCell? GetCellByWorldPosition(Vector2 worldPosition)
    {
        GetXY(worldPosition, out var x, out var y);
        return GetCell(x, y);
    }

    public GridCell? GetCell(int x, int y) => x >= 0 && y >= 0 && x < Row && y < Column ? gridArray[x, y] : null;

    public GridCell? GetCell(Int2 position) => GetCell(position.X, position.Y);

    public void FillCell(int x, int y, BlockBehavior? item) => GetCell(x, y)?.Fill(item);

    public void ClearCell(int x, int y) => GetCell(x, y)?.Clear();

    public BlockBehavior? GetItem(int x, int y) => GetCell(x, y)?.Item;

    public bool HasItem(int x, int y) => GetItem(x, y) is not null;

    /// <summary>False for a position off the grid.</summary>
    public bool CheckCellIsEmpty(int x, int y) => GetCell(x, y) is { IsEmpty: true };

    /// <summary>Whether a shape with its offset (0, 0) on a position covers only empty cells.</summary>
    public bool Fits(IReadOnlyList<Int2> shape, Int2 position)
    {
        for (var i = 0; i < shape.Count; i++)
        {
            if (GetCell(position + shape[i]) is not { IsEmpty: true })
                return false;
        }

        return true;
    }

    public void ClearGrid()
    {
        foreach (var cell in gridArray)
            cell.Clear();
    }

    public float GetGridSizeX() => CellSize.X * Row;

    public float GetGridSizeY() => CellSize.Y * Column;

    public Vector2 GetGridCenterPosition() => GetGridRect().Center;

    public Vector2 GetOriginPosition() => originPosition;

    public Rect GetGridRect() => new(originPosition, CellSize * new Vector2(Row, Column));
}
