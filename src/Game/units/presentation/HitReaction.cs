namespace Tallowmere.Ravelstone.Units;

/// <summary>Makes something lifeless, an obstacle or the wall, shudder when it is hit and throw debris when it breaks.</summary>
public sealed class HitReaction(Animator animator, Template debris) : Component
{
    protected override void OnEnable() => this.Require<IDamageable>().HPChanged += OnHPChanged;

    protected override void OnDisable() => this.Get<IDamageable>()?.HPChanged -= OnHPChanged;

    void OnHPChanged(float hp, float max, float lost)
    {
        if (lost <= 0)
            return;

        animator.SetTrigger("Hit");
        if (hp <= 0)
            debris.Spawn(Position);
    }
}
