/*
 * Joins a hero's definition with the numbers of one level, copying the descriptive parts across
 * when it is constructed and leaving the stats to the base class.
 */
namespace Tallowmere.Ravelstone.Character.Data;

/// <summary>A hero at one level.</summary>
public sealed class CharacterModel(CharacterDefinition definition, CharacterLevelData row)
    : UnitModel(definition, row, CharacterStat.FromLevelData(row))
{
    public string CharacterType { get; } = definition.TypeId;
    public string Description { get; } = definition.Description;
    public string Faction { get; } = definition.Faction;
    public IReadOnlyList<BlockLayout> BlockLayoutList { get; } = definition.BlockLayoutList;
    public Template? BlockVisualTemplate { get; } = definition.BlockVisualTemplate;
    public override bool WalksBetweenAttacks => false;

    /// <summary>
    /// Upper bounds are inclusive and tested in order: 1.5 is still Melee, 1.6 and 2.25 are
    /// MidRanged, 2.3 is Ranged.
    /// </summary>
    public override AttackRangeType AttackRangeType => Stat.TargetingRange switch
    {
        <= 1.5f => AttackRangeType.Melee,
        <= 2.25f => AttackRangeType.MidRanged,
        _ => AttackRangeType.Ranged,
    };
}
