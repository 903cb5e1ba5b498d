/*
 * Wake runs on creation: it stops at once for a finished part, and otherwise wires the part,
 * restores the saved index and chooses between preparation, a first start and a resumption. The
 * steps begin in BeginFtue, which turns to the page they need and hands over to Execute in
 * StepRunner. The part gets its dependencies and callbacks before InitSteps builds its behaviours.
 */
namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>Runs an <see cref="Tutorial.NFTUEPart"/> once its preparation check has passed, and resumes it on the right page.</summary>
public sealed class FTUEManagerBase : StepRunner
{
    /// <summary>
    /// Default for a missing key, which keeps a part that never began apart from one stored as
    /// Running.
    /// </summary>
    const int NeverPrepared = -1;
    const int Running = 0;

    internal NFTUEPart NFTUEPart = null!;

    /// <summary>A part that goes first when both are due. It must be created before this one.</summary>
    internal StepRunner? earlierPart;

    /// <summary>
    /// HasStep is true past the end: with 14 steps, index 14 gives null, and Execute then marks the
    /// part finished.
    /// </summary>
    public override NFTUEStepInfo? CurrentInfo => NFTUEPart.HasStep(CurrentIndex) ? null : NFTUEPart.GetStepInfo(CurrentIndex);

    private protected override NFTUEStepBehaviour? CurrentBehaviour => NFTUEPart.GetStepBehaviour(CurrentIndex);
    private protected override string FinishedKey => FinishedKeyOf(NFTUEPart.Id);
    private protected override string IndexKey => $"FTUE{NFTUEPart.Id}_Current_Index";

    public IEnumerator<Wait> BeginPreparation()
    {
        yield return Wait.Frame;
        yield return Wait.For(NFTUEPart.GetStepPrepare()!);
    }

    public void OnPreparationCompleted()
    {
        Run.Preferences.SetInt(FinishedKey, Running);
        Guide(BeginFtue());
    }

    public IEnumerator<Wait> BeginFtue()
    {
        yield return Wait.Frame;
        // Resuming at saved index 9 opens the commander page on commander 1 before step 9 shows;
        // index 3 only waits a frame.
        yield return CurrentIndex switch
        {
            5 or 6 => Wait.For(NavigateCommanderView(0)),
            >= 7 and <= 13 => Wait.For(NavigateCommanderView(1)),
            _ => Wait.Frame,
        };
        yield return Wait.Frame;
        Execute();
    }

    public IEnumerator<Wait> NavigateCommanderView(int commanderIndex)
    {
        var arrival = Screen.TurnTo(GuidedScreen.CommanderTab, AnimationController.CommanderPage);
        Screen.Commanders.Bind(commanderIndex);
        yield return arrival;
    }

    protected override void OnCreate() => StartRoutine(Wake());

    IEnumerator<Wait> Wake()
    {
        var state = Run.Preferences.GetInt(FinishedKey, NeverPrepared);
        if (state == Finished)
            yield break;

        yield return Wait.While(() => earlierPart is { IsGuiding: true });
        NFTUEPart.SetDependencies(Dependencies);
        NFTUEPart.Complete(OnComplete);
        NFTUEPart.PrepareComplete(OnPreparationCompleted);
        NFTUEPart.InitSteps();
        LoadIndex();
        if (state != NeverPrepared)
            Guide(BeginFtue());
        else if (NFTUEPart.HasPrepare())
            Guide(BeginPreparation());
        else
            OnPreparationCompleted();
    }
}
