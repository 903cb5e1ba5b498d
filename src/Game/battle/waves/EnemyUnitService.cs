namespace Tallowmere.Ravelstone.Battle;

/// <summary>The battle's living enemies, in the order that they were registered.</summary>
public sealed class EnemyUnitService
{
    readonly Dictionary<EnemyUnitBehavior, Action> deathListeners = [];

    /// <summary>The dead enemy has left <see cref="Enemies"/> by then.</summary>
    public event Action<EnemyUnitBehavior>? EnemyDied;

    public List<SceneObject> Enemies { get; } = [];

    public void Subscribe(EnemyUnitBehavior enemy)
    {
        Enemies.Add(enemy.SceneObject);
        enemy.UnitDied += deathListeners[enemy] = () => OnEnemyDied(enemy);
    }

    public void UnSubscribe(EnemyUnitBehavior enemy)
    {
        Enemies.Remove(enemy.SceneObject);
        if (deathListeners.Remove(enemy, out var listener))
            enemy.UnitDied -= listener;
    }

    public void UnSubscribeAll()
    {
        foreach (var enemy in deathListeners.Keys.ToArray())
            UnSubscribe(enemy);
    }

    void OnEnemyDied(EnemyUnitBehavior enemy)
    {
        UnSubscribe(enemy);
        EnemyDied?.Invoke(enemy);
    }
}
