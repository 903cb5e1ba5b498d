namespace Tallowmere.Pallwick.Unit.Behaviour;

/// <summary>Anything that a shot or a skill can hurt.</summary>
public interface IDamageable
{
    /// <summary>The new health, the maximum, and the health lost, which is negative for healing.</summary>
    event Action<float, float, float>? HPChanged;

    float HP { get; }

    void TakeDamage(HitData hit);
}

/// <summary>One hit: the attacker's colour, what it takes from a unit or the wall, and what it takes from a hero block.</summary>
public sealed record HitData(Enums.BlockColor BlockColor, float Damage, float DamageOnBlocks);
