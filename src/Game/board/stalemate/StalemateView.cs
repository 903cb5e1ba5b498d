namespace Tallowmere.Pallwick.Core.UI;

/// <summary>The banner that says that no block fits. It keeps the pointer from the battle while it is shown.</summary>
public sealed class StalemateView : ViewBase
{
    internal float totalDuration;
    internal float fadeDuration;
    internal float readyTime;
    internal Group canvasGroup = null!;
    internal string soundKey = "";
    internal Label messageText = null!;

    /// <summary>The player has had time to read it.</summary>
    public event Action? Ready;

    /// <summary>It has faded out.</summary>
    public event Action? Done;

    public void SetMessage(string message) => messageText.Text = message;

    protected override void OnShow(bool value)
    {
        this.KillTweens();
        if (!value)
            return;

        Sounds.Play(soundKey);
        canvasGroup.Alpha = 0;
        new Sequence(this)
            .Append(canvasGroup.FadeTo(1, fadeDuration).Eased(Ease.InExpo))
            .AppendInterval(totalDuration - (2 * fadeDuration))
            .Append(canvasGroup.FadeTo(0, fadeDuration).Eased(Ease.OutExpo))
            .InsertCallback(readyTime, () => Ready?.Invoke())
            .OnComplete(() => Done?.Invoke())
            .InRealTime();
    }
}
