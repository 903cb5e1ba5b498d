/*
 * Builds the hidden canvas on which a ChestOpeningView plays out the opening of a chest. Build
 * makes the view with its settings first, then the particle emitters, and wires those to the
 * view's events. The tree comes last, and its argument list both places the widgets and stores
 * them in the view's fields. Children draw in the order they are listed, so the backdrops come
 * first and the skip button last.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The screen on which a chest is opened.</summary>
static class ChestOpeningScreen
{
    const float CardY = 300;
    /// <summary>
    /// Measured from the middle of the page. The places tied to the chest derive from it and move
    /// along: the origin lies at -640 + 260 = -380, the vault at -540 and the counter at -390.
    /// </summary>
    const float ChestY = -640;

    public static ChestOpeningView Build()
    {
        var view = new ChestOpeningView
        {
            itemFactory = RewardCards.Factory(Ui.Page("Items")),
            chestAnimationTemplate = Content.Template("wooden-chest"),
            idleBlendAnimation = "open",
            idleAnimation = "idle",
            giveAnimation = "give",
            chestOpenSoundDelay = 0.7f,
            duration = 0.35f,
            maxItemCountInGrid = 9,
            revealBackdrop = new(Art.Get("main/vault-dusk"), Art.Get("ui/rays"), 0.6f, 0.05f),
            gridBackdrop = new(Art.Get("main/vault-blue"), Art.Get("ui/rays"), 0.8f, 0.07f),
        };
        // Made ahead of the tree because each emitter is needed twice, for its event and for its
        // place among the children.
        var sparks = Emitter("card-sparks").At(0, CardY);
        var confetti = Emitter("chest-confetti").At(0, 560);
        view.CardRevealed.Wire(sparks.Play);
        view.GridLaid.Wire(confetti.Play);

        return view.On(Ui.Page("ChestOpeningView",
            view.backgroundImage = Ui.Picture("main/vault-dusk").Stretched(),
            view.tilingImage = Ui.Picture("ui/pattern").Do(pattern => pattern.IsTiled = true).Stretched(),
            view.shineImage = Ui.Rays(1700, Theme.Glow.WithAlpha(0.22f)).At(0, CardY),
            Ui.Glow(900, Theme.Glow.WithAlpha(0.45f)).At(0, CardY),
            view.backgroundButton = new Button().On(Ui.Blocker("BackgroundButton")),
            view.chestContainer = Ui.Box("ChestContainer").At(0, ChestY),
            view.origin = Ui.Box("Origin").At(0, ChestY + 260),
            view.firstDestination = Ui.Box("FirstDestination").At(0, CardY),
            view.secondDestination = Ui.Box("SecondDestination").At(760, CardY + 60),
            view.vault = Ui.Box("Vault").At(0, ChestY + 100),
            view.grid = Ui.Grid("Grid", 3, RewardCards.SmallSize, 36).Do(grid => grid.AlignsEachRow = true).Sized(900, 0).At(0, 200),
            sparks,
            confetti,
            view.ItemContainer,
            view.incompleteGridndicatorItem = RewardCards.Overflow().Hidden().SceneObject,
            view.ribbon = Ui.Ribbon(Theme.Yellow, Ui.Title("You got")).At(Anchor.Top, 0, -170).Scaled(1.1f).SceneObject,
            view.itemCounter = Ui.Badge(Theme.Red.Color, 120, view.itemCounterText = Ui.Text("", 68)).At(300, ChestY + 250)
                .With(Flourish.PopIn(), TapHint().At(70, -190)).SceneObject,
            view.tapToContinue = Ui.Text("Tap to continue", Theme.LargeText).At(Anchor.Bottom, 0, 90).With(Flourish.Pulse()),
            view.skipButton = Ui.Button("Skip", Theme.Dark).Sized(220, 104).At(Anchor.TopRight, -140, -84)))
            .Lifted(Order.Celebration).Hidden();
    }

    static UiRect TapHint() => Ui.Box("TapHint", Flourish.PopIn(delay: 1.5f), Ui.Icon("ui/finger", 150).With(Flourish.Pulse(-0.14f, 0.8f)));

    /// <summary>
    /// Does not play on being enabled, so showing the page brings no particles until CardRevealed
    /// or GridLaid calls Play.
    /// </summary>
    static Particles Emitter(string id) => new Particles(Content.Get<ParticleStyle>(id)) { PlayOnEnable = false }.On(Ui.Box(id));
}
