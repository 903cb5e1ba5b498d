/*
 * Builds a level's progress bar with the chests along it, and supplies the chest button that the
 * header also uses. Build stores the RewardView in the carousel and gives it the containers for
 * the items and two templates, one for claimed chests and one for the others.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A level's progress bar with its milestone chests.</summary>
static class MilestoneStrip
{
    const float BarWidth = 760;
    /// <summary>
    /// The flag, the holder and the last item's container are placed from the bar's position, so
    /// they follow it: the flag at -56 - 380 + 8 = -428, the container at -56 + 380 + 50 = 374.
    /// </summary>
    const float BarX = -56;
    const float BarY = -40;

    public static RewardView Build(LevelInfoView carousel)
    {
        // Copies the repository from the carousel, so LevelRepo must be set before this runs.
        var view = carousel.RewardView = new RewardView
        {
            levelRepo = carousel.LevelRepo,
            template = new(() => Item(isClaimed: false)),
            claimedTemplate = new(() => Item(isClaimed: true)),
        };
        return view.On(Ui.Box("Reward",
            carousel.ProgressSlider = Ui.Bar(BarWidth, 48, Theme.Yellow).At(BarX, BarY),
            Ui.Icon("icons/flag", 84).At(BarX - (BarWidth / 2) + 8, BarY + 16),
            view.holder = Ui.Box("Holder").Sized(BarWidth, 0).At(BarX, BarY + 78),
            view.lastItemContainer = Ui.Box("RewardContainer").Sized(190).At(BarX + (BarWidth / 2) + 50, BarY + 26))).Sized(1000, 220);
    }

    /// <summary>A chest that hops in a halo while it is ready.</summary>
    public static Button ChestButton(string name, float size, out Animator animator)
    {
        var button = new Button { Image = Ui.Icon(size).Named("Chest"), DisabledTint = new Color(0.8f, 0.78f, 0.86f) };
        var halo = Ui.Box("Halo", Ui.Glow(size * 2.1f, Theme.GoldText), Ui.Rays(size * 1.9f, Theme.Glow));
        animator = new Animator(Content.Get<ClipSet>("chest-button"));
        return Ui.Pressable(button, name, halo, button.Image).Sized(size).With(animator);
    }

    static RewardItemView Item(bool isClaimed)
    {
        var view = new RewardItemView();
        view.RewardButton = ChestButton("RewardButton", 130, out view.animator).Stretched();
        view.RewardImage = view.RewardButton.Image;
        // A claimed chest gets its opened picture and a check mark here; an unclaimed one leaves
        // this method without a sprite.
        if (isClaimed)
        {
            view.RewardImage.Sprite = Art.Get("chests/opened");
            view.RewardButton.With(Ui.Icon("icons/check", 72).At(Anchor.TopRight, -24, -34).With(Flourish.PopIn()));
        }

        return view.On(Ui.Box("Milestone",
            view.RewardButton,
            view.Seperator = Ui.Badge(Theme.Purple.Color, 64).At(0, -80),
            view.milestoneText = Ui.Text("", 36, 56).At(0, -78))).Sized(130);
    }
}
