namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>Runs a tutorial's steps in turn, and saves its place at the start of each.</summary>
public abstract class StepRunner : Component
{
    private protected const int Finished = 1;

    /// <summary>The preference that says where a main-screen part stands: <see cref="Finished"/> once it is.</summary>
    public static string FinishedKeyOf(string part) => $"IsMetaFTUE{part}Finished";

    internal List<NFTUEDependency> Dependencies = [];

    /// <summary>Starts at <see cref="CurrentIndex"/> as it was set, not at the saved step.</summary>
    internal bool IsDebug { get; init; }

    Routine? activity;
    bool wasGuiding;

    public int CurrentIndex { get; set; }

    /// <summary>Whether the tutorial holds the screen. It lets go when it ends, and also when one of its routines fails.</summary>
    public bool IsGuiding => activity is { IsDone: false } || IsShowing;

    public bool IsShowing => CurrentBehaviour is { IsShown: true };

    public bool IsPayingOut => Screen.IsPayingOut();

    /// <summary>The control that the player is being asked to use, if any.</summary>
    public UiRect? AskedControl => IsShowing ? CurrentInfo?.ArrowTarget : null;

    /// <summary>Null past the last step.</summary>
    public abstract NFTUEStepInfo? CurrentInfo { get; }

    private protected abstract NFTUEStepBehaviour? CurrentBehaviour { get; }
    private protected abstract string FinishedKey { get; }
    private protected abstract string IndexKey { get; }
    private protected GuidedScreen Screen => field ??= new GuidedScreen(Dependencies);

    public void Execute()
    {
        if (CurrentInfo is not { } info)
        {
            Run.Preferences.SetInt(FinishedKey, Finished);
            return;
        }

        Run.Preferences.SetInt(IndexKey, CurrentIndex);
        if (CurrentBehaviour is { } behaviour)
            Guide(RunStep(behaviour, info));
    }

    public void OnComplete()
    {
        Exit();
        Next();
        Execute();
    }

    public void Exit() => CurrentBehaviour?.Exit();

    public void Next() => CurrentIndex++;

    /// <summary>A chest that the gate would not let a tap reach must not invite one.</summary>
    protected override void OnUpdate()
    {
        if (IsGuiding || wasGuiding)
            Screen.QuietChests(AskedControl, IsGuiding);
        wasGuiding = IsGuiding;
    }

    /// <summary>Holds the screen for as long as the routine runs.</summary>
    private protected void Guide(IEnumerator<Wait> steps)
    {
        // A routine may end within this call, and then has started its successor already.
        if (StartRoutine(steps) is { IsDone: false } started)
            activity = started;
    }

    private protected void LoadIndex()
    {
        if (!IsDebug)
            CurrentIndex = Math.Max(0, Run.Preferences.GetInt(IndexKey));
    }

    IEnumerator<Wait> RunStep(NFTUEStepBehaviour behaviour, NFTUEStepInfo info)
    {
        yield return Wait.While(Screen.IsPayingOut);
        yield return Wait.For(behaviour.ExecuteRoutine(info));
        if (info.Goal is not { } goal)
            yield break;

        yield return Wait.While(goal.NeedsPlayer);
        Exit();
        yield return Wait.Until(() => goal.IsSettled() || goal.NeedsPlayer());
        if (goal.IsSettled())
        {
            goal.Then?.Invoke();
            OnComplete();
        }
        else
        {
            // Once was not enough: there may be a second level-up chest, for one.
            Execute();
        }
    }
}
