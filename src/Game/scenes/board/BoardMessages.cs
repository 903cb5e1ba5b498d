/*
 * Builds the two views through which the board speaks: the multiplier tag and the hidden stalemate
 * banner.
 */
namespace Tallowmere.Ravelstone.Scenes;

/// <summary>What the board says to the player. Both pieces belong on a screen canvas.</summary>
static class BoardMessages
{
    /// <summary>The multiplier, on a tag that slides in from the left edge of the screen.</summary>
    public static CoreMessageView MessageBox()
    {
        // The reason order is 2999, above the banners at 2000 and just below the popups.
        var view = new CoreMessageView { restingOrder = Order.Hud, reasonOrder = Order.Popups - 1 };
        // This canvas goes on the multiplier box alone, so a change of its order moves the tag and
        // not the whole page. It starts at the resting order.
        view.layer = new Canvas(view.restingOrder);
        // The tag is 124 wide and centred 62 from the left, so it touches the screen's edge; its
        // picture runs 80 further, out of sight.
        return view.On(Ui.Page("MessageBox")).With(
            view.message = Ui.Box("Multiplier",
                Ui.Picture(Theme.Yellow.Button).Stretched(-80, 0, 0, 0),
                view.multiplier = Ui.Page("Power",
                    Ui.Text("POWER", Theme.SmallText, 124).Do(text => text.Weight = FontWeight.Bold).At(Anchor.Top, 1, -27),
                    Ui.Text("x", Theme.SmallText, 30).At(Anchor.Left, 18, -10),
                    view.messageText = Ui.Text("", 48, 80).At(Anchor.Left, 71, -6)),
                view.reasonText = Ui.Text("", Theme.SmallText).Named("Reason").Do(text => text.Fit = TextFit.Wrap).Sized(112, 100).At(-4, 0).Hidden())
                .Sized(124, 124).At(Anchor.Left, 62, 290).With(view.layer));
    }

    public static StalemateView Stalemate(StalemateConfig config)
    {
        // This picks only the wording. Any action other than FailLevel gets the text that promises
        // a blast.
        var isFatal = config.stalemateAction == StalemateConfig.StalemateActionType.FailLevel;
        var view = new StalemateView { totalDuration = 2.2f, fadeDuration = 0.2f, readyTime = 1.5f, soundKey = "Stalemate" };
        view.canvasGroup = new Group().On(Ui.Page("Banner",
            Ui.Fill("Band", Theme.Dim).AlongBottom(250, gap: 1400),
            Ui.Box("Message",
                Ui.Ribbon(Theme.Red, view.messageText = Ui.Title("NO ROOM!")).At(0, 50),
                Ui.Text(isFatal ? "No block fits. The battle is lost." : "No block fits. Blasting some space!", Theme.BodyText).At(0, -62))
                .At(Anchor.Bottom, 0, 1525).With(Flourish.PopIn(0.1f))));
        // The group covers the band and the message but not the blocker around them, so changing
        // its alpha leaves the blocker as it is.
        return view.On(Ui.Blocker("StalemateView")).With(view.canvasGroup).Lifted(Order.Banners).Hidden();
    }
}
