namespace Tallowmere.Ravelstone.Board;

/// <summary>The box that slides in beside the board to show the multiplier of each blast.</summary>
public sealed class CoreMessageView : Component
{
    const float SlideDuration = 0.5f;

    static readonly RunLocal<CoreMessageView?> Current = new();

    internal UiRect message = null!;
    internal Label messageText = null!;

    Vector2 restPosition;
    bool isOpen;

    public static CoreMessageView? Instance => Current.Value.OrNull();

    Vector2 AwayPosition => restPosition - new Vector2(message.Size.X + 50, 0);

    public void PlayMessage(string text)
    {
        messageText.Text = text;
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
