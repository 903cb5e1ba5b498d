/*
 * Creates the screen between battles and wires its pieces to each other. Build first makes the
 * popups, pages and bars, then returns the managers, the canvas and the guides as separate root
 * nodes. Pages sets the three pages side by side in a strip handed to the AnimationController,
 * which the page bar's tabs call when they change.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The screen between battles: three pages side by side, under one header and above the page bar.</summary>
static class MainScene
{
    /// <summary>Every page fills the screen; this much of its top lies under the header.</summary>
    public const float HeaderHeight = 150;

    /// <summary>This much of a page's bottom lies under the page bar. The open page's tab rises a little higher.</summary>
    public const float PageBarHeight = 170;

    /// <summary>The header's and the page bar's sorting order.</summary>
    public const int BarsOrder = Order.Hud + 100;

    public static IEnumerable<ISceneNode> Build()
    {
        // The order follows what each piece needs: the header's button opens the settings, the
        // main page takes the header, and the reward streams take both the header and the page
        // bar.
        var settings = SettingsPopup.Build();
        var switcher = new AnimationController { header = MainHeader.Build(settings) };
        var pageBar = PageBar.Build(switcher);
        var carousel = new LevelInfoView();
        var (commanders, roster) = (CommanderPage.Build(), RosterPage.Build());
        var (heroDetail, teamEditing) = (HeroDetailPage.Build(), RosterPage.TeamEditing());
        // The header becomes a child of the main page, not of the canvas, while the switcher keeps
        // its own reference. This call also gives the carousel its repository and arrows, which
        // Notifications.Build reads below.
        var mainPage = MainPage.Build(carousel, switcher.header);
        var chests = new ChestOpeningManager
        {
            walletRepo = Content.Single<WalletRepositorySO>(),
            playerRepo = Content.Single<PlayerRepositorySO>(),
            chestOpeningView = ChestOpeningScreen.Build(),
            rewardStreamController = RewardStreams.Build(switcher.header, pageBar),
        };
        var screen = Canvas.Screen("Screen", Order.Hud).With(
            Ui.Picture("main/sky").Stretched(),
            Pages(switcher, commanders, mainPage, roster),
            pageBar,
            heroDetail,
            teamEditing,
            chests.rewardStreamController,
            chests.chestOpeningView,
            settings);
        return
        [
            new EnergyManager
            {
                config = Content.Single<EnergyConfig>(),
                playerRepo = Content.Single<PlayerRepositorySO>(),
                walletRepo = Content.Single<WalletRepositorySO>(),
            }.On("EnergyManager"),
            chests.On("Chests")
                .With(new CombatRewardChecker { walletRepo = chests.walletRepo, rewardStreamController = chests.rewardStreamController }),
            new UIManager { _views = [roster, heroDetail, teamEditing] }.On("Views").Do(views => views.Init()),
            Notifications.Build(pageBar, carousel, commanders),
            new MainScreenMusicPlayer { musicKey = "MainMusic" }.On("Music"),
            screen,
            MainScreenGuides.Build(screen),
        ];
    }

    static ScrollView Pages(AnimationController switcher, params ISceneNode[] pages)
    {
        var width = Run.ScreenSize.X;
        // Slots are placed by their centres: at a width of 1000 they would stand at 500, 1500 and
        // 2500. The pages come in the same left-to-right order as the tabs in PageBar.
        switcher.Slots =
        [
            .. pages.Select((page, index) =>
                Ui.Box("Slot", page).Sized(width, Run.ScreenSize.Y).At(Anchor.Left, (index + 0.5f) * width)
                    .With(new Mask(), new Group())),
        ];
        switcher.holder = Ui.Box("Holder", switcher.Slots).Sized(pages.Length * width, 0);
        switcher.scrollRect = Ui.Scroll("ScrollView", Orientation.Horizontal, switcher.holder).With(switcher);
        // With dragging and free scrolling off, a swipe does not move the strip, and changing
        // pages is left to the switcher.
        return switcher.scrollRect.Do(scroll => (scroll.IsDraggable, scroll.ScrollsFreely) = (false, false));
    }
}
