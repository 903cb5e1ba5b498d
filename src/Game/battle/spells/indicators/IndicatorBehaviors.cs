namespace Tallowmere.Ravelstone.Battle;

/// <summary>Aims at the cells around the finger.</summary>
public sealed class SpellIndicatorBehavior_AreaTarget(StrategyConsistentData gridData)
    : GridIndicatorBehavior(gridData, BattleKeys.FineGrid);

/// <summary>Aims at the cell under the finger.</summary>
public sealed class SpellIndicatorBehavior_SingleTarget(StrategyConsistentData gridData) : GridIndicatorBehavior(gridData, BattleKeys.Grid);

/// <summary>Covers the whole grid, wherever the finger is.</summary>
public sealed class SpellIndicatorBehavior_FullField(StrategyConsistentData gridData) : GridIndicatorBehavior(gridData, BattleKeys.Grid)
{
    protected override void Place(IndicatorItemController indicator, Vector2 aim)
    {
        var field = Grid?.GetGridRect();
        indicator.SceneObject.LocalScale = field?.Size ?? Vector2.One;
        indicator.PlaceAt(field?.Center ?? aim);
    }
}

/// <summary>The tutorial's aim: it accepts one cell alone, until it is forced to accept anything, and marks nobody.</summary>
public sealed class SpellIndicatorBehavior_SingleTarget_FTUE(StrategyConsistentData gridData, Int2 targetPos)
    : GridIndicatorBehavior(gridData, BattleKeys.Grid)
{
    bool isForced;

    public Int2 TargetPos { get; set; } = targetPos;

    public void SetForced() => isForced = true;

    public override bool Execute(bool isActive, Vector2 fingerPos, IndicatorItemController indicator, Template? actorIndicator) =>
        base.Execute(isActive, fingerPos, indicator, null) || isForced;

    protected override bool Accepts(GridCell cell) => cell.CellPosition == TargetPos;
}
