namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Opens and closes the view on its object, each with a clip.</summary>
public sealed class ViewAnimationHandler : Component
{
    internal float delay;
    internal ClipPlayer? animation;
    internal string? openClip;
    internal string? closeClip;

    /// <summary>Opening again calls a pending closing off, which would otherwise hide the view just asked for.</summary>
    int openings;
    bool isClosing;

    ViewBase View => field ??= this.Require<ViewBase>();

    /// <summary>Opens the view, or closes it after its own delay in game time.</summary>
    public void PlayAnim(bool value)
    {
        if (value)
            Open();
        else if (SceneObject.IsActiveInScene)
            StartRoutine(CloseAfterDelay(BeginClosing()));
    }

    /// <summary>Closes the view after a delay in real time.</summary>
    public void StopAnim(float delay)
    {
        if (SceneObject.IsActiveInScene)
            RoutineRunner.Instance.PlayRoutine(delay, BeginClosing());
    }

    protected override void OnDisable() => isClosing = false;

    void Open()
    {
        if (SceneObject.IsActiveInScene && !isClosing)
            return;

        isClosing = false;
        openings++;
        View.Show(true);
        Play(openClip);
    }

    /// <summary>Plays the close clip and returns the action that hides the view.</summary>
    Action BeginClosing()
    {
        isClosing = true;
        Play(closeClip);
        var started = openings;
        return () =>
        {
            if (this.Exists() && started == openings)
                View.Show(false);
        };
    }

    IEnumerator<Wait> CloseAfterDelay(Action hide)
    {
        yield return Wait.Seconds(delay);
        hide();
    }

    void Play(string? clip)
    {
        if (clip is not null)
            animation?.Play(clip);
    }
}
