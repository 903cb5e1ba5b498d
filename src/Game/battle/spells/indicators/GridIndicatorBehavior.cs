namespace Tallowmere.Ravelstone.Battle;

/// <summary>Decides, in every frame of an aim, where the indicator sits and whether a release would cast.</summary>
public interface IIndicatorBehavior
{
    /// <summary>Returns whether a release now casts; never while the spell is cooling down or too dear, that is, not active.</summary>
    bool Execute(bool isActive, Vector2 fingerPos, IndicatorItemController indicator, Template? actorIndicator);

    /// <summary>Removes every marker.</summary>
    void ClearIndicator();
}

/// <summary>Snaps the indicator to the cell under the finger and marks the units inside it.</summary>
public abstract class GridIndicatorBehavior(StrategyConsistentData gridData, string gridKey) : IIndicatorBehavior
{
    readonly Dictionary<SceneObject, SceneObject> actorIndicatorDic = [];

    /// <summary>Looked up afresh, since every wave has a grid of its own.</summary>
    public Grid? Grid => (Grid?)gridData.GetObjectByKey(gridKey);

    public virtual bool Execute(bool isActive, Vector2 fingerPos, IndicatorItemController indicator, Template? actorIndicator)
    {
        var cell = Grid?.GetCellByWorldPosition(fingerPos);
        var canCast = isActive && cell is not null && Accepts(cell);
        indicator.SpellUpdateIndicatorByAvailabilty(canCast);
        Place(indicator, cell is null ? fingerPos : Grid!.GetCellCenterPosition(cell.CellPosition));
        if (cell is not null && actorIndicator is not null)
            ProcessActorIndicator(indicator.Targets, actorIndicator);
        return canCast;
    }

    public void ClearIndicator()
    {
        foreach (var marker in actorIndicatorDic.Values)
            TransformMethodHelper.Instance.DestroyObject(marker);
        actorIndicatorDic.Clear();
    }

    protected virtual bool Accepts(GridCell cell) => true;

    protected virtual void Place(IndicatorItemController indicator, Vector2 aim) => indicator.PlaceAt(aim);

    void ProcessActorIndicator(IReadOnlyList<SceneObject> targets, Template actorIndicator)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i].Exists() && !actorIndicatorDic.ContainsKey(targets[i]))
                actorIndicatorDic[targets[i]] = TransformMethodHelper.Instance.InstantiateObject(actorIndicator, targets[i]);
        }

        foreach (var (target, marker) in actorIndicatorDic)
        {
            if (target.Exists() && targets.Contains(target))
                continue;

            TransformMethodHelper.Instance.DestroyObject(marker);
            actorIndicatorDic.Remove(target);
        }
    }
}
