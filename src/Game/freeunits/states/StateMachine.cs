namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>What a free-moving unit is busy with.</summary>
public interface IState
{
    void Enter();

    void Update()
    {
    }

    void Exit()
    {
    }
}

/// <summary>Holds a unit's state. States are told apart by their class, not by their object.</summary>
public sealed class StateMachine
{
    public IState? CurrentState { get; private set; }

    /// <summary>Raised after the state's entry, which may itself have moved the machine on.</summary>
    public Signal<IState> StateChanged { get; } = new();

    public void Update() => CurrentState?.Update();

    /// <summary>A state of the class that is already current is not entered: the current one is exited, and stays.</summary>
    public void ChangeState(IState state)
    {
        CurrentState?.Exit();
        if (state.GetType() == CurrentState?.GetType())
            return;

        CurrentState = state;
        state.Enter();
        StateChanged.Raise(state);
    }
}
