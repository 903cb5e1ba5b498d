/*
 * Builds the hidden result page, which holds a win outcome, a loss outcome and one set of common
 * elements for both. Win and Loss each make an emblem, texts and a continue button, store them in
 * the view, and pass them to Outcome for the shared layout. The common elements wait in a hidden
 * box until the view moves them. Entrances are Flourish components, so they play when their object
 * is shown and need no call from here.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The screen of a won or a lost battle.</summary>
static class ResultScreen
{
    /// <summary>
    /// Measured before the whole outcome drops by 130, so the emblem's centre ends up 480 above the
    /// middle. The card's panel tops out at 10 + 360 = 370, while the trophy's lower edge is at 610
    /// - 170 = 440.
    /// </summary>
    const float EmblemY = 610;

    /// <summary>The emblem is taller than the buttons below, so everything sits this far under the middle.</summary>
    const float Drop = 130;

    /// <summary>The middle of the right one of the two buttons, which together are as wide as the card.</summary>
    static readonly Vector2 ButtonPlace = new(222, -456);

    public static ResultView Build(string entryScene)
    {
        var view = new ResultView
        {
            _levelRepo = Content.Single<LevelRepoSO>(),
            _entryScene = entryScene,
            celebration = new Celebration { confetti = Burst("confetti"), firework = Burst("firework") },
            winPanelDelay = 0.9f,
            _winAnimationDelay = 0.15f,
            _loseAnimationDelay = 0.25f,
        };
        // The outcomes and common elements are built as arguments here and fill the view's fields
        // as they go, so the view is complete when On attaches it.
        return view.On(Ui.Page("Result", view.celebration, Ui.Blocker("Blocker"), Win(view), Loss(view), Common(view))).Hidden();
    }

    /// <summary>
    /// The parts of this emblem pop in one by one: rays and trophy at once, the stars after 0.3 and
    /// 0.45. The trophy's box does the popping and the icon inside it the bobbing, which keeps the
    /// two movements on separate objects.
    /// </summary>
    static SceneObject Win(ResultView view) => view._winView = Outcome("Win", Theme.Yellow, "VICTORY!",
        view._winAnimationRoot = Ui.Box("Emblem",
            Ui.Glow(1000, Theme.Yellow.Color.WithAlpha(0.7f)),
            Ui.Rays(1100, Theme.GoldText.WithAlpha(0.55f)).With(Flourish.PopIn()),
            Star(-250, -30, 170, 0.3f).Rotated(18),
            Star(250, -30, 170, 0.45f).Rotated(-18),
            Ui.Box("Trophy", Flourish.PopIn(), Ui.Icon("icons/trophy", 340).With(Flourish.Bob(12)))),
        view._winTitleText = Ui.Title(),
        Ui.Text("Every wave cleared", Theme.BodyText).Tinted(Theme.SoftText),
        view._winContinueButton = Continue());

    /// <summary>
    /// Unlike the winning emblem, this one pops in as a whole, with only the skull moving on its
    /// own afterwards.
    /// </summary>
    static SceneObject Loss(ResultView view) => view._loseView = Outcome("Loss", Theme.Red, "DEFEAT",
        view._loseAnimationRoot = Ui.Box("Emblem",
            Flourish.PopIn(),
            Ui.Glow(900, Theme.Red.Color.WithAlpha(0.5f)),
            Ui.Icon("icons/swords", 400).Tinted(Color.Hex("#a79fc4")),
            Ui.Icon("icons/skull", 250).At(0, 10).With(Flourish.Bob(8))),
        view._loseTitleText = Ui.Title(),
        view._waveReachedText = Ui.Text("", Theme.BodyText).Tinted(Theme.SoftText),
        view._loseContinueButton = Continue());

    /// <summary>
    /// The page is shifted down by Drop, and the dim layer is offset by the same amount the other
    /// way so that it still covers the screen. The emblem is hidden separately from the page, so
    /// showing the outcome alone does not reveal it or start its flourishes.
    /// </summary>
    static UiRect Outcome(string name, Hue hue, string headline, SceneObject emblem, Label title, Label detail, Button continueButton) =>
        Ui.Page(name,
            Ui.Dim().Stretched(0, -Drop, 0, Drop),
            emblem.At(0, EmblemY).Hidden(),
            Ui.Box("Card",
                Flourish.PopIn(),
                Ui.Panel("Panel").Sized(860, 720).At(0, 10),
                Ui.Ribbon(hue, Ui.Text(headline, 76), 720).Scaled(1.3f).At(0, 360),
                title.At(0, 180),
                detail.At(0, 106)),
            continueButton.At(ButtonPlace.X, ButtonPlace.Y).With(Flourish.PopIn(0.5f)))
        .At(0, -Drop).Hidden();

    /// <summary>What both outcomes show; the view moves it onto the one in use.</summary>
    static UiRect Common(ResultView view) => Ui.Box("Waiting", view._commonElementContainer = Ui.Page("Common",
        view._waveBeatenText = Ui.Text("", 36).Tinted(Theme.GoldText).At(0, 246).With(Flourish.PopIn(0.1f)),
        Ui.Inset("Reward",
            Ui.Text("GOLD WON", Theme.SmallText, 320).Tinted(Theme.SoftText).Aligned(Anchor.Left).At(124, 58),
            Ui.Glow(300, Theme.GoldText.WithAlpha(0.4f)).At(-130, 0),
            Ui.Icon("icons/gold", 150).At(-130, 0).With(Flourish.Pulse()),
            view.rewardText = Ui.Text("0", Theme.HugeText, 320).Tinted(Theme.GoldText).Aligned(Anchor.Left).At(124, -20))
            .Sized(700, 210).At(0, -56).With(Flourish.PopIn(0.25f)),
        view._personalBestText = Ui.Text("", Theme.BodyText, 700).At(0, -240).With(Flourish.PopIn(0.35f)),
        view._newBestIndicator = Ui.Box("NewBest",
            Flourish.PopIn(0.7f),
            Ui.Picture("ui/button-purple").Sized(250, 88).With(Ui.Text("NEW BEST!", 36, 210).At(0, 8), Flourish.Pulse()))
            .At(300, -166).Rotated(8),
        view._retryButton = WideButton("RetryButton", Theme.Blue, view._retryButtonText = Caption(""))
            .At(-ButtonPlace.X, ButtonPlace.Y).With(Flourish.PopIn(0.5f)),

        // It takes the place of the header's pause button.
        view._exitButton = Ui.IconButton("ExitButton", Theme.Dark, "icons/home", 108).At(Anchor.TopLeft, 72, Drop - 71)))
        .Hidden();

    static Button Continue() => WideButton("ContinueButton", Theme.Green, Caption("Continue"));

    /// <summary>
    /// At 416 wide and centred 222 to either side, two buttons leave a gap of 28 and span 860, the
    /// width of the card's panel. Their tops, at -456 + 78 = -378, are also 28 below the panel's
    /// edge at -350. Change the size and ButtonPlace together.
    /// </summary>
    static Button WideButton(string name, Hue hue, Label caption) => Ui.Button(name, hue, caption).Sized(416, 156);

    static Label Caption(string text) => Ui.Text(text, 60, 360);

    static Image Star(float x, float y, float size, float delay) => Ui.Icon("icons/star", size).At(x, y).With(Flourish.PopIn(delay));

    /// <summary>
    /// The factory makes a new emitter on each run, which removes itself when it has finished. Its
    /// order, 3500, lies above the 3000 of the popup canvas, so the burst is drawn over the result
    /// screen.
    /// </summary>
    static Template Burst(string style) => new(() =>
        new Particles(Content.Get<ParticleStyle>(style)) { SortingOrder = Order.Celebration, DestroyWhenDone = true }.On(style));
}
