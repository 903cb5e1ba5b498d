namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>Whether a hit is critical.</summary>
public enum HitType
{
    Normal,
    Critical,
}

/// <summary>How a hit ended: the target lives, dodged, or is out of health.</summary>
public enum GuardType
{
    FullHit,
    Dodge,
    Execute,
}

/// <summary>One attack on one agent.</summary>
public sealed class HitAttempt
{
    /// <summary>The receiver overwrites it with what is left after its defence, so a shared attempt weakens as it goes round.</summary>
    public float Damage { get; set; }

    public HitType Type { get; set; }
    public AttackType AttackType { get; set; }

    public static HitAttempt Create(CharacterStat stat, AttackType attackType) => Run.Random.Fraction() < stat.CriticalHitChance
        ? new() { Damage = stat.AttackDamage * stat.CriticalHitMultiplier, Type = HitType.Critical, AttackType = attackType }
        : Create(stat.AttackDamage, attackType);

    public static HitAttempt Create(float value, AttackType attackType) => new() { Damage = value, AttackType = attackType };
}

/// <summary>What a hit did. The damage is that after defence.</summary>
public sealed record GuardResult(float Damage, GuardType Type, HitType HitType, ICombatAgent Target);
