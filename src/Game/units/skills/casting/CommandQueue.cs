namespace Tallowmere.Ravelstone.Manager;

/// <summary>One cast in the queue.</summary>
public interface ICastingCommand
{
    ICastingCommand OnExecute(Action callback);

    void Execute();
}

/// <summary>Runs an action, and then its callback.</summary>
public sealed class CastingCommand(Action action) : ICastingCommand
{
    Action? onExecute;

    public static CastingCommand Create(Action action) => new(action);

    public ICastingCommand OnExecute(Action callback)
    {
        onExecute = callback;
        return this;
    }

    public void Execute()
    {
        action();
        onExecute?.Invoke();
    }
}

/// <summary>Casts in line: the head is running, and the rest wait for it.</summary>
public sealed class CommandQueue
{
    readonly Queue<ICastingCommand> queue = [];

    public bool IsEmpty => queue.Count == 0;
    public ICastingCommand? Head => queue.TryPeek(out var head) ? head : null;

    public void Register(ICastingCommand command) => queue.Enqueue(command);

    /// <summary>Drops the cast that has completed, and starts the next.</summary>
    public void Advance()
    {
        queue.TryDequeue(out _);
        Head?.Execute();
    }

    public void UnsubcribeAll() => queue.Clear();
}
