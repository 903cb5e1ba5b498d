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

/// <summary>
/// The tutorial's aim: it takes one enemy alone, until it is forced to accept anything, and marks nobody. The enemy stands in
/// its cell with its head in the cell above, and the aim floats a little off the finger: a release with either of them on one
/// of the two cells counts, and the indicator then shows on the enemy's cell.
/// </summary>
public sealed class SpellIndicatorBehavior_SingleTarget_FTUE(StrategyConsistentData gridData, Int2 targetPos)
    : GridIndicatorBehavior(gridData, BattleKeys.Grid)
{
    bool isForced;

    public Int2 TargetPos { get; set; } = targetPos;

    /// <summary>From the finger to the aim, in world units.</summary>
    public Vector2 AimOffset { get; set; }

    public void SetForced() => isForced = true;

    public override bool Execute(bool isActive, Vector2 fingerPos, IndicatorItemController indicator, Template? actorIndicator)
    {
        var aim = IsOnTarget(fingerPos) || IsOnTarget(fingerPos - AimOffset) ? Grid!.GetCellCenterPosition(TargetPos) : fingerPos;
        return base.Execute(isActive, aim, indicator, null) || isForced;
    }

    protected override bool Accepts(GridCell cell) => cell.CellPosition == TargetPos;

    bool IsOnTarget(Vector2 point) =>
        Grid?.GetCellByWorldPosition(point)?.CellPosition is { } cell && (cell == TargetPos || cell == TargetPos + new Int2(0, 1));
}
