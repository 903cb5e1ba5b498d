/*
 * Builds the battle tutorial's scene tree and hands the FTUEManager what it works with: script,
 * battle views, locked buttons, highlight options, pointer templates and step panels. Build fills
 * the manager's fields while it composes the nodes, so many assignments stand inside the calls
 * that place the same object. It ends with Panels, which makes one page for each step from 1 to 16
 * through Saying, Panel or Explanation. The UIManager must already hold the battle's views when
 * Build is called.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>Adds the tutorial to a battle: its panels, its zones, and its hold on the battle's own controls.</summary>
sealed class BattleTutorialKit(FTUEManager tutorial, UIManager views)
{
    /// <summary>Below the popups, so that no step can cover a perk choice or the result.</summary>
    const int HighlightOrder = Order.Banners + 500;

    // Heights on the screen at which the commander speaks.
    const float OverField = 1520, BelowEnemies = 1130, AboveLesson = 1170, AboveTray = 700, OverTray = 160;

    /// <summary>
    /// Loaded when the kit is created, then shared by Build, Panels and Saying.
    /// </summary>
    readonly FTUEScript script = Content.Single<FTUEScript>();

    public SceneObject Build(Button fight)
    {
        (tutorial.script, tutorial.isForcedToSuccess, tutorial.isDebug) = (script, script.IsForcedToSuccess, script.IsDebug);
        (tutorial.prepareView, tutorial.refreshView) = (View<PrePrepareView>(), View<RefreshCardView>());
        (tutorial.movesView, tutorial.wallView, tutorial.portraitView) = (View<MoveCountView>(), View<HealthView>(), View<PortraitView>());
        tutorial.spellBookManager = View<SpellBookView>().book;
        // Reads refreshView back from the manager, so the view assignments above must come first.
        tutorial.shuffleButton = Locked(tutorial.refreshView._refreshButton);
        tutorial.fightButton = Locked(fight);
        // The copy adds tap and fade settings for this set alone; the second set keeps the
        // defaults of HighlightOptions for them.
        tutorial.optionStep1 = Options(padding: 14) with { DismissesOnTap = true, FrameCatchesTaps = true, FadeDuration = 0.25f };
        tutorial.optionStep2 = Options(padding: 4);
        tutorial.dimmingEdge = new(() => Ui.Picture("ui/fade").AlongBottom(220));

        tutorial.gridValidTemplate = new Template(LessonPointers.FreeCell);
        tutorial.targetTemplate = new Template(LessonPointers.Target);
        tutorial.dragFinger = new(LessonPointers.DragFinger);
        tutorial.tapFinger = new Template(LessonPointers.TapFinger);
        tutorial.exampleActors = LessonPointers.Block;
        // The lambda reads the script's spell when the template runs it, not here.
        tutorial.exampleActors13 = new Template(() => LessonPointers.Spell(script.SpellDefinitionSO));

        return World.Node("Tutorial",
            tutorial.On("Lessons"),
            tutorial.completeHandler = new FTUECompleteHandler().On("Completed").Hidden(),
            tutorial.step9Collider = Zone(new Step9Handler(), new Vector2(11, 0.4f)).At(0, 0.8f),
            tutorial.enemyPoser = Zone(new Step13Handler(), new Vector2(0.6f)),
            tutorial.canvas = Panels().SceneObject);
    }

    /// <summary>
    /// The look that both highlight sets share. Its sorting order lies one above the overlay and
    /// one below the panels' canvas, so the speech stays in front of the dimming.
    /// </summary>
    static HighlightOptions Options(float padding) => new()
    {
        Color = Theme.Dim.WithAlpha(0.62f),
        Padding = padding,
        CornerRadius = 26,
        FrameSprite = Art.Get("ui/frame"),
        SortingOrder = HighlightOrder,
    };

    static LockedButton Locked(Button button) => new(button, (button.Image, Theme.Gray.Button));

    /// <summary>
    /// The node takes its name from the handler's type, so renaming that class renames the node
    /// too. It starts hidden.
    /// </summary>
    static T Zone<T>(T handler, Vector2 size)
        where T : Component => handler.On(typeof(T).Name).With(new BoxCollider(size) { IsTrigger = true }).Hidden();

    /// <summary>
    /// The offsets are half the blocker's 144 by 142, which sets it flush in the corner. The sign
    /// of x moves the icon inwards: 72 on the left gives 44, -72 on the right gives -44.
    /// </summary>
    static Image Padlock(Vector2 corner, float x) =>
        Ui.Blocker("Locked").At(corner, x, -71).Sized(144, 142).With(Ui.Icon("icons/lock", 52).At(MathF.Sign(x) * 44, -38));

    /// <summary>
    /// Slots count from 0 and are centred for three lessons: 0, 1 and 2 stand at -227, 0 and 227. A
    /// different number of lessons would sit off centre.
    /// </summary>
    static Image MoveCost(Label cost, int slot) =>
        Ui.Picture("ui/pill").Named("MoveCost").Sized(196, 66).At(Anchor.Bottom, (slot - 1) * 227, 262).With(
            cost.Tinted(Theme.GoldText).At(-56, 1),
            Ui.Text("MOVE", Theme.SmallText, 116).At(22, 0),
            Flourish.PopIn(0.3f + (slot * 0.12f)));

    /// <summary>
    /// First throws when no view has the type, so a missing view stops Build instead of leaving a
    /// null in the manager.
    /// </summary>
    T View<T>() => views._views.OfType<T>().First();

    Canvas Panels()
    {
        // Made into a list before the pages, because the manager and the pills of step 6 must hold
        // the same labels; a lazy query would make new ones on each pass.
        tutorial.step6ManaCostCircleList = [.. script.Lessons.Select(_ => Ui.Text("", Theme.BodyText, 40))];
        return Canvas.Screen("Panels", HighlightOrder + 1).With(
            tutorial.overlay = Ui.Blocker("Overlay").Lifted(HighlightOrder - 1).SceneObject,
            tutorial.settingsOverlay = Ui.Page("SettingsOverlay", Padlock(Anchor.TopLeft, 72), Padlock(Anchor.TopRight, -72))
                .Lifted(Order.Tutorial),
            tutorial.debugLog = Ui.Text("", Theme.SmallText, 200).At(Anchor.Top, 0, -150),
            tutorial.step1 = Explanation(1, BelowEnemies, tutorial.step1Finger = LessonPointers.Arrow()),
            tutorial.step2Text = Saying(2, AboveLesson),
            tutorial.step3Text = Saying(3, AboveLesson),
            tutorial.step4Text = Saying(4, AboveLesson),
            tutorial.step5Text = Saying(5, AboveLesson),
            tutorial.step6 = Explanation(6, AboveTray, tutorial.step6ManaCostCircleList.Select(MoveCost)),
            tutorial.step7 = Panel(7, AboveTray),
            tutorial.step8 = Panel(8, OverTray),
            tutorial.step9 = Panel(9, OverTray),
            tutorial.step10 = Explanation(10, OverTray, tutorial.step10Frame = LessonPointers.Ring()),
            tutorial.step11 = Panel(11, OverTray),
            tutorial.step12 = Explanation(12, BelowEnemies, tutorial.step12Finger = LessonPointers.Arrow().Rotated(90)),
            tutorial.step13Text = Saying(13, OverTray),
            tutorial.step14 = Explanation(14, BelowEnemies, LessonPointers.ColorRing().At(Anchor.Bottom, 0, 660)),
            tutorial.step15 = Explanation(15, OverField),
            tutorial.step16 = Explanation(16, AboveTray));
    }

    /// <summary>
    /// The step number is also the key into the script's lines, so Lines needs an entry for each
    /// step built here.
    /// </summary>
    UiRect Saying(int step, float height, Image? tapHint = null) =>
        Ui.Page($"Step{step}", CommanderSpeech.Build(script.Lines[step], tapHint).At(Anchor.Bottom, 0, height)).Hidden();

    FTUEStepHandler Panel(int step, float height, params IEnumerable<ISceneNode> extras) =>
        new FTUEStepHandler().On(Saying(step, height)).With(extras);

    /// <summary>
    /// Differs from Panel only by the tap hint in its speech.
    /// </summary>
    FTUEStepHandler Explanation(int step, float height, params IEnumerable<ISceneNode> extras) =>
        new FTUEStepHandler().On(Saying(step, height, CommanderSpeech.TapHint())).With(extras);
}
