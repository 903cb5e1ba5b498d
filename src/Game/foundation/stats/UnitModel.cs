/*
 * Joins a definition and a level row with one unit's own base Stat and six modifier sets. Other
 * code adds and removes factors through the getters, and each read of ModifiedStat works the six
 * values out again from Stat and those sets. A caller that holds on to the returned record sees a
 * new factor only after the next refresh.
 */
namespace Tallowmere.Ravelstone.UnitBehavior.Data;

/// <summary>A definition at one level, with the stats and modifiers of a single unit. No two units share a model.</summary>
public abstract class UnitModel(UnitDefinition definition, UnitLevelData row, CharacterStat stat) : ICombatAgentModel, IStatModifer
{
    readonly StatsModifier damage = new();
    readonly StatsModifier range = new();
    readonly StatsModifier attackSpeed = new();
    readonly StatsModifier magicalResistance = new();
    readonly StatsModifier physicalResistance = new();
    readonly StatsModifier movementSpeed = new();
    CharacterStat? modified;

    public int Level { get; } = row.Level;
    public string Name => definition.Name;
    public Enums.BlockColor BlockColor => definition.BlockColor;
    public AttackType AttackType => definition.AttackType;
    public LayerMask OpponentLayerMask { get; } = new(definition.OpponentLayers);
    public Sprite Sprite => definition.Sprite;
    public Template<Projectile> Projectile { get; } = row.ProjectileType;
    public TargetingStrategySO BasicTargetingStrategy { get; } = row.BasicTargetingStrategy;
    public EffectStrategySO BasicAttackStrategy { get; } = row.BasicAttackStrategy;
    public Template? VisualTemplate => definition.VisualTemplate;
    public Template? DeathTemplate => definition.DeathTemplate;
    public abstract bool WalksBetweenAttacks { get; }
    public abstract AttackRangeType AttackRangeType { get; }
    /// <summary>
    /// The base values, without modifiers. Replacing the record changes the six modified values at
    /// the next read, but not the other members of a ModifiedStat that already exists.
    /// </summary>
    public CharacterStat Stat { get; set; } = stat;

    /// <summary>Always the same record. Each read brings its six modified members up to date; the rest stay as first copied.</summary>
    public CharacterStat ModifiedStat => RefreshModifiedStat();

    public CharacterStat RefreshModifiedStat()
    {
        // Copied once, at the first read, so a later change to Stat.Health, for example, does not
        // show in this record.
        modified ??= Stat.Copy();
        // Reckoned from Stat and not from the previous result, so reads do not compound: 10 damage
        // with a single factor of 1.5 is 15 at every read, and 10 again once the factor is
        // removed.
        modified.AttackDamage = damage.GetModifiedValue(Stat.AttackDamage);
        modified.AttackSpeed = attackSpeed.GetModifiedValue(Stat.AttackSpeed);
        modified.TargetingRange = range.GetModifiedValue(Stat.TargetingRange);
        modified.PhysicalDefense = physicalResistance.GetModifiedValue(Stat.PhysicalDefense);
        modified.MagicalDefense = magicalResistance.GetModifiedValue(Stat.MagicalDefense);
        modified.MovementSpeed = movementSpeed.GetModifiedValue(Stat.MovementSpeed);
        return modified;
    }

    /// <summary>
    /// Hands out the live set, so a factor stays in force until it is removed by the same key.
    /// </summary>
    public StatsModifier GetDamageModifier() => damage;

    public StatsModifier GetRangeModifier() => range;

    public StatsModifier GetAttackSpeedModifier() => attackSpeed;

    public StatsModifier GetMagicalResModifier() => magicalResistance;

    public StatsModifier GetPhysicalResModifier() => physicalResistance;

    public StatsModifier GetMovementSpeedModifier() => movementSpeed;
}
