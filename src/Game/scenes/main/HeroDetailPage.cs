/*
 * Builds the hidden popup that shows one hero's picture, numbers, block shapes, skill and stats,
 * and offers the upgrade. Build creates a single CharacterDetailView, and the section helpers both
 * return their layout and store the labels, images and buttons in that view. No hero is known yet,
 * so the value labels start empty and wait for the view to fill them. Shape differs: it is handed
 * over as a delegate and works from a layout and a hero given to it later.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The page on which one hero is shown off and upgraded.</summary>
static class HeroDetailPage
{
    /// <summary>
    /// The sections share this width, which leaves 40 on either side of the 1000-wide panel. Inner
    /// rows are cut to it: three key stats of 296 with two gaps of 16 make 920, and so do two tabs
    /// of 454 with a gap of 12.
    /// </summary>
    const float Width = 920;
    const float ShapesHeight = 230;
    const float LargestCell = 46;

    public static CharacterDetailView Build()
    {
        var view = new CharacterDetailView
        {
            _characterRepo = Content.Single<CharacterRepo>(),
            _walletRepo = Content.Single<WalletRepositorySO>(),
            plates = Content.Single<CoreUIConfig>(),
            upgradeCelebration = Celebrations.Fanfare("LEVEL UP!", 520),
        };
        // The sections are 520, 130, 230 and 392 high, 1332 with three gaps of 20. Starting 90
        // below the top of the 1630-high panel, they leave about 208 at the bottom for the gold
        // counter and the upgrade button.
        var context = Ui.Column(Showcase(view), KeyStats(view), Shapes(view), GeneralInfo(view)).Named("Context").Spaced(20);
        // The upgrade button and the max-level mark take the same spot, so moving one means moving
        // the other. The page starts hidden, and MainScene hands its view to UIManager.
        return view.On(Ui.Page("CharacterDetailView",
            Ui.Dim(),
            Ui.Panel("Main",
                context.Pivoted(Anchor.Top).At(Anchor.Top, 0, -90),
                Ui.Ribbon(Theme.Blue, view.NameText = Ui.Title(), 820).At(Anchor.Top, -20, -4),
                Ui.IconButton("CloseButton", Theme.Red, "icons/close", 104).At(Anchor.TopRight, -36, -14).OnClick(view.Close),
                Gold(view).At(Anchor.BottomLeft, 200, 150),
                view.shortfallText = Ui.Text("", Theme.SmallText, 400).Do(text => (text.Fit, text.Weight) = (TextFit.Wrap, FontWeight.Bold))
                    .Sized(400, 90).Tinted(Theme.GoldText).At(Anchor.BottomLeft, 220, 62),
                UpgradeButton(view).At(Anchor.BottomRight, -310, 116),
                view.maxLevelIndicator = CommanderPage.MaxLevelMark().At(Anchor.BottomRight, -310, 116),
                Flourish.PopIn())
            .Sized(1000, 1630).At(0, -20)))
            .Lifted(Order.Popups).Hidden();
    }

    static UiRect Showcase(CharacterDetailView view)
    {
        view.figure = new FigureView(Content.Get<ClipSet>("swing")).On(Ui.Box("Hero")).Scaled(1.72f).At(Anchor.Bottom, 0, 62);
        view.colorPlate = Ui.Picture("ui/portrait-gray").Sized(450, 520).At(Anchor.Left, 225).With(
            Ui.Box("Light", new Mask(), Ui.Rays(760, Color.White.WithAlpha(0.3f)), Celebrations.Emitter("showcase-motes"))
                .Stretched(22, 22, 22, 32),
            Ui.Picture("fx/shadow").Sized(300, 70).At(Anchor.Bottom, 0, 68),
            view.figure);
        // ShardBar takes this progress view and hands back the indicator that the status view
        // needs, so these three steps have to keep their order.
        view.ProgressView = new CharacterProgressView();
        var bar = HeroCards.ShardBar(view.ProgressView, 390, 62, out var ready);
        view.StatusView = new CharacterStatusView { UpgradeIndicators = [ready] };
        return Ui.Box("Showcase",
            view.colorPlate,
            Ui.Box("About",
                Ui.Text("Level", Theme.LargeText, 160).Tinted(Theme.GoldText).At(Anchor.Top, -64, -56),
                Ui.Badge(Theme.Blue.Color, 110, view.LevelText = Ui.Text("", 60)).At(Anchor.Top, 84, -56),
                Tag("icons/flag", view.FactionText = Ui.Text("", Theme.SmallText), 256).At(Anchor.TopLeft, 128, -160),
                Tag("icons/range", view.AttackTypeText = Ui.Text("", Theme.SmallText), 180).At(Anchor.TopRight, -90, -160),
                view.DescriptionText = Ui.Body("", 34).Sized(430, 210).At(0, -55),
                bar.At(Anchor.Bottom, 14, 48).With(view.ProgressView, view.StatusView, view.Icon = Ui.Icon(88).At(Anchor.Left, 4, 2)))
            .Stretched(474, 0, 0, 0))
        .Sized(Width, 520);
    }

    static Image Tag(string iconId, Label text, float width) =>
        Ui.Picture("ui/pill").Sized(width, 64).With(Ui.Icon(iconId, 56).At(Anchor.Left, 24), text.Stretched(56, 0, 18, 2));

    static StackLayout KeyStats(CharacterDetailView view) =>
        Ui.Row(
            KeyStat("Damage", "icons/sword", out view.DamageText),
            KeyStat("Health", "icons/heart", out view.HealthText),
            KeyStat("Speed", "icons/speed", out view.AttackSpeedText)).Spaced(16);

    /// <summary>
    /// The label is created inside the argument list, so one expression places it in the box and
    /// passes it out for the view to keep.
    /// </summary>
    static Image KeyStat(string caption, string iconId, out Label value) =>
        Ui.Inset(caption,
            Ui.Icon(iconId, 88).At(Anchor.Left, 66),
            Ui.Text(caption, Theme.SmallText, 160).Tinted(Theme.SoftText).At(46, 32),
            value = Ui.Text("", Theme.LargeText, 160).At(46, -16))
        .Sized(296, 130);

    static Image Shapes(CharacterDetailView view)
    {
        view.shapes = new HeroShapesView
        {
            holder = Ui.Row().Spaced(38).At(110, 2).SceneObject,
            strengthText = Ui.Text("", Theme.SmallText, 240).At(Anchor.Left, 140, -26),
            colors = Content.Single<ColorDefinitionConfig>(),
            buildShape = Shape,
        };
        var title = Ui.Text("Blocks", 46, 200).Tinted(Theme.GoldText).At(Anchor.Left, 120, 26);
        return Ui.Inset("Blocks", view.shapes, title, view.shapes.strengthText, view.shapes.holder).Sized(Width, ShapesHeight);
    }

    /// <summary>
    /// Draws one block layout as a box of tiles, each carrying the hero's picture. The layout needs
    /// at least one cell, because Aggregate without a seed throws on an empty list; Max does the
    /// same for a hero without layouts.
    /// </summary>
    static UiRect Shape(BlockLayout layout, CharacterModel hero)
    {
        // Looks at the hero's whole list, not just this layout, so that the hero's shapes share
        // one cell size. Rows are distinct Y values: cells at Y 0, 0 and 1 make two.
        var mostRows = hero.BlockLayoutList.Max(shape => shape.UnitPositions.DistinctBy(cell => cell.Y).Count());
        // The inset's height less 30 leaves 200 for the rows. Four rows would allow 50 and are
        // held to 46; five rows give 40.
        var cellSize = MathF.Min(LargestCell, (ShapesHeight - 30) / mostRows);
        var cells = layout.UnitPositions.ConvertAll(cell => new Vector2(cell.X, cell.Y) * cellSize);
        var (min, max) = (cells.Aggregate(Vector2.Min), cells.Aggregate(Vector2.Max));
        // Moves the middle of the shape to zero. At a size of 46, cells (0,0), (1,0) and (1,1)
        // land at (-23,-23), (23,-23) and (23,23). The box is the span plus one cell, 46 + 46 =
        // 92, since half a cell sticks out past the centres at each end. Invariant lower-casing
        // keeps the sprite name the same under any system language.
        return Ui.Box("Shape", cells.Select(cell => cell - ((min + max) / 2)).Select(place =>
                Ui.Icon($"board/block-{hero.BlockColor.ToString().ToLowerInvariant()}", cellSize).At(place.X, place.Y)
                    .With(Ui.Icon(cellSize * 0.74f).At(0, 2).Do(face => face.Sprite = hero.Sprite))))
            .Sized(max.X - min.X + cellSize, max.Y - min.Y + cellSize);
    }

    static UiRect GeneralInfo(CharacterDetailView view)
    {
        // Stats begins hidden to match the Skill tab being on, so sheets and tabs agree before
        // either handler has run.
        var (skill, stats, group) = (SkillPanel(view), StatsPanel(view).Hidden(), new ToggleGroup());
        Toggle[] tabs = [Tab("Skill", skill, group).Do(tab => tab.IsOn = true), Tab("Stats", stats, group)];
        return Ui.Box("GeneralInfo",
            Ui.Row(tabs).Named("Foo").Spaced(12).At(Anchor.Top, 0, -46).With(group, new ToggleGroupInitializer { defaultToggle = tabs[0] }),
            Ui.Inset("Sheet", skill, stats).AlongBottom(290))
        .Sized(Width, 392);
    }

    static Toggle Tab(string caption, SceneObject sheet, ToggleGroup group)
    {
        var open = Ui.Picture(Theme.Blue.Button).Stretched();
        var tab = new Toggle { OnMark = open.SceneObject, Group = group };
        // Each tab governs just its own sheet. The click sounds for a tab that goes on while it is
        // the selected UI element, so the tab going off stays silent, as does a change from code
        // that leaves the selection elsewhere.
        tab.ValueChanged.Wire(isOn =>
        {
            sheet.IsActive = isOn;
            if (isOn && Run.Ui.Selected == tab)
                Sounds.Click();
        });
        return Ui.Pressable(tab, $"{caption}Toggle", Ui.Picture(Theme.Dark.Button).Stretched(), open, Ui.Text(caption, 40, 300).At(0, 7))
            .Sized(454, 92);
    }

    static UiRect SkillPanel(CharacterDetailView view) =>
        Ui.Page("Skill",
            Ui.Glow(300, Theme.Glow.WithAlpha(0.4f)).At(Anchor.Left, 140),
            view.SkillImage = Ui.Icon(190).At(Anchor.Left, 140),
            view.SkillName = Ui.Text("", 50, 620).Tinted(Theme.GoldText).Aligned(Anchor.Left).At(120, 82),
            view.SkillDescription = Ui.Body("", 36).Aligned(Anchor.TopLeft).Sized(620, 160).At(120, -38));

    static UiRect StatsPanel(CharacterDetailView view) =>
        Ui.Page("Stats",
            Ui.Grid("Rows", 2, new Vector2(440, 58), 8).Sized(Width, 0).With(
                Stat("Damage", "icons/sword", out view.DamageDetailText),
                Stat("Attack speed", "icons/speed", out view.AttackSpeedDetailText),
                Stat("Critical chance", "icons/critical", out view.CritiacalHitChangeText),
                Stat("Critical damage", "icons/star", out view.CritiacalHitMultiplierText),
                Stat("Range", "icons/range", out view.AttackRangeText),
                Stat("Dodge", "icons/dodge", out view.DodgeChangeText),
                Stat("Magic defence", "icons/magical", out view.MagicDefenceText),
                Stat("Physical defence", "icons/shield", out view.PhysicalDefenceText)));

    static UiRect Stat(string caption, string iconId, out Label value) =>
        Ui.Box(caption,
            Ui.Icon(iconId, 40).At(Anchor.Left, 26),
            Ui.Body(caption, Theme.SmallText).Aligned(Anchor.Left).Stretched(52, 0, 96, 0),
            value = Ui.Text("", Theme.SmallText, 180).Aligned(Anchor.Right).At(Anchor.Right, -98));

    static Image Gold(CharacterDetailView view)
    {
        var counter = new CurrencyInfoView { Id = Currency.Gold, WalletRepository = view._walletRepo };
        return Ui.Counter("icons/gold", counter.InfoText = Ui.Text("", 40), 260).With(counter);
    }

    static Button UpgradeButton(CharacterDetailView view) => view.UpgradeButton =
        Ui.Button("UpgradeButton", Theme.Green,
            Ui.Text("Upgrade", Theme.LargeText, 260).At(-104, 0),
            Ui.Icon("icons/gold", 64).At(76, 0),
            view.UpgradeText = Ui.Text("", Theme.LargeText, 130).Tinted(Theme.GoldText).Aligned(Anchor.Left).At(180, 0))
        .Sized(540, 140);
}
