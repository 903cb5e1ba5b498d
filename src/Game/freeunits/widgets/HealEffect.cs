namespace Tallowmere.Ravelstone.Core;

/// <summary>Sparkles whenever the health of the free-moving unit above it is higher than at the last notification.</summary>
public sealed class HealEffect : Component
{
    internal Particles particle = null!;

    ICombatAgent? actor;
    float previousHp;

    protected override void OnEnable()
    {
        (actor, previousHp) = (this.GetInParents<ICombatAgent>(), float.MaxValue);
        actor?.HPChanged.Add(OnHPChanged);
    }

    protected override void OnDisable() => actor?.HPChanged.Remove(OnHPChanged);

    void OnHPChanged(float hp, float maxHp)
    {
        if (hp > previousHp)
            particle.Play();
        previousHp = hp;
    }
}
