namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>The nearest agents in range.</summary>
public sealed class TargetingClosestWithinRadius(IActor actor, TargetingStrategySO asset) : RegionTargeting(actor, asset);

/// <summary>The farthest agents in range.</summary>
public sealed class TargetingFarthestInRange(IActor actor, TargetingStrategySO asset) : RegionTargeting(actor, asset)
{
    protected override float Rank(ICombatAgent agent) => -base.Rank(agent);
}

/// <summary>The hardest hitters in range.</summary>
public sealed class TargetingHighestAttackDamageInRange(IActor actor, TargetingStrategySO asset) : RegionTargeting(actor, asset)
{
    protected override float Rank(ICombatAgent agent) => -agent.GetStat().AttackDamage;
}

/// <summary>The softest hitters in range.</summary>
public sealed class TargetingLowestAttackDamageInRange(IActor actor, TargetingStrategySO asset) : RegionTargeting(actor, asset)
{
    protected override float Rank(ICombatAgent agent) => agent.GetStat().AttackDamage;
}

/// <summary>The agents in range with the most maximum health, however hurt they are.</summary>
public sealed class TargetingHighestHPInRange(IActor actor, TargetingStrategySO asset) : RegionTargeting(actor, asset)
{
    protected override float Rank(ICombatAgent agent) => -agent.GetStat().MaxHP;
}

/// <summary>The agents in range with the least maximum health.</summary>
public sealed class TargetingLowestHPInRange(IActor actor, TargetingStrategySO asset) : RegionTargeting(actor, asset)
{
    protected override float Rank(ICombatAgent agent) => agent.GetStat().MaxHP;
}

/// <summary>The fastest agents in range.</summary>
public sealed class TargetingHighestMovementSpeedInRange(IActor actor, TargetingStrategySO asset) : RegionTargeting(actor, asset)
{
    protected override float Rank(ICombatAgent agent) => -agent.GetStat().MovementSpeed;
}

/// <summary>The slowest agents in range.</summary>
public sealed class TargetingLowestMovementSpeedInRange(IActor actor, TargetingStrategySO asset) : RegionTargeting(actor, asset)
{
    protected override float Rank(ICombatAgent agent) => agent.GetStat().MovementSpeed;
}
