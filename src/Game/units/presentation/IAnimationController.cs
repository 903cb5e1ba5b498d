namespace Tallowmere.Ravelstone.Units;

/// <summary>What every unit, turn-based or free-moving, asks of its visual.</summary>
public interface IAnimationController
{
    void PlayIdle();

    void PlayDeath(Action? callback);

    /// <summary>Returns the seconds until the blow falls.</summary>
    float PlayAttack(float duration);

    /// <summary>The flinch, stronger for a larger colour multiplier.</summary>
    void TakeDamage(float multiplier);

    /// <summary>For a block that is about to blast.</summary>
    void PlayGlow();

    /// <summary>The landing of a new unit.</summary>
    void PlayDrop();

    void PlayHit();

    void PlayWin();

    void PlayWin(float duration);
}
