namespace Tallowmere.Ravelstone.Battle;

/// <summary>A level's battle: the blocks that lie on the board at its start, and its waves.</summary>
public sealed class LevelConfigSO : IChecked
{
    /// <summary>The backdrops are laid out for this many.</summary>
    public const int MostWaves = 8;

    public List<BlockSpawnData> BlockSpawnConfig { get; init; } = [];

    public required CombatConfigSO[] Combats { get; init; }

    public void Check(ContentCheck check)
    {
        if (!check.Require(Combats.Length is > 0 and <= MostWaves, $"A level has from 1 to {MostWaves} waves."))
            return;
        var board = Combats[0].SpawnConfig.GridConfig;
        check.RequireUnique(BlockSpawnConfig.Select(block => block.Position), "starting block cell");
        foreach (var (_, cell) in BlockSpawnConfig)
            check.Require(SpawnConfig.IsWithin(cell, board.RowLenght, board.ColumnLenght), $"The cell {cell} is off the board.");
    }
}

/// <summary>One wave of a level.</summary>
public sealed class CombatConfigSO
{
    public required SpawnConfig SpawnConfig { get; init; }

    public WaveConfig WaveConfig { get; init; } = new();
}

/// <summary>A wave's numbers.</summary>
public sealed class WaveConfig(float gold = 100)
{
    public Currency Reward { get; init; } = new() { Id = Currency.Gold, Value = gold };
}

/// <summary>A block that lies on the board when the battle starts.</summary>
public sealed record BlockSpawnData(Enums.BlockColor Color, Int2 Position);
