/*
 * Describes a wave's units by id, cell and level, and holds the two grids and the repository that
 * Wave.Create uses to build and place them. Check tests the same lists against that repository and
 * the enemy grid, and LevelConfigSO borrows IsWithin for its starting blocks.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>Where a wave's units stand.</summary>
public sealed class SpawnConfig : IChecked
{
    internal Template? debugTileTemplate;
    internal Template? debugTileTemplate2;

    public List<EnemyInfo> EnemyInfos { get; init; } = [];

    public List<EnemyInfo> ObstacleInfos { get; init; } = [];

    public required EnemyRepo EnemyRepo { get; init; }

    public Vector2 WaveGridOffset { get; init; }

    /// <summary>The board's grid.</summary>
    public required GridRepository GridConfig { get; init; }

    /// <summary>Unlike the board's, its <c>ColumnLenght</c> counts the cells across.</summary>
    public required GridRepository EnemyGridConfig { get; init; }

    public bool ContainsBoss => EnemyInfos.Exists(enemy => EnemyRepo.GetEnemyDefinition(enemy.Id).IsBoss);

    public void Check(ContentCheck check)
    {
        check.Require(EnemyInfos is not [], "A wave without enemies can never be cleared.");
        // Both lists share one grid, so an enemy and an obstacle on the same cell count as a
        // duplicate too.
        check.RequireUnique(EnemyInfos.Concat(ObstacleInfos).Select(unit => unit.Position), "cell");
        CheckUnits(check, EnemyInfos, EnemyRepo.enemyDefinitions);
        CheckUnits(check, ObstacleInfos, EnemyRepo.obstacleDefinitions);
    }

    /// <summary>
    /// The upper bounds are exclusive: with across 8, X runs from 0 to 7.
    /// </summary>
    internal static bool IsWithin(Int2 cell, int across, int up) => cell.X >= 0 && cell.X < across && cell.Y >= 0 && cell.Y < up;

    void CheckUnits(ContentCheck check, List<EnemyInfo> units, List<EnemyDefinition> definitions)
    {
        foreach (var (id, cell, level) in units)
        {
            var definition = definitions.Find(known => known.TypeId == id);
            // An unknown id leaves the definition null, which fails here just as a missing level
            // does.
            check.Require(definition?.GetLevelDefinition(level) is not null, $"There is no \"{id}\" of level {level}.");
            check.Require(IsWithin(cell, EnemyGridConfig.ColumnLenght, EnemyGridConfig.RowLenght), $"The cell {cell} is off the grid.");
        }
    }
}

/// <summary>An enemy or an obstacle on its cell.</summary>
public sealed record EnemyInfo(string Id, Int2 Position, int Level = 1);
