namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>The asset that makes a unit's own targeting strategy.</summary>
public abstract class TargetingStrategySO : IChecked
{
    public string[] Layers { get; init; } = [];
    public int NumOfTargets { get; init; } = 1;
    public LayerMask LayerMask => new(Layers);

    public void Check(ContentCheck check)
    {
        check.Require(Layers is not [], "A targeting strategy must name the layers it searches.");
        check.RequireLayers(Layers);
    }

    public abstract ITargetingStrategy GetStrategy(IActor actor);
}

/// <summary>The asset that makes a unit's own attack strategy.</summary>
public abstract class EffectStrategySO
{
    public abstract IEffectStrategy GetStrategy(IActor actor);
}

/// <summary>The asset that makes a mover for an object.</summary>
public abstract class MovingStrategySO
{
    public abstract IMovingStrategy GetStrategy(SceneObject moved, Func<float> speedDelegate);
}

/// <summary>The asset that says how a unit passes the time.</summary>
public abstract class IdleStrategySO
{
    public abstract void StartIdling(SceneObject user);
}

/// <summary>The asset of a strategy that needs nothing from its user.</summary>
public abstract class StrategySO<T>
{
    public abstract T GetStrategy();
}
