namespace Tallowmere.Ravelstone.UnitBehavior.Data;

/// <summary>What a unit reads from its model, be it a hero's or an enemy's.</summary>
public interface ICombatAgentModel
{
    bool WalksBetweenAttacks { get; }
    AttackType AttackType { get; }
    TargetingStrategySO BasicTargetingStrategy { get; }
    EffectStrategySO BasicAttackStrategy { get; }
    CharacterStat Stat { get; set; }
    CharacterStat ModifiedStat { get; }
}

/// <summary>Hands out a model's six modifier sets.</summary>
public interface IStatModifer
{
    StatsModifier GetDamageModifier();

    StatsModifier GetRangeModifier();

    StatsModifier GetAttackSpeedModifier();

    StatsModifier GetMagicalResModifier();

    StatsModifier GetPhysicalResModifier();

    StatsModifier GetMovementSpeedModifier();
}
