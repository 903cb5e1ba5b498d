using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The hero cards of the roster, of team editing and of the main page's strip.</summary>
static class HeroCards
{
    public const float PopupMargin = 20;
    public const float PopupButtonsHeight = 226;

    public static readonly Vector2 Size = new(226, 320);

    public static Template<CharacterView> Template => new(Card);

    public static CharacterView Card()
    {
        var card = NewCard();
        card.Animator = new Animator(Content.Get<ClipSet>("hero-card"));
        return card.With(card.Animator, new Group().On(Face(card)));
    }

    /// <summary>A card on a panel that reaches down around its buttons.</summary>
    public static CharacterView Popup()
    {
        var (card, navigation) = (NewCard(), new CharacterNavigationView());
        navigation.NotAvailableIndicator =
            Ui.Row(Ui.Icon("icons/check", 44), Ui.Text("In team", Theme.SmallText, 140).Tinted(Theme.SoftText))
                .Spaced(4).At(Anchor.Bottom, 0, 54).SceneObject;
        return card.With(
            navigation,
            Ui.Glow(0, Theme.Dim.WithAlpha(1)).Stretched(-330, -330, -330, -330 - PopupButtonsHeight),
            Ui.Picture("ui/card-selected").Named("Frame").Blocking()
                .Stretched(-PopupMargin, -PopupMargin, -PopupMargin, -PopupMargin - PopupButtonsHeight)
                .With(
                    Face(card).AlongTop(Size.Y, PopupMargin, PopupMargin),
                    Ui.Box("NavigationView",
                        navigation.UpdButton = PopupButton("UpdateButton", "Upgrade", Theme.Green).AlongTop(102),
                        navigation.InfoButton = PopupButton("InfoButton", "Info", Theme.Blue).AlongTop(102),
                        navigation.SelectButton = PopupButton("SelectButton", "Use", Theme.Yellow).AlongBottom(102),
                        navigation.NotAvailableIndicator)
                    .AlongBottom(208, PopupMargin + 12, PopupMargin + 4),
                    Flourish.PopIn()))
            .Lifted(MainScene.BarsOrder - 1);
    }

    /// <summary>How far the names hang below the row's cards; the strip's bounds take them in, so that a lesson that shows the strip shows them.</summary>
    public const float CaptionRoom = 60;

    /// <summary>The main page's row of the commander and the five heroes, and their names.</summary>
    public static TeamView TeamStrip()
    {
        var view = new TeamView
        {
            _characterRepo = Content.Single<CharacterRepo>(),
            commanderRepo = Content.Single<CommanderRepo>(),
            Template = new Template<CharacterView>(TeamMember),
            TeamHolder = Ui.Row().Spaced(24).Sized(0, 170).At(100, CaptionRoom / 2).SceneObject,
            commanderPortrait = Ui.Icon(128),
        };
        return view.On(Ui.Box("CharacterView",
            Ui.Box("Commander",
                Ui.Badge(Theme.Yellow.Color, 138).At(0, 20),
                view.commanderPortrait.At(0, 24),
                Ui.Icon("icons/crown", 56).At(-56, 72).Rotated(22),
                Caption(180).Do(caption => caption.Text = "Commander")).At(-412, CaptionRoom / 2),
            view.TeamHolder)).Sized(1056, 170 + CaptionRoom);
    }

    /// <summary>A shard bar with its count; <paramref name="ready"/> shows when the shards suffice.</summary>
    public static Slider ShardBar(CharacterProgressView progress, float width, float height, out SceneObject ready)
    {
        progress.ProgresSlider = Ui.Bar(width, height, Theme.Purple);
        ready = Ui.Page("Ready",
            Ui.Picture(Theme.Green.BarFill).Stretched(6),
            Ui.Icon("icons/arrow-up", height * 1.35f).At(Anchor.Right, -height * 0.3f, 2).With(Flourish.Bob(10, 0.8f)));
        return progress.ProgresSlider.With(ready, progress.ProgressText = Ui.Text("", height * 0.68f, width * 0.6f).At(0, 1));
    }

    static CharacterView NewCard() =>
        new CharacterView { Style = Content.Single<CharacterFrameStyleSO>(), Plates = Content.Single<CoreUIConfig>() }
            .On(Ui.Blocker("Card").At(Anchor.Center)).Sized(Size.X, Size.Y);

    static UiRect Face(CharacterView card)
    {
        var progress = new CharacterProgressView { Style = card.Style, LevelText = Ui.Text("", 28, 142) };
        var bar = ShardBar(progress, 180, 42, out var ready);
        progress.Background = Ui.Picture("ui/fill-blue").Sized(144, 38).With(progress.LevelText.At(0, 1));
        progress.ProgressPanel = Ui.Box("Level", Ui.Picture("ui/bar-back").Sized(154, 48), progress.Background).At(0, -10);
        progress.LockedIndicator = Ui.Icon("icons/lock", 72).At(0, -6).SceneObject;
        var badges = new CharacterStatusView
        {
            UpgradeIndicators = [ready],
            SelectedIndicator = Ui.Icon("icons/check", 56).At(Anchor.TopRight, -30, -28).SceneObject,
            NewIndicator = Ui.Text("NEW", 30, 90).Tinted(Theme.GoldText).At(Anchor.TopRight, -44, -24).Rotated(-12).SceneObject,
        };
        card.With(progress, badges);
        return Ui.Page("Face",
            card.Frame = Ui.Picture("ui/card").Named("Border").Stretched(),
            card.ColorPlate = Ui.Picture("ui/portrait-gray").AlongTop(178, 14, 14),
            card.Portrait = Ui.Icon(150).Named("Portrait").At(0, 71),
            card.AttackTypeIcon = Ui.Icon(52).At(Anchor.TopLeft, 32, -32),
            progress.ProgressPanel,
            progress.LockedIndicator,
            card.NameText = Wrapped(Ui.Text("", 28)).Sized(210, 68).At(0, -68),
            bar.At(Anchor.Bottom, 4, 42).With(Ui.Icon("icons/shard", 54).At(Anchor.Left, 8, 2)),
            badges.SelectedIndicator,
            badges.NewIndicator);
    }

    static CharacterView TeamMember()
    {
        var (card, member) = (NewCard().Sized(146, 170), new TeamMemberItemView { title = Caption(170) });
        return card.With(
            member,
            card.Frame = Ui.Picture("ui/card").Sized(136).At(0, 20).Hidden(),
            card.ColorPlate = Ui.Picture("ui/portrait-gray").Sized(136).At(0, 20),
            card.Portrait = Ui.Icon(112).At(0, 28),
            member.title);
    }

    /// <summary>Room for three lines, so that the longest names wrap rather than shrink.</summary>
    static Label Caption(float width) => Wrapped(Ui.Text("", 26)).Tinted(Theme.SoftText).Aligned(Anchor.Top).Sized(width, 96).At(0, -96);

    static Label Wrapped(Label label) => label.Do(it => it.Fit = TextFit.Wrap);

    static Button PopupButton(string name, string caption, Hue hue) => Ui.Button(name, hue, Ui.Text(caption, 38, 180));
}
