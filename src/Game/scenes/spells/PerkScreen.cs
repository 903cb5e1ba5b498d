/*
 * Builds the perk screen: a manager on its own canvas, the offer of cards, a button to peek behind
 * it and a fanfare. Picking an option raises the view's OptionSelected, which plays the fanfare,
 * and the view can ask through IsCelebrating whether that is still showing. Both the choice and
 * the fanfare start hidden.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The perk choice, on a canvas of its own, and the fanfare for the perk that was picked.</summary>
static class PerkScreen
{
    const float CardWidth = 960;
    /// <summary>
    /// Cards are stacked 34 apart, so three take 3 × 270 + 2 × 34 = 878. Weigh a change against the
    /// heading at 500 and the note at -590.
    /// </summary>
    const float CardHeight = 270;

    public static RoguelikeManager Build(RogueLikeConfigSO deck)
    {
        var manager = new RoguelikeManager { config = deck, consistentData = Content.Single<StrategyConsistentData>(), View = Choice() };
        var fanfare = Fanfare();
        manager.View.OptionSelected += fanfare.Play;
        // Being active is the only sign of a running fanfare, so it must be built hidden and be
        // inactive again when it ends.
        manager.View.IsCelebrating = () => fanfare.SceneObject.IsActive;

        // Under the header, so that the game can still be paused and left.
        return manager.On(Canvas.Screen("Perks", Order.Popups - 1)).With(manager.View, fanfare);
    }

    static RogueLikeView Choice()
    {
        // The list starts with one card, which the column below shows; the template makes further
        // ones with the same method, so they look alike.
        var view = new RogueLikeView { itemTemplate = new(Card), itemViewList = [Card()] };
        // One group around the whole offer gives the peek button a single thing to hide.
        var offer = new Group().On(Ui.Page("Offer",
            Ui.Dim().Tinted(Theme.Night.WithAlpha(0.95f)),
            Ui.Rays(1500, Theme.Glow.WithAlpha(0.16f)).At(0, 520),
            Ui.Glow(1000, Theme.Yellow.Color.WithAlpha(0.3f)).At(0, 520),
            Sparkles("perk-motes"),
            Ui.Box("Heading",
                Flourish.PopIn(),
                Ui.Icon("icons/crown", 190).At(0, 130).With(Flourish.Bob(12)),
                Ui.Ribbon(Theme.Yellow, Ui.Title("Choose a Perk"), 880)).At(0, 500),
            Ui.Column(view.itemViewList).Spaced(34).Named("Cards").At(0, -70),
            Ui.Body("Perks last until the end of this battle.", 36).At(0, -590)));
        // The peek button lies beside the offer, not in it, or it would vanish with the offer
        // while it is held.
        return view.On(Ui.Page("PerkChoice", offer, PeekButton(offer))).Hidden();
    }

    /// <summary>Held down, it shows the board and the coming wave behind the offer.</summary>
    static ButtonWithDownUpEvents PeekButton(Group offer)
    {
        var button = Ui.Pressable(new ButtonWithDownUpEvents(), "PeekButton",
            Ui.Picture(Theme.Blue.Button).Stretched(),
            Ui.Icon("icons/eye", 76).At(Anchor.Left, 72, 7),
            Ui.Text("Hold to peek", Theme.BodyText, 290).At(44, 7));
        // The same button is the Peeker's trigger and its host; whatever else should disappear
        // while peeking belongs in the offer or in hideList.
        return button.Sized(460, 116).At(0, -750).With(new Peeker { trigger = button, hideList = [offer] });
    }

    static RoguelikeItemView Card()
    {
        // Created first so that the button, frame, icons and labels can be stored in it as they
        // are made. Name and description stay empty until an option fills them.
        var card = new RoguelikeItemView();
        return card.On(Ui.Box("PerkCard",
            card.button = Ui.Button("PerkButton", Ui.Picture("ui/card-selected"),
                Ui.Glow(380, Theme.Glow.WithAlpha(0.35f)).At(Anchor.Left, 146, 4).With(Flourish.Pulse(0.12f)),
                card.frame = Ui.Picture("ui/portrait-gray").Sized(196).At(Anchor.Left, 146, 4).With(
                    card.icon = Ui.Icon(152).At(0, 6).With(Flourish.Pulse(0.05f, 1.6f)),
                    card.badge = Ui.Icon(92).At(Anchor.BottomRight, -10, 22)),
                card.nameText = Ui.Text("", Theme.LargeText, 620).Tinted(Theme.GoldText).Aligned(Anchor.Left).At(120, 62),
                card.descText = Ui.Body("", 40).Tinted(Color.White).Aligned(Anchor.TopLeft).Sized(620, 116).At(120, -36))
                .Sized(CardWidth, CardHeight)))
            .Sized(CardWidth, CardHeight);
    }

    static PerkFanfare Fanfare()
    {
        // The fanfare keeps its group, icon and name label, which have no content of their own yet
        // and must be filled for the picked perk.
        var fanfare = new PerkFanfare();
        return fanfare.On(Ui.Box("PerkFanfare",
            fanfare.group = new Group(),
            Flourish.PopIn(),
            Ui.Rays(760, Theme.Glow.WithAlpha(0.7f)),
            Ui.Glow(560, Theme.Glow),
            Sparkles("perk-burst"),
            fanfare.icon = Ui.Icon(270),
            fanfare.nameText = Ui.Title().Tinted(Theme.GoldText).At(0, -200)))
            .At(0, 40).Hidden();
    }

    /// <summary>
    /// The style is looked up by its content key, so a renamed style has to be renamed in the calls
    /// above too.
    /// </summary>
    static Particles Sparkles(string style) => new Particles(Content.Get<ParticleStyle>(style)).On(new UiRect("Sparkles"));
}
