/*
 * Listens to the wall's HPChanged while enabled, and turns each change into a switch on the
 * fraction of health left, plus a burst of particles when the loss is negative, which means
 * healing.
 */
namespace Tallowmere.Ravelstone.Player;

/// <summary>Shows the wall whole, cracked or ruined, and sparkles when it heals.</summary>
public sealed class PlayerWallVisualController : Component
{
    internal TransformSwitch<float> transformSwitch = new();
    internal PlayerWall playerWall = null!;
    internal Particles healParticle = null!;

    protected override void OnEnable() => playerWall.HPChanged += OnHPChanged;

    protected override void OnDisable() => playerWall.HPChanged -= OnHPChanged;

    void OnHPChanged(float hp, float max, float lost)
    {
        transformSwitch.Update(hp / max);
        if (lost < 0)
            healParticle.Play();
    }
}
