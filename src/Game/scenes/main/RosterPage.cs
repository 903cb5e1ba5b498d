/*
 * Builds two hidden screens around hero cards: the scrolling roster with the team on top, and the
 * overlay on which a team member is replaced. Build and TeamEditing work alike: they create the
 * view with its repositories, card templates and empty containers, then lay those same containers
 * out in a page. No hero is placed here; the views get the containers and templates for that. The
 * small helpers below give the slots, sockets, grids, headings and the shared backdrop.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The main screen's page of hero cards, and the page on which the team is edited.</summary>
static class RosterPage
{
    const float TeamPanelHeight = 296;

    public static RosterView Build()
    {
        // How far an opened card reaches from its middle: half a card, the margin and 30 spare.
        // Below, the popup's buttons come on top of that.
        var popupReach = (HeroCards.Size.Y / 2) + HeroCards.PopupMargin + 30;
        var view = new RosterView
        {
            _characterRepo = Content.Single<CharacterRepo>(),
            _walletRepo = Content.Single<WalletRepositorySO>(),
            DefaultTemplate = HeroCards.Template,
            SelectedTemplate = new Template<CharacterView>(HeroCards.Popup),
            UnlockCelebration = Celebrations.Fanfare("UNLOCKED!", 330),
            PopupReach = (popupReach, popupReach + HeroCards.PopupButtonsHeight),
            TeamTemplate = new Template<CharacterView>(HeroCards.TeamCard),
            Selected = Ui.Row().Named("Team").Spaced(12).Sized(0, HeroCards.TeamCardSize.Y).At(0, -38).SceneObject,
            Unlocked = CardGrid("RosterGrid"),
            Locked = CardGrid("LockedGrid"),
            LockedHeading = Heading("Collect shards to unlock"),
        };
        // The containers come from the view, so it has to exist before the list. The last gap lets
        // the bottom row scroll up far enough for the popup's buttons, with the same 30 spare as
        // in popupReach.
        var list = Ui.Column(
            Ui.Gap(50),
            Ui.Panel("TeamPanel", view.Selected, Ui.Ribbon(Theme.Yellow, Ui.Title("Battle Team"), 680).At(Anchor.Top, 0, -6))
                .Sized(1200, TeamPanelHeight),
            Heading("Your heroes"),
            view.Unlocked,
            view.LockedHeading,
            view.Locked,
            Ui.Gap(HeroCards.PopupButtonsHeight + 30));
        // The scroll area starts below the header but runs 30 units under the page bar, so that no
        // gap shows between them.
        view.Scroll = Ui.Scroll("Scroll", Orientation.Vertical, list).Stretched(0, MainScene.HeaderHeight, 0, MainScene.PageBarHeight - 30);
        return view.On(Ui.Page(AnimationController.RosterPage, Wallpaper(), view.Scroll)).Hidden();
    }

    public static CharacterSelectionView TeamEditing()
    {
        // Three places above and two below, the lower ones shifted by half the pitch of 310. Slots
        // and sockets are both made from this array, so they keep the same order and lie on each
        // other.
        Vector2[] places = [new(-310, 200), new(0, 200), new(310, 200), new(-155, -222), new(155, -222)];
        var view = new CharacterSelectionView
        {
            _characterRepo = Content.Single<CharacterRepo>(),
            _walletRepo = Content.Single<WalletRepositorySO>(),
            Template = HeroCards.Template,
            arrivalEffect = Celebrations.Stars(),
            Selected = HeroCards.Card(),
            SelectedSlot = Slot("SelectedSlot"),
            Slots = [.. places.Select(place => Slot("Slot").At(place.X, place.Y))],
            CloseButton = Ui.Button("CloseButton", Theme.Red, Ui.Text("Cancel", Theme.LargeText, 300)).Clicking(),
        };
        return view.On(Ui.Page("CharacterSelectionView",
            Wallpaper().Blocking(),
            Ui.Rays(1000, Theme.Glow.WithAlpha(0.22f)).At(0, -450),
            Ui.Glow(700, Theme.Glow.WithAlpha(0.45f)).At(0, -450),
            Ui.Text("Tap the hero to replace", Theme.LargeText).Tinted(Theme.GoldText).At(0, -175).With(Flourish.Pulse(0.04f)),
            Ui.Box("MiddleUp",
                Ui.Panel("TeamView", places.Select(place => Socket().At(place.X, place.Y))).Stretched().With(view.Slots),
                Ui.Ribbon(Theme.Yellow, Ui.Title("Battle Team"), 680).At(Anchor.Top, 0, 6),
                Flourish.PopIn()).Sized(1010, 940).At(0, 360),
            view.SelectedSlot.At(0, -450).With(view.Selected),
            view.CloseButton.At(Anchor.Bottom, 0, 150)))
            .Lifted(Order.Popups).Hidden();
    }

    /// <summary>
    /// Scaled instead of enlarged, so that a card put into the slot grows with it.
    /// </summary>
    static UiRect Slot(string name) => Ui.Box(name).Sized(HeroCards.Size.X, HeroCards.Size.Y).Scaled(1.1f);

    /// <summary>
    /// Slightly larger than a slot, so a rim stays visible around the card: for a card 200 wide,
    /// the slot shows 220 and the socket 230, which leaves 5 on either side.
    /// </summary>
    static Image Socket() => Ui.Picture("ui/slot").Sized(HeroCards.Size.X * 1.15f, HeroCards.Size.Y * 1.15f);

    static Image Wallpaper() =>
        Ui.Fill("Wallpaper", Color.Hex("#2b2363")).With(
            Ui.Glow(2400, Theme.Purple.Color.WithAlpha(0.55f)).At(0, 200),
            Ui.Picture("ui/pattern").Stretched().Tinted(Color.White.WithAlpha(0.045f)).Do(pattern => pattern.IsTiled = true));

    static SceneObject CardGrid(string name) => Ui.Grid(name, 4, HeroCards.Size, 16).Sized(1040, 0).SceneObject;

    /// <summary>
    /// The rules span 320 to 490 on either side of the middle, so they clear a text of the full
    /// width of 600, which ends at 300, and stay inside the box, which ends at 500.
    /// </summary>
    static UiRect Heading(string text) =>
        Ui.Box("Heading", Rule().At(-405, 0), Ui.Text(text, 46, 600), Rule().At(405, 0)).Sized(1000, 64);

    static Image Rule() => Ui.Picture("ui/bar-fill").Sized(170, 8).Tinted(Theme.SoftText.WithAlpha(0.4f));
}
