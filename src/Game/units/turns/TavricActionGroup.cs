namespace Tallowmere.Pallwick.Enemy.Behavior;

/// <summary>One action of one enemy. It can be run again and again.</summary>
public interface ITavricAction
{
    event Action<ITavricAction>? Finished;

    float Delay { get; }

    void Execute();
}

/// <summary>Plays the actions of one enemy turn, each after its delay, and tells when the last has finished.</summary>
public sealed class TavricActionGroup
{
    readonly EnemyUnitBehavior enemy;
    readonly List<ITavricAction> actions;
    readonly HashSet<ITavricAction> running = [];

    public TavricActionGroup(TavricActionGroupDefinition definition, EnemyUnitBehavior enemy)
    {
        this.enemy = enemy;
        (Turn, Sprite) = (definition.Turn, definition.Sprite);
        actions = [.. definition.Actions.Select(entry => entry.GetActionBehavior(enemy))];
        actions.ForEach(action => action.Finished += OnActionFinished);
    }

    public event Action? Finished;

    public int Turn { get; }
    public Sprite Sprite { get; }

    public void Execute()
    {
        running.UnionWith(actions);
        foreach (var action in actions)
            enemy.After(action.Delay, action.Execute);
    }

    void OnActionFinished(ITavricAction action)
    {
        if (running.Remove(action) && running.Count == 0)
            Finished?.Invoke();
    }
}
