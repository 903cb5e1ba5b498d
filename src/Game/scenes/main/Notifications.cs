/*
 * Hangs hidden red badges on two of the tabs and on the previous and next arrows, and gives them
 * to one NotificationManager along with the repositories and views it works from. Build needs the
 * finished page bar, carousel and commander page, because it looks up their tabs and arrows.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>Pins the red badges to the tabs and the arrows of the main screen.</summary>
static class Notifications
{
    /// <summary>
    /// The names passed to Find must match those in PageBar; the ! only quiets the compiler and
    /// checks nothing at run time.
    /// </summary>
    public static NotificationManager Build(ISceneNode pageBar, LevelInfoView carousel, CommanderSelectionView commanders) =>
        new NotificationManager
        {
            walletRepository = Content.Single<WalletRepositorySO>(),
            charRepository = Content.Single<CharacterRepo>(),
            commanderRepository = Content.Single<CommanderRepo>(),
            levelRepository = carousel.LevelRepo,
            levelInfoView = carousel,
            commanderView = commanders,
            rosterNotification = OnTab(pageBar.Find("RosterToggle")!),
            commanderNotification = OnTab(pageBar.Find("CommanderToggle")!),
            prevRewardNotification = OnArrow(carousel.PrevButton, Anchor.TopRight),
            nextRewardNotification = OnArrow(carousel.NextButton, Anchor.TopLeft),
            prevCommanderNotification = OnArrow(commanders.navButtons.prevButton, Anchor.TopRight),
            nextCommanderNotification = OnArrow(commanders.navButtons.nextButton, Anchor.TopLeft),
        }.On("Notifications");

    /// <summary>
    /// The disc's own text stays empty and the exclamation mark is a separate label with a known
    /// name, so the two can be handled apart.
    /// </summary>
    static SceneObject OnTab(ISceneNode tab) =>
        Pin(tab, "", 56, Ui.Text("!", 36, 48).Named(NotificationManager.SingleMark).At(0, 2)).At(Anchor.Top, 76, -34);

    static SceneObject OnArrow(ISceneNode arrow, Vector2 corner) => Pin(arrow, "!", 58).At(corner, 0, -8);

    static SceneObject Pin(ISceneNode owner, string text, float size, ISceneNode? mark = null)
    {
        var disc = Ui.Badge(Theme.Red.Color, size, Ui.Text(text, MathF.Max(Theme.SmallText, size * 0.6f))).With(mark, Flourish.Pulse(0.12f));
        var badge = Ui.Box("Notification", Flourish.PopIn(), disc);
        owner.With(badge.Hidden());
        return badge;
    }
}
