namespace Tallowmere.Pallwick.Enemy.Data;

/// <summary>The shots of one volley.</summary>
public sealed class ProjectileActionSO : TavricActionSO, IChecked
{
    public required List<ProjectileActionData> Entity { get; init; }

    public override ITavricAction GetActionBehavior(EnemyUnitBehavior actor, float delay) => new ProjectileAction(Entity, actor, delay);

    public void Check(ContentCheck check) => check.Require(Entity.Count > 0, "A volley needs at least one shot.");
}

/// <summary>One shot: what flies, from which muzzle, and how many seconds after the attack animation.</summary>
public sealed class ProjectileActionData
{
    public required Template<Projectile> Template { get; init; }
    public Barrel Barrel { get; init; }
    public float Delay { get; init; }
}

/// <summary>Names an enemy's muzzles.</summary>
public enum Barrel
{
    Barrel1,
    Barrel2,
    Barrel3,
    Barrel4,
    Barrel5,
}
