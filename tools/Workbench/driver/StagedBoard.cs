using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Sets up positions on the board of a running battle, and plays them with the pointer.</summary>
public sealed class StagedBoard(Play game)
{
    public static readonly Int2[] Dot = [Int2.Zero];
    public static readonly Int2[] Bar = [new(-1, 0), new(0, 0), new(1, 0)];

    /// <summary>Two cells, one above the other.</summary>
    public static readonly Int2[] Pair = [new(0, 0), new(0, 1)];

    public GridManager Manager { get; } = game.Find<GridManager>();
    public IReadOnlyList<PuzzleBlockControllerUI> Slots { get; } = game.Find<PuzzleBlockManager>().Slots;
    public Battle.Level Level { get; } = game.Find<GameManager>().CurrentLevel;
    public int Moves => Level.MoveCount.Value;
    public int BlockCount => Grid.Cells.Count(cell => !cell.IsEmpty);

    Grid Grid => Manager.MainGrid;

    /// <summary>Waits for the player's turn and for its panel to slide in.</summary>
    public void AwaitTurn()
    {
        game.Until(() => Manager.IsGridActive);
        game.Seconds(0.6f);
    }

    /// <summary>Replaces all blocks by passive ones on the chosen cells.</summary>
    public void Lay(Func<int, int, bool> isFilled, Func<int, int, Enums.BlockColor>? colorOf = null)
    {
        game.Run.MakeCurrent();
        var heroes = Content.Single<CharacterRepo>();
        foreach (var cell in Grid.Cells)
        {
            var (x, y) = cell.CellPosition;
            cell.Item?.SceneObject.Destroy();
            cell.Clear();
            var color = colorOf?.Invoke(x, y) ?? Enums.BlockColor.Gray;
            if (isFilled(x, y))
                cell.Fill(heroes.CreatePassiveBlock(color, Grid.GetCellCenterPosition(x, y), null));
        }

        game.Frames();
    }

    /// <summary>Gives the slots these shapes; each keeps its hero.</summary>
    public void Deal(params Int2[][] shapes)
    {
        foreach (var (slot, shape) in Slots.Zip(shapes))
        {
            var layout = new BlockLayoutContainer(new BlockLayout { UnitPositions = [.. shape] });
            var card = slot.CharacterCard with { BlockLayout = layout, ManaCost = shape.Length };
            slot.RefreshSlot(card, card.Sprite, 0);
        }
    }

    /// <summary>The screen point of a cell's centre; fractions lie between cells.</summary>
    public Vector2 PointOf(float x, float y) => Camera.ToScreen(Grid.GetCellCenterPosition(0, 0) + (Grid.CellSize * new Vector2(x, y)));

    /// <summary>Takes a slot's block and holds its middle over a cell.</summary>
    public void Hold(int slot, float x, float y)
    {
        game.Press(game.PointOf(Slots[slot]));
        game.Move(PointOf(x, y), 0.1f);
    }

    public void Drop(int slot, float x, float y)
    {
        Hold(slot, x, y);
        game.Release();
    }
}
