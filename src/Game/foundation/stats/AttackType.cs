namespace Tallowmere.Ravelstone.Character.Data;

/// <summary>Which defence an attack meets; a pure one meets none.</summary>
public enum AttackType
{
    Physical,
    Magical,
    Pure,
}

/// <summary>A unit's reach, in the words of the roster.</summary>
public enum AttackRangeType
{
    Melee,
    MidRanged,
    Ranged,
}
