namespace Tallowmere.Ravelstone.Workbench;

// Getting through a chest that has just been tapped.
public sealed partial class Play
{
    /// <summary>Taps on until the opening has closed, and waits for the rewards to land.</summary>
    public void TapThroughChest()
    {
        var opening = Find<ChestOpeningView>();
        Until(() =>
        {
            if (CanTap(opening.backgroundButton))
                Tap(opening.backgroundButton);
            return !opening.IsRunning;
        });
        Until(() => !Find<RewardStreamController>().overlay.IsActive);
    }

    public void SkipChest()
    {
        Tap(Find<ChestOpeningView>().skipButton);
        TapThroughChest();
    }
}
