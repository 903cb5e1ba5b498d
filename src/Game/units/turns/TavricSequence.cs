namespace Tallowmere.Pallwick.Enemy.Data;

/// <summary>The asset that holds an enemy's turn script.</summary>
public sealed class TavricSequenceSO
{
    public required TavricSequence Entity { get; init; }
}

/// <summary>An enemy's turn script: groups of actions that it plays in order, over and over.</summary>
public sealed class TavricSequence : IChecked
{
    public required List<TavricActionGroupDefinition> ActionGroups { get; init; }

    public void Check(ContentCheck check) => check.Require(ActionGroups.Count > 0, "A turn script needs at least one group.");
}

/// <summary>What an enemy does in one turn, how many turns it waits for it, and the icon that warns of it.</summary>
public sealed class TavricActionGroupDefinition : IChecked
{
    public required int Turn { get; init; }
    public required Sprite Sprite { get; init; }
    public required List<TavricDelayedActionEntry> Actions { get; init; }

    public void Check(ContentCheck check)
    {
        check.Require(Turn >= 1, "A group must wait at least one turn.");
        check.Require(Actions.Count > 0, "A group needs at least one action.");
    }
}

/// <summary>An action, and the seconds after the start of its group at which it begins.</summary>
public sealed class TavricDelayedActionEntry
{
    public float Delay { get; init; }
    public required TavricActionSO Action { get; init; }

    public ITavricAction GetActionBehavior(EnemyUnitBehavior actor) => Action.GetActionBehavior(actor, Delay);
}

/// <summary>The designer's side of one kind of enemy action.</summary>
public abstract class TavricActionSO
{
    public abstract ITavricAction GetActionBehavior(EnemyUnitBehavior actor, float delay);
}
