/*
 * Builds the controls and displays around the board, placed by fixed distances from the screen's
 * edges. Most methods create a view, assign the parts it drives to its fields while listing them
 * as children, and return it. Along the bottom, the refresh button stands left of the slots, and
 * the move count and the fight button stand right of them. The animation clips come from the
 * content, which has to be loaded first.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The pieces of the interface that stay on screen through a battle.</summary>
static class BattleHud
{
    const float HeaderHeight = 130;
    /// <summary>
    /// The wall's health bar is 60 high and centred 448 above the bottom, so it begins at 418, just
    /// over the tray. A taller tray needs the bar moved up as well.
    /// </summary>
    const float TrayHeight = 412;
    const float PrepareHeight = 505;

    /// <summary>From the middle of the screen to the controls on either side of the slots.</summary>
    const float Flank = 437;

    public static HeaderView Header(PauseView pause)
    {
        // The label below is built as "1x" to match the first of these options; change both
        // together.
        var view = new HeaderView { speedOptions = [1, 1.5f, 2], pauseView = pause.SceneObject };
        return view.On(Ui.Box("Header",
            view.pauseButton = Ui.IconButton("PauseButton", Theme.Dark, "icons/pause", 108).At(Anchor.Left, 72, -6),
            WaveCounter(view),
            view.speedButton = Ui.Button("SpeedButton", Theme.Dark, view.speedText = Ui.Text("1x", Theme.BodyText, 92))
                .Sized(116, 108).At(Anchor.Right, -76, -6)))
            .AlongTop(HeaderHeight);
    }

    public static HealthView WallHealth()
    {
        var slider = Ui.Bar(440, 52, Theme.Green).At(20, 0);
        // The health bar gets the very slider and animator that are listed in the box below. The
        // fields let it drive them, and the listing puts them into the scene, so both are needed.
        var view = new HealthView { _bar = new PlayerHealthBar { _slider = slider, _animator = new Animator(Clips("wall-health")) } };
        return view.On(Ui.Box("WallHealth",
            view._bar,
            view._bar._animator,
            slider,
            Ui.Icon("icons/heart", 80).Named("Heart").At(-204, 0),
            view._text = Ui.Text("", 36, 300).At(20, 1)))
            .Sized(500, 60).At(Anchor.Bottom, 0, 448);
    }

    /// <summary>The dark ground under the panel of the player's turn.</summary>
    public static PhaseCaptionView Tray()
    {
        // The view holds all three captions, which lie on the same spot and start hidden. Showing
        // two at once would draw one over the other.
        var view = new PhaseCaptionView();
        return view.On(Ui.Box("Tray",
            Ui.Fill("Ground", Theme.Night),
            Ui.Picture("ui/pattern").Stretched().Tinted(Color.White.WithAlpha(0.03f)).Do(pattern => pattern.IsTiled = true),
            Ui.Fill("Edge", Theme.Outline).AlongTop(8),
            view.heroesAttack = Caption("icons/swords", "Attack!", Theme.GoldText),
            view.enemiesAttack = Caption("icons/skull", "Enemy Turn", Color.Hex("#ff8a80")),
            view.marching = Caption("icons/flag", "Onward!", Color.White)))
            .AlongBottom(TrayHeight);
    }

    /// <summary>The panel of the player's turn. It starts open, so that the first cards are seen to be dealt.</summary>
    public static PrepareView Prepare(params IEnumerable<ISceneNode?> content)
    {
        // Listed last in the box, so that it lies over the page with the cards and controls.
        var view = new PrepareView { _overlay = Ui.Blocker("Overlay").SceneObject };
        // One player serves both as a node of the panel and as the handler's animation. The names
        // "Open" and "Close" have to exist in this clip set.
        var clips = new ClipPlayer(Clips("prepare-view"));
        return view.On(Ui.Box("PrepareView",
            clips,
            new ViewAnimationHandler { animation = clips, openClip = "Open", closeClip = "Close", delay = 0.25f },
            Ui.Page("TurnPanel", content),
            view._overlay))
            .AlongBottom(PrepareHeight);
    }

    /// <summary>
    /// Centred at 184 with a height of 104, it spans 132 to 236 above the bottom. A fight button
    /// built with isUnderMoves spans 14 to 126 and so fits beneath it; the larger one spans 47 to
    /// 203 and would overlap.
    /// </summary>
    public static MoveCountView Moves()
    {
        var view = new MoveCountView { _gainedMoveUpdateDelay = 0.35f };
        return view.On(Ui.Picture("ui/slot").Named("Moves")).Sized(176, 104).At(Anchor.Bottom, Flank, 184).With(
            Ui.Text("MOVES", Theme.SmallText, 150).Tinted(Theme.SoftText).At(0, 27),
            view._text = Ui.Text("", 58, 150).Tinted(Theme.GoldText).At(0, -14));
    }

    /// <summary>Ends the turn early. The hints find it by its name.</summary>
    public static Button Fight(GameManager game, bool isUnderMoves) =>
        Ui.Button("FightButton", Theme.Red, Ui.Text("FIGHT", Theme.BodyText, 146))
            .Sized(176, isUnderMoves ? 112 : 156).At(Anchor.Bottom, Flank, isUnderMoves ? 70 : 125)
            .With(new Animator(Clips("fight-button")))
            .Clicking()
            .OnClick(() => game.CurrentLevel.ForfeitTurn());

    public static RefreshCardView Refresh()
    {
        // The cost label is built empty, so the price is given only here and not repeated in the
        // layout.
        var view = new RefreshCardView { _cost = 2, _animation = new ClipPlayer(Clips("refresh-button")) };
        return view.On(Ui.Box("Refresh",
            view._animation,
            view._refreshButton = Ui.IconButton("RefreshButton", Theme.Blue, "icons/refresh", 156).At(0, 22),
            Ui.Picture("ui/pill").Named("Cost").Sized(124, 62).At(0, -70).With(
                Ui.Icon("icons/mana", 48).At(-25, 1),
                view._costText = Ui.Text("", 38, 56).Named("CostText").At(22, 1))))
            .Sized(176, 220).At(Anchor.Bottom, -Flank, 125);
    }

    // Low enough to clear the head of a boss in the top row.
    static Image WaveCounter(HeaderView view) =>
        Ui.Picture("ui/pill").Named("WaveCounter").Sized(320, 62).At(Anchor.Top, 0, -36).With(
            Ui.Icon("icons/swords", 72).At(Anchor.Left, 22),
            Ui.Text("WAVE", Theme.SmallText, 120).Tinted(Theme.SoftText).At(-36, 1),
            view.waveText = Ui.Text("", 46, 110).At(84, 2));

    /// <summary>
    /// The text also names the node. The pop-in belongs to the whole caption, while the pulse is
    /// attached to the icon alone, so the words keep still once the caption is in.
    /// </summary>
    static UiRect Caption(string iconId, string text, Color color) =>
        Ui.Inset(text,
            Flourish.PopIn(delay: 0.2f),
            Ui.Icon(iconId, 116).At(Anchor.Left, 100).With(Flourish.Pulse()),
            Ui.Text(text, Theme.TitleText, 440).Tinted(color).At(64, 2))
        .Sized(670, 170).At(Anchor.Bottom, 0, 125).Hidden().UiRect;

    /// <summary>
    /// Relies on the content being loaded, which GameSetup.Start does before it registers and loads
    /// any scene.
    /// </summary>
    static ClipSet Clips(string id) => Content.Get<ClipSet>(id);
}
