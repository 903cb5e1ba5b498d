/*
 * Lays out the battle page: a landscape at the back, the level carousel with its arrows, title and
 * milestone strip, and the team strip and fight button below. Build fills the LevelInfoView passed
 * in and attaches it to the LevelInfo node; Notifications later reads the repository and arrows
 * from that view.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The middle page of the main screen: the levels, their milestones, the team and the fight button.</summary>
static class MainPage
{
    const float CarouselHeight = 800;
    /// <summary>
    /// Height of the carousel's centre above the bottom edge, shared by the arrows and the glow.
    /// The carousel itself is placed by its lower edge, hence the gap of 1178 - 400 = 778 in Build.
    /// </summary>
    const float CarouselY = 1178;
    /// <summary>
    /// The level picture sits at this height too. Its frame is offset by CarouselY - WavePillY =
    /// -412 to get back to the carousel's centre, and by 140 to cancel the picture's own -140.
    /// </summary>
    const float WavePillY = 1590;

    public static UiRect Build(LevelInfoView view, ISceneNode header)
    {
        // Has to come first: MilestoneStrip.Build copies LevelRepo out of the view further down.
        view.LevelRepo = Content.Single<LevelRepoSO>();
        return Ui.Page(AnimationController.MainPage,
            view.EffectsView = Landscape(),
            Ui.Box("Bottom",
                HeroCards.TeamStrip().At(Anchor.Bottom, 0, 508),
                FightButton(view).At(Anchor.Bottom, 0, 292)).AlongBottom(600),
            Ui.Page("LevelInfo",
                Carousel(view).AlongBottom(CarouselHeight, gap: CarouselY - (CarouselHeight / 2)),
                view.TitleText = Ui.Text("", 88, 960).Named("Title").At(Anchor.Bottom, 0, 1688),
                Ui.Picture("ui/pill").Sized(340, 68).At(Anchor.Bottom, 16, WavePillY)
                    .With(view.WaveText = Ui.Text("", Theme.BodyText).Tinted(Theme.GoldText).Stretched(64, 0, 20, 2)),
                LevelImage(view),
                view.PrevButton = Arrow("PrevButton", "icons/arrow-left").At(Anchor.BottomLeft, 76, CarouselY),
                view.NextButton = Arrow("NextButton", "icons/arrow-right").At(Anchor.BottomRight, -76, CarouselY)
                    .With(new Animator(Content.Get<ClipSet>("next-button"))),
                MilestoneStrip.Build(view).At(Anchor.Bottom, 0, 722)).With(view),
            header);
    }

    static LevelInfoEffectsView Landscape()
    {
        var view = new LevelInfoEffectsView();
        return view.On(Ui.Page("Landscape",
            view.GlowImage = Ui.Glow(1250, Color.White).At(Anchor.Bottom, 0, CarouselY).With(new Group { Alpha = 0.55f }),
            view.MountainImage = Ui.Picture("main/mountains").AlongBottom(640, gap: 640),
            view.MountainRimImage = Ui.Picture("main/mountain-rim").AlongBottom(640, gap: 640),
            view.FrontLandImage = Ui.Picture("main/front-land").AlongBottom(960)));
    }

    static ScrollView Carousel(LevelInfoView view)
    {
        // With no spacing, the cards lie edge to edge and the step from one to the next is exactly
        // a card's width.
        view.LevelHolder = Ui.Row().Spaced(0).Named("Levels").SceneObject;
        return view.ScrollRect = Ui.Scroll("Carousel", Orientation.Horizontal, view.LevelHolder)
            .Do(scroll => scroll.ScrollsFreely = false)
            .With(view.dragAndDropHandler = new DragAndDropHandler());
    }

    // The small picture beside the wave count. Its frame marks out the level's card, for lessons to point at.
    static Image LevelImage(LevelInfoView view) =>
        view.Image = Ui.Icon(112).Named("LevelImage").At(Anchor.Bottom, -140, WavePillY)
            .With(Ui.Box("Frame").Sized(800, CarouselHeight - 40).At(140, CarouselY - WavePillY));

    static Button Arrow(string name, string iconId) =>
        Ui.IconButton(name, Theme.Yellow, iconId).Sized(112, 144).With(Lock(64).At(Anchor.Bottom, 0, -4));

    /// <summary>
    /// The shortage notice is stretched over the whole button and starts hidden, so it covers the
    /// caption and the cost once it is shown.
    /// </summary>
    static Button FightButton(LevelInfoView view) =>
        view.FightButton = Ui.Button("FigthButton", Theme.Green,
                Ui.Text("FIGHT", 88, 320).At(-76, 2),
                Ui.Counter("icons/energy", view.FightCostText = Ui.Text("", 48), 130).At(180, 0))
            .Sized(600, 160)
            .With(Lock(104).At(Anchor.TopLeft, 20, -20), view.energyShortage = EnergyShortage(), Flourish.Pulse(0.025f, 1.6f));

    static EnergyShortageView EnergyShortage()
    {
        var view = new EnergyShortageView { countdownText = Ui.Text("", 40, 400).Tinted(Theme.GoldText) };
        return view.On(Ui.Picture(Theme.Dark.Button).Named("EnergyShortage")).Stretched().Hidden().With(
            Ui.Icon("icons/energy", 112).At(Anchor.Left, 84, 8).With(Flourish.Bob(6, 1.2f)),
            Ui.Text("Not enough energy", 44, 420).At(54, 34),
            view.countdownText.At(54, -20));
    }

    static Image Lock(float size) => Ui.Icon("icons/lock", size).Named("LockedImage");
}
