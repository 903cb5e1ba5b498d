/*
 * Turns idle, attack, death and damage calls into animator triggers; the glow, drop, hit and win
 * calls do nothing.
 */
namespace Tallowmere.Ravelstone.Units;

/// <summary>Animates a visual through fixed triggers of one animator.</summary>
public sealed class CharacterAnimationController(Animator animator) : Component, IAnimationController
{
    const float AttackSeconds = 0.65f;
    const float DeathSeconds = 0.35f;

    public void PlayIdle() => animator.SetTrigger("Idle");

    /// <summary>
    /// The requested duration is ignored: asking for 1 still yields 0.65.
    /// </summary>
    public float PlayAttack(float duration)
    {
        animator.SetTrigger("Attack");
        return AttackSeconds;
    }

    public void PlayDeath(Action? callback)
    {
        animator.SetTrigger("Death");
        // A timer rather than the animator runs the callback, after 0.35 seconds; null is allowed.
        this.AfterUnpaused(DeathSeconds, () => callback?.Invoke());
    }

    public void TakeDamage(float multiplier) => animator.SetTrigger("TakeDamage");

    public void PlayGlow() { }

    public void PlayDrop() { }

    public void PlayHit() { }

    public void PlayWin() { }

    public void PlayWin(float duration) { }
}
