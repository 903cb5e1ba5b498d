using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The hero cards of the roster, of team editing and of the main page's strip.</summary>
static class HeroCards
{
    public const float PopupMargin = 20;
    public const float PopupButtonsHeight = 226;

    public static readonly Vector2 Size = new(248, 356);

    public static Template<CharacterView> Template => new(Card);

    public static CharacterView Card()
    {
        var card = NewCard();
        card.Animator = new Animator(Content.Get<ClipSet>("hero-card"));
        return card.With(card.Animator, new Group().On(Face(card)));
    }

    public static readonly Vector2 TeamCardSize = new(184, 200);

    /// <summary>A member of the roster's team: the face alone, so that five stand in a row.</summary>
    public static CharacterView TeamCard()
    {
        var card = NewCard().Sized(TeamCardSize.X, TeamCardSize.Y);
        return card.With(
            card.Frame = Ui.Picture("ui/card").Named("Border").Stretched(),
            card.ColorPlate = Ui.Picture("ui/portrait-gray").Stretched(12),
            card.Portrait = Ui.Icon(154).Named("Portrait").At(0, 2),
            card.AttackTypeIcon = Ui.Icon(52).At(Anchor.TopLeft, 30, -30));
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

    /// <summary>One place in the main page's team: a portrait with the name beside it, on two lines at most.</summary>
    static readonly Vector2 MemberSize = new(344, 112);

    const float MemberSpacing = 10;

    /// <summary>
    /// The main page's commander and five heroes, in two rows of three, each name beside its portrait: a row of six
    /// leaves too little room under each for a name at a size that reads. The heroes fill the top row from the left and the
    /// bottom row from the right, and the commander takes the bottom row's first place.
    /// </summary>
    public static TeamView TeamStrip()
    {
        var width = (MemberSize.X * 3) + (MemberSpacing * 2);
        var team = Ui.Grid("Team", 3, MemberSize, MemberSpacing).Sized(width, 0)
            .Do(grid => (grid.Alignment, grid.AlignsEachRow) = (Anchor.TopRight, true));
        var view = new TeamView
        {
            _characterRepo = Content.Single<CharacterRepo>(),
            commanderRepo = Content.Single<CommanderRepo>(),
            Template = new Template<CharacterView>(TeamMember),
            TeamHolder = team.SceneObject,
            commanderPortrait = Ui.Icon(92),
        };
        return view.On(Ui.Box("CharacterView",
            Ui.Box("Commander",
                Ui.Badge(Theme.Yellow.Color, 100).At(Anchor.Left, 49, 0),
                view.commanderPortrait.At(Anchor.Left, 49, 2),
                Ui.Icon("icons/crown", 44).At(Anchor.Left, 16, 40).Rotated(22),
                Caption().Do(caption => caption.Text = "Commander"))
                .Sized(MemberSize.X, MemberSize.Y).At(Anchor.BottomLeft, MemberSize.X / 2, MemberSize.Y / 2),
            team)).Sized(width, (MemberSize.Y * 2) + MemberSpacing);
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
        var progress = new CharacterProgressView { Style = card.Style, LevelText = Bold(Ui.Text("", Theme.SmallText, 170)) };
        var bar = ShardBar(progress, 192, 50, out var ready);
        progress.Background = Ui.Picture("ui/fill-blue").Sized(176, 46).With(progress.LevelText.At(0, 1));
        progress.ProgressPanel = Ui.Box("Level", Ui.Picture("ui/bar-back").Sized(186, 56), progress.Background).At(0, 2);
        progress.LockedIndicator = Ui.Icon("icons/lock", 72).At(0, 4).SceneObject;
        var badges = new CharacterStatusView
        {
            UpgradeIndicators = [ready],
            SelectedIndicator = Ui.Icon("icons/check", 56).At(Anchor.TopRight, -30, -28).SceneObject,
            NewIndicator = Ui.Text("NEW", Theme.SmallText, 90).Tinted(Theme.GoldText).At(Anchor.TopRight, -44, -24).Rotated(-12).SceneObject,
        };
        card.With(progress, badges);
        return Ui.Page("Face",
            card.Frame = Ui.Picture("ui/card").Named("Border").Stretched(),
            card.ColorPlate = Ui.Picture("ui/portrait-gray").AlongTop(162, 14, 14),
            card.Portrait = Ui.Icon(140).Named("Portrait").At(0, 84),
            card.AttackTypeIcon = Ui.Icon(52).At(Anchor.TopLeft, 32, -32),
            progress.ProgressPanel,
            progress.LockedIndicator,
            card.NameText = Wrapped(Bold(Ui.Text("", Theme.SmallText))).Sized(240, 84).At(0, -64),
            bar.At(Anchor.Bottom, 4, 42).With(Ui.Icon("icons/shard", 54).At(Anchor.Left, 8, 2)),
            badges.SelectedIndicator,
            badges.NewIndicator);
    }

    static CharacterView TeamMember()
    {
        var (card, member) = (NewCard().Sized(MemberSize.X, MemberSize.Y), new TeamMemberItemView { title = Caption() });
        return card.With(
            member,
            card.Frame = Ui.Picture("ui/card").Sized(98).At(Anchor.Left, 49, 0).Hidden(),
            card.ColorPlate = Ui.Picture("ui/portrait-gray").Sized(98).At(Anchor.Left, 49, 0),
            card.Portrait = Ui.Icon(82).At(Anchor.Left, 49, 5),
            member.title);
    }

    /// <summary>Beside the portrait, on two lines at most.</summary>
    static Label Caption() =>
        Wrapped(Bold(Ui.Text("", Theme.SmallText))).Tinted(Theme.SoftText).Aligned(Anchor.Left)
            .Sized(MemberSize.X - CaptionLeft, MemberSize.Y).At(Anchor.Left, CaptionLeft + ((MemberSize.X - CaptionLeft) / 2), 0);

    const float CaptionLeft = 104;

    static Label Wrapped(Label label) => label.Do(it => it.Fit = TextFit.Wrap);

    /// <summary>The bold weight is a little narrower, so that "Werecheetah" and "Jackal Temple" each take one line on a card.</summary>
    static Label Bold(Label label) => label.Do(it => it.Weight = FontWeight.Bold);

    static Button PopupButton(string name, string caption, Hue hue) => Ui.Button(name, hue, Ui.Text(caption, 38, 180));
}
