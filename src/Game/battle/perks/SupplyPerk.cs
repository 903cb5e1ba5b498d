/*
 * Offers free refreshes once enough waves are cleared, by switching on a flag in the refresh
 * button's view.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <inheritdoc cref="RL_EfficentSupplyBehavior"/>
public sealed class RL_EfficentSupplySO : RogueLikeDataSO
{
    public int MinWaveCleared { get; init; }

    public override IRogueLikeData Init(StrategyConsistentData registry) => new RL_EfficentSupplyBehavior(MinWaveCleared, registry);
}

/// <summary>Makes the first refresh of every turn free.</summary>
public sealed class RL_EfficentSupplyBehavior(int minWaveCleared, StrategyConsistentData registry)
    : KeyedPerkBehavior<RefreshCardView>(registry, BattleKeys.RefreshCardView)
{
    readonly StrategyConsistentData consistentData = registry;

    /// <summary>
    /// A null count compares as false and holds the perk back; with a minimum of 3, a count of 2
    /// fails too.
    /// </summary>
    public override bool CheckRequirements() => (int?)consistentData.GetObjectByKey(BattleKeys.ClearedWaveCount) >= minWaveCleared;

    /// <summary>
    /// The free use itself begins with the view's next OnTurnStarted.
    /// </summary>
    public override void Execute() => Subject?.EnableEfficentSupplies();
}
