namespace Tallowmere.Ravelstone.Skill;

/// <summary>What a skill can leave on an enemy, at most one of each kind.</summary>
public enum StatusEffect
{
    Stun,
    Bleed,
    Weakness,
    Vulnerability,
}
