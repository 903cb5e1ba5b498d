namespace Tallowmere.Ravelstone.Workbench;

/// <summary>A slot's block, turned so many times, on these cells.</summary>
public sealed record Drop(PuzzleBlockControllerUI Slot, int Turns, Int2[] Cells);

/// <summary>What a player sees of the board and the enemies at one moment.</summary>
public sealed class BoardSight(Grid grid, IEnumerable<SceneObject> enemies)
{
    readonly HashSet<Int2> filled = [.. grid.Cells.Where(cell => !cell.IsEmpty).Select(cell => cell.CellPosition)];

    public int Width => grid.Row;

    public int Height => grid.Column;

    public HashSet<int> EnemyColumns { get; } =
        [.. enemies.Select(enemy => (int)MathF.Floor((enemy.Position.X - grid.GetOriginPosition().X) / grid.CellSize.X))];

    /// <summary>The living enemies, read off their bars and badges.</summary>
    public IReadOnlyList<Foe> Foes { get; } = [.. enemies.Where(enemy => !enemy.Require<EnemyUnitBehavior>().IsDead).Select(enemy => Foe.Of(enemy, grid))];

    /// <summary>The hero that stands on a cell, if any; a rune or a stone has none.</summary>
    public CharacterModel? HeroAt(Int2 cell) => grid.GetCell(cell)?.Item?.Model;

    public bool IsFilled(Int2 cell) => filled.Contains(cell);

    /// <summary>The damage factor for so many cells blasted in one turn, as the board's banner calls it out.</summary>
    public Func<int, float> BlastMultiplier { get; init; } = _ => 1;

    public IEnumerable<Drop> DropsOf(PuzzleBlockControllerUI slot, bool mayRotate)
    {
        Int2[] shape = [.. slot.CharacterCard.BlockLayout.UnitPositions];
        for (var turns = 0; turns < (mayRotate ? 4 : 1); turns++)
        {
            foreach (var cell in grid.Cells.Where(cell => grid.Fits(shape, cell.CellPosition)))
                yield return new Drop(slot, turns, Array.ConvertAll(shape, offset => cell.CellPosition + offset));
            shape = Array.ConvertAll(shape, offset => new Int2(offset.Y, -offset.X));
        }
    }

    /// <summary>The cells that a drop would blast, and those that would stay filled.</summary>
    public (HashSet<Int2> Blasted, HashSet<Int2> Left) Outcome(Drop drop)
    {
        // Sized up front but filled in the same order as ever, so that a policy that adds up over them gets the same sums.
        var left = new HashSet<Int2>(filled.Count + drop.Cells.Length);
        foreach (var cell in filled)
            left.Add(cell);
        foreach (var cell in drop.Cells)
            left.Add(cell);

        var blasted = new HashSet<Int2>(Width + Height);
        foreach (var y in drop.Cells.Select(cell => cell.Y).Distinct())
            AddIfFull(Width, x => new Int2(x, y));
        foreach (var x in drop.Cells.Select(cell => cell.X).Distinct())
            AddIfFull(Height, y => new Int2(x, y));
        left.ExceptWith(blasted);
        return (blasted, left);

        void AddIfFull(int length, Func<int, Int2> cellAt)
        {
            for (var i = 0; i < length; i++)
            {
                if (!left.Contains(cellAt(i)))
                    return;
            }

            for (var i = 0; i < length; i++)
                blasted.Add(cellAt(i));
        }
    }
}
