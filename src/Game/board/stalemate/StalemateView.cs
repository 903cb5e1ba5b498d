namespace Tallowmere.Pallwick.Core.UI;

/// <summary>The banner that says that no block fits. It keeps the pointer from the battle while it is shown.</summary>
public sealed class StalemateView : ViewBase
{
    internal float totalDuration;
    internal float fadeDuration;
    internal float readyTime;
    internal Group canvasGroup = null!;
    [SoundKey]
    internal string soundKey = "";
    internal Label messageText = null!;

    Sequence? playing;

    /// <summary>The player has had time to read it.</summary>
    public event Action? Ready;

    /// <summary>It has faded out.</summary>
    public event Action? Done;

    public void SetMessage(string message) => messageText.Text = message;

    protected override void OnShow(bool value)
    {
        playing?.Kill();
        if (!value)
            return;

        Sounds.Play(soundKey);
        canvasGroup.Alpha = 0;
        playing = new Sequence(this)
            .Append(canvasGroup.FadeTo(1, fadeDuration).Eased(Ease.InExpo))
            .AppendInterval(totalDuration - (2 * fadeDuration))
            .Append(canvasGroup.FadeTo(0, fadeDuration).Eased(Ease.OutExpo))
            .InsertCallback(readyTime, () => Ready?.Invoke())
            .OnComplete(() => Done?.Invoke())
            .InRealTime();
    }

    // It keeps real time at every game speed, but must not blast the board or lose the level behind the pause screen.
    protected override void OnUpdate()
    {
        if (Run.Clock.Scale == 0)
            playing?.Pause();
        else
            playing?.Play();
    }
}
