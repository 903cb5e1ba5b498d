namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>A strategy that acts on some physics layers only.</summary>
public interface ILayered
{
    void SetLayer(params string[] layerNames);
}

/// <summary>Finds the agents that a unit will attack.</summary>
public interface ITargetingStrategy : ILayered
{
    event Action? TargetNotFound;

    /// <summary>The first agent of the last report.</summary>
    SceneObject? CurrentTargetTransform { get; }

    bool HasTarget { get; }

    ITargetingStrategy SetUser(SceneObject user);

    ITargetingStrategy SetStat(CharacterStat stat);

    /// <summary>Begins a search, which reports at most once, possibly before this call returns.</summary>
    void StartTargeting(Action<IReadOnlyList<ICombatAgent>> targetsAcquired);

    void StopTargeting();
}

/// <summary>Hits the agents that a search reported.</summary>
public interface IEffectStrategy : ILayered
{
    /// <summary>Raised once for each target of a strike, and once for a whole volley.</summary>
    event Action? Executed;

    void StartEffect(SceneObject user, IReadOnlyList<ICombatAgent> targets, Action? effectFinished);

    void StopEffect(SceneObject attacker, Action? effectFinished);
}

/// <summary>An attack that takes an argument.</summary>
public interface IEffectStrategy<in T>
{
    void StartEffect(SceneObject user, IReadOnlyList<ICombatAgent> targets, Action? effectFinished, T argument);
}

/// <summary>Moves an object at a steady velocity.</summary>
public interface IMovingStrategy
{
    void OnStart(Action? callback);

    void OnStop(Action? callback);

    void StartMoving();

    void StartMoving(Vector2 velocity);

    void StopMoving();

    void Kill();

    void SetDirection(Vector2 direction);
}

/// <summary>Something that has a way of moving.</summary>
public interface IMobile
{
    IMovingStrategy MovingStrategy { get; }
}
