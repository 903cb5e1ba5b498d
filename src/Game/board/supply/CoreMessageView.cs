namespace Tallowmere.Ravelstone.Board;

/// <summary>
/// The box that slides in beside the board to show the multiplier of each blast, and for a moment why a drop was refused. The
/// multiplier, if there is one, comes back after the reason.
/// </summary>
public sealed class CoreMessageView : Component
{
    const float SlideDuration = 0.5f;
    const float ReasonDuration = 1.6f;

    static readonly RunLocal<CoreMessageView?> Current = new();

    internal UiRect message = null!;
    internal Label messageText = null!;

    /// <summary>The multiplier's own labels, hidden while a reason shows.</summary>
    internal SceneObject multiplier = null!;
    internal Label reasonText = null!;

    /// <summary>The box's own layer, raised over the lessons (not over popups) while it says why a drop was refused.</summary>
    internal Canvas layer = null!;

    internal int restingOrder;
    internal int reasonOrder;

    Vector2 restPosition;
    bool isOpen;
    Routine? reason;

    public static CoreMessageView? Instance => Current.Value.OrNull();

    Vector2 AwayPosition => restPosition - new Vector2(message.Size.X + 50, 0);

    /// <summary>What is said now: the reason for a refused drop, or else the multiplier.</summary>
    public string Shown => reasonText.SceneObject.IsActive ? reasonText.Text : messageText.Text;

    public void PlayMessage(string text)
    {
        messageText.Text = text;
        if (reason is null)
            Open();
    }

    /// <summary>Says for a moment why the held block went back, in place of the multiplier.</summary>
    public void PlayReason(string text)
    {
        reason?.Stop();
        reasonText.Text = text;
        (reasonText.SceneObject.IsActive, multiplier.IsActive) = (true, false);
        layer.SortingOrder = reasonOrder;
        Open();
        reason = StartRoutine(EndReason());
    }

    IEnumerator<Wait> EndReason()
    {
        yield return Wait.Seconds(ReasonDuration);
        (reason, reasonText.SceneObject.IsActive, multiplier.IsActive) = (null, false, true);
        layer.SortingOrder = restingOrder;
        if (messageText.Text.Length == 0)
            CloseMessage();
    }

    void Open()
    {
        if (isOpen)
        {
            message.PunchScale(0.2f, 0.25f, vibrato: 1, elasticity: 0).Eased(Ease.InOutExpo);
            return;
        }

        isOpen = message.IsActive = true;
        Slide(restPosition, Ease.OutBack);
    }

    public void CloseMessage()
    {
        reason?.Stop();
        (reason, reasonText.SceneObject.IsActive, multiplier.IsActive) = (null, false, true);
        layer.SortingOrder = restingOrder;
        if (!isOpen)
            return;

        isOpen = false;
        Slide(AwayPosition, Ease.InBack).OnComplete(() =>
        {
            message.IsActive = false;
            messageText.Text = "";
        });
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }

        Current.Value = this;
        restPosition = message.AnchoredPosition;
        message.AnchoredPosition = AwayPosition;
        message.IsActive = false;
    }

    Tween Slide(Vector2 to, Ease ease)
    {
        message.KillTweens();
        return message.MoveAnchoredTo(to, SlideDuration).Eased(ease);
    }
}
