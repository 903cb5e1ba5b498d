/*
 * Sets a step's highlight options, runs its trigger, which fills in target and goal, and then puts
 * up the highlight and overlay. StepRunner drives this through ExecuteRoutine, reads IsShown to
 * tell whether the step holds the screen, and calls Exit before moving on.
 */
namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>A step that can be taken off the screen.</summary>
public interface IFTUEStepBehaviour
{
    void Exit();
}

/// <summary>Runs one step's trigger, and then shows its highlight, text and arrow.</summary>
public class NFTUEStepBehaviour : IFTUEStepBehaviour
{
    /// <summary>
    /// A factory, because an iterator runs only once and StepRunner can execute a step again.
    /// AddTrigger must set it first.
    /// </summary>
    Func<IEnumerator<Wait>> _trigger = null!;
    SceneObject? _overlay;
    Highlight? highlight;

    public bool IsShown => highlight is { IsRunning: true };

    public NFTUEStepBehaviour AddTrigger(Func<IEnumerator<Wait>> trigger)
    {
        _trigger = trigger;
        return this;
    }

    public IEnumerator<Wait> ExecuteRoutine(NFTUEStepInfo info)
    {
        // Must precede the trigger, in which Tell writes its tap action into these options.
        Highlight.DefaultOptions = info.Option;
        yield return Wait.For(_trigger());
        Show(info);
    }

    /// <summary>Shows the step without waiting for its trigger, so the info must have its target already.</summary>
    public void Execute(NFTUEStepInfo info)
    {
        Highlight.DefaultOptions = info.Option;
        RoutineRunner.Instance.StartRoutine(_trigger());
        Show(info);
    }

    public void ApplyOverlay(NFTUEStepInfo info)
    {
        var root = Highlight.Current!;
        _overlay = info.Overlay.Spawn(root);
        _overlay.GetInChildren<Label>()?.Text = info.Text;
        if (_overlay.Get<FtueOverlay>() is not { } layout)
            return;

        layout.SetPadding(info.TextPadding);
        layout.ExecuteText(root.Frame.UiRect, info.TextDirection);
        layout.ExecuteArrow(info.ArrowTarget ?? root.Frame.UiRect, info.ArrowDirection);
        layout.ShowInfo(info.ArrowDirection == Direction.None);
    }

    /// <summary>
    /// Clearing both fields lets a second call do nothing, as when RunStep exits and OnComplete
    /// exits again.
    /// </summary>
    public virtual void Exit()
    {
        _overlay.OrNull()?.Destroy();
        highlight.OrNull()?.Dismiss(runsAction: false);
        (_overlay, highlight) = (null, null);
    }

    void Show(NFTUEStepInfo info)
    {
        // A null goal yields null, not false, so a step made by Tell still shows; Pass leaves no
        // target and shows nothing.
        if (info.Target is null || info.Goal?.NeedsPlayer() == false)
            return;

        highlight = Highlight.Show(info.Target);
        highlight.TappedAway.Add(Sounds.Click);
        ApplyOverlay(info);
    }
}
