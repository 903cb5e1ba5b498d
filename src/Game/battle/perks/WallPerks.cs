/*
 * Gives the wall two perks, a single repair and a raised regeneration, both acting on the wall's
 * health from the registry. The repair takes effect when it is chosen. The other changes a rate,
 * which comes into play when PerkLink calls RegenWall as a prepare state begins.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <inheritdoc cref="RL_RepairWallBoostBehavior"/>
public sealed class RL_RepairWallSO : RogueLikeDataSO
{
    public float RepairAmount { get; init; }

    protected override IEnumerable<float> Figures => [RepairAmount];

    public override IRogueLikeData Init(StrategyConsistentData registry) => new RL_RepairWallBoostBehavior(RepairAmount, registry);
}

/// <summary>Mends a damaged wall at once.</summary>
public sealed class RL_RepairWallBoostBehavior(float healAmount, StrategyConsistentData registry)
    : KeyedPerkBehavior<Health>(registry, BattleKeys.WallHealth)
{
    /// <summary>
    /// False for a full wall and also while the health is unpublished, because comparing nulls
    /// gives false.
    /// </summary>
    public override bool CheckRequirements() => Subject?.CurrentHealth < Subject?.MaxHealth;

    public override void Execute() => Subject?.UpdateHealth(healAmount);
}

/// <inheritdoc cref="RL_ReactiveArmorBehavior"/>
public sealed class RL_ReactiveArmorSO : RogueLikeDataSO
{
    public float HealAmount { get; init; }

    protected override IEnumerable<float> Figures => [HealAmount];

    public override IRogueLikeData Init(StrategyConsistentData registry) => new RL_ReactiveArmorBehavior(HealAmount, registry);
}

/// <summary>Adds to what the wall regains at the start of each of the player's turns.</summary>
public sealed class RL_ReactiveArmorBehavior(float healAmount, StrategyConsistentData registry)
    : KeyedPerkBehavior<Health>(registry, BattleKeys.WallHealth)
{
    /// <summary>
    /// No requirement on damage is set for this perk, so it can be offered while the wall is full.
    /// </summary>
    public override void Execute() => Subject?.UpdateRagenRate(healAmount);
}
