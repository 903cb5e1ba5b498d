/*
 * Builds the header's level display: an experience bar, a level badge with a burst of stars, and a
 * reward chest. Build makes one ProgressionInfoView, gives it the player and wallet repositories,
 * and stores in it the widgets that make up the display. The view's LevelGained event starts the
 * stars and a sound.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The player's level, experience and level-up chest, as the header shows them.</summary>
static class LevelBar
{
    const float NumberSize = Theme.SmallText;

    public static ProgressionInfoView Build()
    {
        var view = new ProgressionInfoView
        {
            repo = Content.Single<PlayerRepositorySO>(),
            walletRepo = Content.Single<WalletRepositorySO>(),
            BarFillDuration = 0.8f,
        };
        // PlayOnEnable is off so that the burst waits for LevelGained and does not go off whenever
        // the header appears.
        var stars = new Particles(Content.Get<ParticleStyle>("level-up-stars")) { PlayOnEnable = false }.On(Ui.Box("Stars"));
        view.LevelGained.Wire(stars.Play);
        view.LevelGained.Wire(() => Sounds.Play("UpgradeUnits"));
        view.rewardButton = MilestoneStrip.ChestButton("RewardButton", 104, out view.animator);
        // ChestButton leaves its chest icon without a sprite, so the picture has to be set here.
        view.rewardButton.Image.Sprite = Art.Get("chests/royal");

        // Alone in the header, it must not pass for a chest that is ready.
        view.rewardButton.DisabledTint = new Color(0.42f, 0.4f, 0.56f);

        // The numbers and the MAX mark lie over each other in the middle of the bar; the view
        // holds both, so it can show one in place of the other.
        return view.On(Ui.Box("Progression",
            view.ExpSlider = Ui.Bar(270, 56, Theme.Blue).With(
                view.numbers = Ui.Box("Numbers",
                    view.ExpText = Ui.Text("", NumberSize, 80).Aligned(Anchor.Right).At(-50, 0),
                    Ui.Text("/", NumberSize, 30),
                    view.CapText = Ui.Text("", NumberSize, 80).Aligned(Anchor.Left).At(50, 0)),
                view.maxMark = Ui.Text("MAX", NumberSize, 160).SceneObject),
            stars.At(Anchor.Left, 56),
            view.levelIcon = Ui.Box("LevelIcon", Ui.Badge(Theme.Blue.Color, 112, view.LevelText = Ui.Text("", 58))).At(Anchor.Left, 56),
            Ui.Box("Reward",
                view.rewardButton,
                view.rewardIndicator = Ui.Badge(Theme.Red.Color, 52, Ui.Text("!", Theme.SmallText)).At(40, 36).With(Flourish.Pulse(0.15f)).SceneObject,
                view.rewardLock = Ui.Icon("icons/lock", 50).Named("RewardLock").At(36, -30).SceneObject)
                .At(Anchor.Right, -56, 2))).Sized(420, 120);
    }
}
