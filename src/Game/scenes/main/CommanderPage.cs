/*
 * Builds the hidden commander page and hands its widgets to one CommanderSelectionView. Build
 * makes the view, then calls Context for the figure on the dais, Top for the arrows, level and
 * shards, and Spells and Offers for the panel below; each takes the view, fills in its fields and
 * returns a node to place. Heights run from the page's top: the stage takes the first 1080, and
 * the panel goes on from there to the page bar.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The main screen's page on which one commander at a time stands on a dais, above the spells and the offers.</summary>
static class CommanderPage
{
    const float StageHeight = 1080;

    /// <summary>High enough for a spell's name and two lines of its description.</summary>
    const float SpellHeight = 150;
    /// <summary>
    /// Distance from the page's top to the figure's place. Context starts HeaderHeight + 20 down,
    /// and commanderImage adds the same amount back before taking this off, so the figure stays at
    /// 965 whatever the header's height.
    /// </summary>
    const float DaisDepth = 965;

    static readonly Vector2 OfferSize = new(480, 136);

    public static CommanderSelectionView Build()
    {
        var view = new CommanderSelectionView
        {
            commanderRepo = Content.Single<CommanderRepo>(),
            walletRepo = Content.Single<WalletRepositorySO>(),
            unlockCelebration = Celebrations.Fanfare("UNLOCKED!", 760),
            upgradeCelebration = Celebrations.Fanfare("LEVEL UP!", 760),
            assignCelebration = Celebrations.Stars(),
            commanderBackground = Ui.Picture("commanders/aldric-backdrop").Named("Backdrop").AlongTop(1100, StageHeight - 1100),
        };
        // Later children draw over earlier ones, so the body covers the scene. Its panel starts at
        // 1070, 10 above the stage's end, which leaves no gap at the seam.
        return view.On(Ui.Page(AnimationController.CommanderPage,
            Ui.Fill("Back", Theme.Night),
            view.commanderBackground,
            Context(view),
            Ui.Page("Body",
                Top(view),
                Ui.Box("Body", Ui.Picture("ui/panel").Stretched(-40, 0, -40, -120), Spells(view), Offers(view))
                    .Stretched(0, StageHeight - 10, 0, MainScene.PageBarHeight))))
            .Hidden();
    }

    /// <summary>Stands where the upgrade button was, once there is no level left to buy.</summary>
    public static UiRect MaxLevelMark() => Notice("MaxLevel", "icons/trophy", "Max level");

    static UiRect Context(CommanderSelectionView view)
    {
        view.commanderImage = new FigureView(Content.Get<ClipSet>("commander")).On(Ui.Box("Commander")).Scaled(0.9f);
        view.stage = Ui.Box("Stage", Celebrations.Emitter("showcase-motes").Scaled(1.8f)).At(0, -40);
        view.assignedIndicator = Ui.Box("Assigned", Ui.Glow(760, Theme.Glow.WithAlpha(0.35f)), Ui.Rays(900, Theme.Glow.WithAlpha(0.16f)));
        view.lockedIndicator = Ui.Box("Locked", Ui.Icon("icons/lock", 190).With(Flourish.Bob(12)),
            Ui.Counter("icons/shard", view.unlockShardsText = Ui.Text("", 40), 300).At(6, -350)).At(0, -128);
        return Ui.Box("Context",
            view.assignedIndicator.At(0, -20),
            view.stage,
            view.commanderImage.At(Anchor.Top, 0, MainScene.HeaderHeight + 20 - DaisDepth),
            view.lockedIndicator,
            Ui.Ribbon(Theme.Red, view.commanderNameText = Ui.Title(), 940).At(Anchor.Top, 0, -72))
        .AlongTop(830, MainScene.HeaderHeight + 20, 70);
    }

    static UiRect Top(CommanderSelectionView view)
    {
        view.navButtons = new CommanderNavButtons
        {
            prevButton = Ui.IconButton("PrevButton", Theme.Yellow, "icons/arrow-left").Sized(112, 140).At(Anchor.Left, 80, -60),
            nextButton = Ui.IconButton("NextButton", Theme.Yellow, "icons/arrow-right").Sized(112, 140).At(Anchor.Right, -80, -60),
        };
        view.currencyView = new CommanderSelectionCurrencyView { infoText = Ui.Text("", 38) };
        return Ui.Box("Top",
            view.navButtons,
            view.navButtons.prevButton,
            view.navButtons.nextButton,
            Ui.Box("Info",
                Ui.Picture(Theme.Blue.Button).Sized(210, 88).At(-405, -2).With(view.levelText = Ui.Text("", 44, 180).At(0, 8)),
                Ui.Page("ProgressInfo", ShardBar(view).At(0, 0)),
                Ui.Counter("icons/gold", view.currencyView.infoText, 200).At(412, 0).With(view.currencyView))
            .AlongBottom(90, 22))
        .AlongTop(StageHeight);
    }

    static CommanderShardProgressView ShardBar(CommanderSelectionView view)
    {
        // Made before the bar's view, which lists it as an indicator. Among the bar's children it
        // comes after the purple fill and before the icon and the count, so while active it covers
        // the fill and leaves the others readable.
        var met = Ui.Page("Met",
            Ui.Picture(Theme.Green.BarFill).Stretched(6),
            Ui.Icon("icons/arrow-up", 80).At(Anchor.Right, -20, 2).With(Flourish.Bob(10, 0.8f)));
        var bar = view.shardProgressView = new CommanderShardProgressView { requirementMetIndicators = [met] };
        return bar.On(Ui.Picture("ui/bar-back").Named("ShardProgressBar").Sized(480, 64)).With(
            bar.fillMask = Ui.Picture(Theme.Purple.BarFill).Stretched(6),
            met,
            Ui.Icon("icons/shard", 90).At(Anchor.Left, 10, 2),
            bar.shardProgressText = Ui.Text("", Theme.BodyText, 300).At(0, 1));
    }

    static CommanderSpellListView Spells(CommanderSelectionView view)
    {
        var background = Art.Get("ui/panel-inset");
        view.spellListView = new CommanderSpellListView
        {
            spellItemTemplate = new Template<SpellViewItem>(SpellRow),
            spellItemContainer = Ui.Column().Spaced(6).Sized(1000, 0).Pivoted(Anchor.Top).At(Anchor.Top).SceneObject,
            backgroundFirst = background,
            backgroundLast = background,
        };
        // Three empty places behind the column, at 0, 156 and 312 from the top. The step of
        // SpellHeight + 6 has to match the column's spacing of 6, or the rows would not cover
        // them. The query makes new widgets whenever it is run; the spread below runs it once.
        var sockets = Enumerable.Range(0, 3).Select(row =>
            Ui.Picture(background).Tinted(Color.White.WithAlpha(0.35f)).AlongTop(SpellHeight, row * (SpellHeight + 6))
                .With(Ui.Icon("icons/lock", 56).Tinted(Color.White.WithAlpha(0.25f))));
        return view.spellListView.On(Ui.Box("Body", [.. sockets, view.spellListView.spellItemContainer])).AlongTop((SpellHeight * 3) + 12, 32, 40);
    }

    /// <summary>
    /// Passed to the template as a method, so a row comes from a call and has widgets of its own.
    /// The name, 38 * 1.3 = 49 high around 44, ends near 19 above the middle, just where the
    /// description, 86 high around -24, begins.
    /// </summary>
    static SpellViewItem SpellRow()
    {
        var item = new SpellViewItem { background = Ui.Inset("Spell").Sized(1000, SpellHeight) };
        return item.On(item.background).With(
            item.icon = Ui.Icon(112).At(Anchor.Left, 76, 2).With(Flourish.PopIn()),
            item.nameText = Ui.Text("", 38, 820).Tinted(Theme.GoldText).Aligned(Anchor.Left).At(62, 44),
            item.descriptionText = Ui.Body("", Theme.SmallText).Aligned(Anchor.TopLeft).Sized(830, 86).At(67, -24));
    }

    static StackLayout Offers(CommanderSelectionView view)
    {
        // The price appears in two forms, yellow and greyed out, and a label can hang under one
        // parent only, so there are two. They are made first because the button and its indicator
        // take them by index.
        var unlock = view.unlockButton = new CommanderUnlockButton { costTexts = [Price(), Price()] };
        unlock.button = Ui.Button("UnlockButton", Theme.Yellow, Priced("Unlock", "icons/shard", unlock.costTexts[0])).Stretched();
        unlock.unlockNAIndicator = Unaffordable(Priced("Unlock", "icons/shard", unlock.costTexts[1]));

        view.upgradeCostView = new CommanderUpgradeCostView { costText = Price() };
        view.greyedOutCostView = new CommanderUpgradeCostView { costText = Price() };
        var upgrade = view.upgradeButton = new CommanderUpgradeButton
        {
            button = Ui.Button("UpgradeButton", Theme.Green, GoldPrice(view.upgradeCostView)).Stretched(),
            upgradeNAIndicator = Unaffordable(GoldPrice(view.greyedOutCostView)),
        };
        // Without content the caption overload of Ui.Button is chosen, so this button reads
        // "Assign" and is named "AssignButton".
        var assign = view.assignButton = new CommanderAssignButton
        {
            button = Ui.Button("Assign", Theme.Blue).Stretched(),
            alreadyAssignedIndicator = Notice("AlreadyAssigned", "icons/check", "In command"),
        };
        // Unlock, upgrade and max level share one place of 480 by 136, with the assign offer
        // beside it: 480 + 40 + 480 = 1000 wide. Row measures its children as it is made, so both
        // boxes are sized beforehand.
        return Ui.Row(
            Ui.Box("Upgrade",
                unlock.On(Ui.Page("Unlock", unlock.button, unlock.unlockNAIndicator)),
                upgrade.On(Ui.Page("LevelUp", upgrade.button, upgrade.upgradeNAIndicator)),
                view.maxLevelIndicator = MaxLevelMark()).Sized(OfferSize.X, OfferSize.Y),
            assign.On(Ui.Box("Assign", assign.button, assign.alreadyAssignedIndicator)).Sized(OfferSize.X, OfferSize.Y))
        .Named("Bottom").Spaced(40).At(Anchor.Bottom, 0, 104);
    }

    static Label Price() => Ui.Text("", 50, 120).Aligned(Anchor.Left);

    /// <summary>
    /// Sets caption, icon and price around the middle without overlap: they span -211 to 19, 31 to
    /// 93 and 98 to 218, within the offer's 240 to either side.
    /// </summary>
    static UiRect Priced(string caption, string iconId, Label price) =>
        Ui.Page("Offer", Ui.Text(caption, 50, 230).At(-96, 0), Ui.Icon(iconId, 62).At(62, 0), price.At(158, 0));

    static CommanderUpgradeCostView GoldPrice(CommanderUpgradeCostView cost) => cost.On(Priced("Upgrade", "icons/gold", cost.costText));

    /// <summary>
    /// The offer is raised by 7 to line up with the live button, whose content is centred above a
    /// lip of 14.
    /// </summary>
    static UiRect Unaffordable(ISceneNode offer) =>
        Ui.Page("NotAvailable", new Group { Tint = new(0.7f, 0.68f, 0.76f) }, Ui.Picture(Theme.Gray.Button).Stretched(), offer.At(0, 7));

    static UiRect Notice(string name, string iconId, string text) =>
        Ui.Box(name,
            Ui.Picture("ui/pill").Stretched(0, 12, 0, 12),
            Ui.Icon(iconId, 76).At(Anchor.Left, 74),
            Ui.Text(text, 46, 320).Tinted(Theme.GoldText).At(38, 2))
        .Sized(OfferSize.X, OfferSize.Y);
}
