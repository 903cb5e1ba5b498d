namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>What every targeting strategy keeps: who searches, on which layers, and what was last found.</summary>
public abstract class Targeting(IActor actor, TargetingStrategySO? asset) : ITargetingStrategy
{
    public event Action? TargetNotFound;

    public virtual SceneObject? CurrentTargetTransform { get; private set; }
    public virtual bool HasTarget { get; protected set; }

    protected SceneObject User { get; private set; } = actor.SceneObject;
    protected LayerMask Layers { get; private set; } = asset?.LayerMask ?? default;
    protected virtual int NumOfTargets { get; } = asset?.NumOfTargets ?? 1;

    /// <summary>Read from the live record, so that a boost widens a search that is already running.</summary>
    protected float Range => Stat.TargetingRange;

    CharacterStat Stat { get; set; } = actor.GetModel().ModifiedStat;

    public ITargetingStrategy SetUser(SceneObject user)
    {
        User = user;
        return this;
    }

    public ITargetingStrategy SetStat(CharacterStat stat)
    {
        Stat = stat;
        return this;
    }

    public abstract void StartTargeting(Action<IReadOnlyList<ICombatAgent>> targetsAcquired);

    public virtual void StopTargeting()
    {
    }

    public void SetLayer(params string[] layerNames) => Layers = new LayerMask(layerNames);

    protected void ReportMiss() => TargetNotFound?.Invoke();

    protected void Report(IReadOnlyList<ICombatAgent> targets, Action<IReadOnlyList<ICombatAgent>> targetsAcquired)
    {
        HasTarget = true;
        CurrentTargetTransform = targets.Count > 0 ? targets[0].SceneObject : null;
        targetsAcquired(targets);
    }
}
