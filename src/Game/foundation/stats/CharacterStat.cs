/*
 * Holds the changeable combat numbers of one unit, filled from a row of level data. Both
 * FromLevelData overloads begin with FromSharedFields and then set what differs between heroes and
 * enemies, above all where the starting health comes from.
 */
namespace Tallowmere.Ravelstone.UnitBehavior.Data;

/// <summary>The numbers that a combat unit carries.</summary>
public sealed class CharacterStat
{
    public float Health { get; set; }
    public float MaxHP { get; set; }
    public float BlockMaxHP { get; set; }
    public float HpRegeneration { get; set; }
    public float HealingMultiplier { get; set; }
    public float AttackDamage { get; set; }
    public float AttackDamageOnBlocks { get; set; }
    public float AttackSpeed { get; set; }
    public float PhysicalDefense { get; set; }
    public float MagicalDefense { get; set; }
    public float ProjectileSpeed { get; set; }
    public float CriticalHitChance { get; set; }
    public float CriticalHitMultiplier { get; set; }
    public float DodgeChance { get; set; }
    public float MovementSpeed { get; set; }
    public float TargetingRange { get; set; }
    public float RotationSpeed { get; set; }

    /// <summary>Turns between an enemy's attacks.</summary>
    public int AttackCooldown { get; set; }

    /// <summary>A hero's health starts as that of its block.</summary>
    public static CharacterStat FromLevelData(CharacterLevelData data)
    {
        var stat = FromSharedFields(data);
        // MaxHP keeps the row's other maximum: with a BlockMaxHp of 50 and a MaxHp of 200, the
        // hero starts at 50 Health while MaxHP is 200.
        stat.Health = stat.BlockMaxHP = data.BlockMaxHp;
        return stat;
    }

    public static CharacterStat FromLevelData(EnemyLevelData data)
    {
        var stat = FromSharedFields(data);
        // An enemy starts at its full MaxHp, and its BlockMaxHP stays 0.
        stat.Health = data.MaxHp;
        stat.AttackDamageOnBlocks = data.AttackDamageOnBlocks;
        stat.AttackCooldown = data.AttackCooldown;
        return stat;
    }

    /// <summary>
    /// A shallow copy is enough while the members are plain numbers; a member of a reference type
    /// would be shared between the copies.
    /// </summary>
    public CharacterStat Copy() => (CharacterStat)MemberwiseClone();

    /// <summary>
    /// Leaves Health and the members that only one kind of unit uses at 0 for the overloads to
    /// fill. A new shared stat must be copied here too, or it stays 0.
    /// </summary>
    static CharacterStat FromSharedFields(UnitLevelData data) => new()
    {
        MaxHP = data.MaxHp,
        HpRegeneration = data.HpRegeneration,
        HealingMultiplier = data.HealingMultiplier,
        AttackDamage = data.AttackDamage,
        AttackSpeed = data.AttackSpeed,
        PhysicalDefense = data.PhysicalDefense,
        MagicalDefense = data.MagicalDefense,
        ProjectileSpeed = data.ProjectileSpeed,
        CriticalHitChance = data.CriticalHitChance,
        CriticalHitMultiplier = data.CriticalHitMultiplier,
        DodgeChance = data.DodgeChance,
        MovementSpeed = data.MovementSpeed,
        TargetingRange = data.TargetingRange,
        RotationSpeed = data.RotationSpeed,
    };
}
