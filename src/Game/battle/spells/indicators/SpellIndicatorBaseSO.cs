namespace Tallowmere.Ravelstone.Battle;

/// <summary>The asset that chooses how a spell is aimed.</summary>
public abstract class SpellIndicatorBaseSO
{
    public required StrategyConsistentData GridData { get; init; }

    /// <summary>A fresh behaviour for each call.</summary>
    public abstract IIndicatorBehavior GetIndicatorBehavior();
}

/// <inheritdoc cref="SpellIndicatorBehavior_AreaTarget"/>
public sealed class SpellIndicatorBehavior_AreaTargetSO : SpellIndicatorBaseSO
{
    public override IIndicatorBehavior GetIndicatorBehavior() => new SpellIndicatorBehavior_AreaTarget(GridData);
}

/// <inheritdoc cref="SpellIndicatorBehavior_SingleTarget"/>
public sealed class SpellIndicatorBehavior_SingleTargetSO : SpellIndicatorBaseSO
{
    public override IIndicatorBehavior GetIndicatorBehavior() => new SpellIndicatorBehavior_SingleTarget(GridData);
}

/// <inheritdoc cref="SpellIndicatorBehavior_FullField"/>
public sealed class SpellIndicatorBehavior_FullFieldSO : SpellIndicatorBaseSO
{
    public override IIndicatorBehavior GetIndicatorBehavior() => new SpellIndicatorBehavior_FullField(GridData);
}

/// <inheritdoc cref="SpellIndicatorBehavior_SingleTarget_FTUE"/>
public sealed class SpellIndicatorBehavior_SingleTargetSO_FTUE : SpellIndicatorBaseSO
{
    /// <summary>A cell of the enemy grid.</summary>
    public Int2 TargetPos { get; init; }

    public override IIndicatorBehavior GetIndicatorBehavior() => new SpellIndicatorBehavior_SingleTarget_FTUE(GridData, TargetPos);
}
