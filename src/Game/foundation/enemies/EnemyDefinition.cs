/*
 * Describes an enemy or an obstacle by a table with a row for each level, and joins it with one
 * row into an EnemyModel. GetLevelDefinition answers null for a level without a row, which
 * GetEnemyModelOfLevel turns into an exception.
 */
namespace Tallowmere.Ravelstone.Enemy.Data;

/// <summary>An enemy or an obstacle.</summary>
public sealed class EnemyDefinition : UnitDefinition, IChecked
{
    public bool WalksBetweenAttacks { get; init; }
    public bool IsBoss { get; init; }
    public required EnemyLevelData[] EnemyLevelData { get; init; }

    /// <summary>The object that is copied for a turn-based unit.</summary>
    public Template? Template { get; init; }

    public EnemyLevelData? GetLevelDefinition(int level) => Array.Find(EnemyLevelData, row => row.Level == level);

    public EnemyModel GetEnemyModelOfLevel(int level) =>
        new(this, GetLevelDefinition(level) ?? throw new KeyNotFoundException($"The enemy \"{TypeId}\" has no level {level}."));

    public void Check(ContentCheck check)
    {
        check.RequireLevelRows(EnemyLevelData.Select(row => row.Level));
        // An empty table passes this test, as All holds for no rows; the row check above reports
        // it, with level 1 as missing.
        check.Require(EnemyLevelData.All(row => row.MaxHp > 0), "Every level needs some health.");
    }
}

/// <summary>An enemy's numbers at one level.</summary>
public sealed class EnemyLevelData : UnitLevelData
{
    public float AttackDamageOnBlocks { get; init; } = 1;

    /// <summary>Turns between attacks.</summary>
    public int AttackCooldown { get; init; } = 1;

    public TavricSequenceSO? TavricSequence { get; init; }
    public MovingStrategySO? BasicMovingStrategy { get; init; }
}
