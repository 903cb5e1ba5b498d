namespace Tallowmere.Ravelstone.Core.UI;

/// <summary>The health bar of the free-moving unit above it.</summary>
public sealed class ActorHPBar : Component
{
    internal Image fillMask = null!;

    public void Refresh(float hp, float maxHP) => fillMask.Fill = hp / maxHP;

    protected override void OnCreate() => this.GetInParents<ICombatAgent>()?.HPChanged.Add(Refresh);
}
