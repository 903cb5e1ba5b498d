/*
 * Turns taps, swipes and claimed rewards into slides of the scroll view. SlideTo sets the
 * destination at once, but the current level changes only when the slide completes or a drag
 * interrupts it. The scroll position drives the landscape's colours along the way.
 */
namespace Tallowmere.Ravelstone.Main.UI;

// Moving along the carousel, by button and by swipe.
public sealed partial class LevelInfoView
{
    const float SlideSeconds = 0.5f;
    const float ShortestSwipe = 10;

    Tween? slide;

    /// <summary>The card that the carousel is heading for. It runs ahead of the current one, so that quick taps add up.</summary>
    int destination;

    int LastIndex => infos.Length - 1;

    public bool IsSliding => slide is { IsActive: true };

    public void JumpTo(string levelId)
    {
        // An unknown id gives -1, which Max turns into the first card.
        ChangeCurrent(Math.Max(0, Array.FindIndex(infos, level => level.ID == levelId)));
        NavigateCurrent(0);
    }

    public void NavigateNext() => Navigate(destination + 1);

    public void NavigatePrev() => Navigate(destination - 1);

    public void NavigateCurrent(float time) => SlideTo(index, time);

    void Navigate(int target) => SlideTo(target, SlideSeconds).OnComplete(() =>
    {
        ChangeCurrent(destination);
        Sounds.Click();
    });

    Tween SlideTo(int target, float time)
    {
        slide?.Kill();
        destination = Math.Clamp(target, 0, LastIndex);
        // Of five cards, card 2 lies at 2 / 4 = 0.5. Max avoids dividing by zero when there is
        // only one card.
        var position = (float)destination / Math.Max(1, LastIndex);
        if (time <= 0)
            ScrollRect.NormalizedPosition = position;
        return slide = Tween.Value(this, () => ScrollRect.NormalizedPosition, position, time, x => ScrollRect.NormalizedPosition = x)
            .Eased(Ease.OutCubic);
    }

    void OnScrollDrag(PointerEvent pointer)
    {
        // The card that an interrupted slide was heading for becomes current first, so the swipe
        // counts from there.
        slide?.Kill();
        if (destination != index)
            ChangeCurrent(destination);
    }

    void OnScrollDragEnd(PointerEvent pointer)
    {
        var swipe = pointer.Position - pointer.PressPosition;
        // A swipe to the right has a positive X and goes back one card. Short or mostly vertical
        // ones slide back to the current card.
        if (swipe.Length() > ShortestSwipe && MathF.Abs(swipe.X) > MathF.Abs(swipe.Y))
            Navigate(index - MathF.Sign(swipe.X));
        else
            NavigateCurrent(SlideSeconds);
    }

    void OnScrollValueChanged(float position)
    {
        // With five cards, position 0.3 is place 1.2: card 1's style blended 0.2 of the way to
        // card 2's.
        var place = position * LastIndex;
        var left = (int)place;
        EffectsView.Blend(LevelAt(left).Style, LevelAt(left + 1).Style, place - left);
    }

    void OnRewardClaimed()
    {
        if (AutomaticNavigate && Array.TrueForAll(Current.Rewards, reward => LevelRepo.IsMilestoneRewardClaimed(Current.ID, reward.WaveId)))
            NavigateNext();
    }
}
