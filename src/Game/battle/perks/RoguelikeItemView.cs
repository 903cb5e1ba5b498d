/*
 * Shows one perk and raises OptionSelected with it when tapped. ShowOption fills the card and Deal
 * then slides it in; RogueLikeView calls them in that order for each offer. A click runs through
 * ExecuteOption to the subscribers.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>The card of one offered perk.</summary>
public sealed class RoguelikeItemView : Component
{
    const float DealDuration = 0.4f;

    internal Image icon = null!;
    internal Image frame = null!;
    internal Image badge = null!;
    internal Label nameText = null!;
    internal Label descText = null!;
    internal Button button = null!;

    public event Action<RogueLikeData>? OptionSelected;

    public RogueLikeData? Data { get; private set; }

    public void ShowOption(RogueLikeData data)
    {
        Data = data;
        (nameText.Text, descText.Text) = (data.Name, data.Desc);
        (icon.Sprite, frame.Sprite, badge.Sprite) = (data.Icon, data.Frame, data.Badge);
    }

    /// <summary>Slides the card in from the side. A tap that was meant for the board cannot reach it at once.</summary>
    public void Deal(float delay)
    {
        button.KillTweens();
        // Moved aside at once, as the tween starts after its delay: the third card waits 0.18
        // seconds and arrives after 0.58.
        button.At(Run.ScreenSize.X, 0);
        Tween.Value(button, Run.ScreenSize.X, 0, DealDuration, x => button.At(x, 0)).Eased(Ease.OutBack).Delayed(delay).InRealTime();
    }

    public void OnButtonClick()
    {
        Sounds.Click();
        ExecuteOption();
    }

    public void ExecuteOption()
    {
        // A card that was never filled raises nothing.
        if (Data is not null)
            OptionSelected?.Invoke(Data);
    }

    protected override void OnCreate()
    {
        button.Clicked.RemoveAll();
        button.Clicked.Add(OnButtonClick);
    }
}
