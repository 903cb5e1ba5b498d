namespace Tallowmere.Ravelstone.Battle;

/// <summary>One link of a chain of states.</summary>
public interface IState
{
    void Start();

    void Progress();

    void End();
}

/// <summary>The owner of a chain of states.</summary>
public interface IStateContext
{
    void TransitionTo(IState state);
}

/// <summary>A state that knows its owner. Transitions nest, so it may be ended from within its own start.</summary>
public abstract class StateBase<T> : IState
    where T : IStateContext
{
    protected T _context = default!;

    public void SetContext(T context) => _context = context;

    public abstract void End();

    public virtual void Progress()
    {
    }

    public abstract void Start();
}
