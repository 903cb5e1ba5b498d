/*
 * Binds a definition to one level row, taking values from both at construction and handing the
 * row's stats to UnitModel.
 */
namespace Tallowmere.Ravelstone.Enemy.Data;

/// <summary>An enemy or an obstacle at one level.</summary>
public sealed class EnemyModel(EnemyDefinition definition, EnemyLevelData row)
    : UnitModel(definition, row, CharacterStat.FromLevelData(row))
{
    public string EnemyTypeId { get; } = definition.TypeId;
    public bool IsBoss { get; } = definition.IsBoss;
    public TavricSequence? TavricSequence { get; } = row.TavricSequence?.Entity;
    public MovingStrategySO? MovingStrategy { get; } = row.BasicMovingStrategy;
    public override bool WalksBetweenAttacks { get; } = definition.WalksBetweenAttacks;
    /// <summary>
    /// Worked out from Stat on each read: a range of 1 is melee, and 2 is already ranged.
    /// </summary>
    public override AttackRangeType AttackRangeType => Stat.TargetingRange < 2 ? AttackRangeType.Melee : AttackRangeType.Ranged;
}
