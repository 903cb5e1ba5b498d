using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The pieces that skills add to a battle: the portrait bar, the row spells and the panel of their intros.</summary>
static class SkillKit
{
    static readonly Color EmptyBar = Color.Hex("#4a4384");

    public static PortraitView Portraits(UIManager uiManager, GameManager gameManager)
    {
        var holder = Ui.Row().Spaced(30).Sized(0, 150);
        var view = new PortraitView
        {
            characterRepo = Content.Single<CharacterRepo>(),
            holder = holder.SceneObject,
            template = new(Portrait),
            uiManager = uiManager,
            gameManager = gameManager,
        };
        return view.On(Ui.Box("Portraits", holder).AlongBottom(150, gap: 248));
    }

    public static RowCastingManager RowSpells()
    {
        var setup = Content.Single<RowSpellSetup>();
        var token = new Template(() => World.Node("Token",
            World.Picture("ui/glow", Order.Shadows, 3, 3).Tinted(Theme.Glow.WithAlpha(0.6f)).With(Flourish.Pulse(0.15f, 1.6f)),
            World.Picture("board/row-token", Order.Shadows + 1, 1.96f, 1.96f)));
        return new RowCastingManager { spells = setup.Spells, config = setup.Config, indicatorOffset = 0.12f, tokenTemplate = token }
            .On("RowSpells");
    }

    public static UiRect InvocationPanel() => Ui.Page("Invocation", new Group { CatchesPointer = false }).Hidden();

    static CharacterPortraitItemView Portrait()
    {
        var view = new CharacterPortraitItemView { uiConfig = Content.Single<CoreUIConfig>() };
        view.button = Ui.Button("CastButton",
            view.frame = Ui.Picture("ui/portrait-gray"),
            view.face = Ui.Icon(112).Named("Head").At(-14, 16),
            Ui.Icon("board/row-token", 76).Named("Skill").At(Anchor.Right, -24, 4).With(view.icon = Ui.Icon(54)));
        view.button.DisabledTint = new Color(0.88f, 0.86f, 0.92f);
        view.slider = Ui.Bar(164, 34, Theme.Blue).At(Anchor.Bottom, 0, 14).Do(bar => bar.Value = 0);
        view.fillBar = view.slider.Fill;

        // The kit's dark trough would vanish against the tray.
        var trough = Ui.Picture("ui/bar-fill").Stretched(6).Tinted(EmptyBar);
        view.slider.With(trough);
        trough.SceneObject.SiblingIndex = 0;
        return view.On(Ui.Box("Portrait",
            view.readyEffect = Ui.Page("ReadyEffect"),
            view.button.Stretched(0, 6, 0, 12),
            view.slider,
            view.invocationEffect = Ui.Page("InvocationEffect").Lifted(Order.AboveHud)).Sized(172, 150));
    }
}

/// <summary>The spells that a battle's rows can gain, and the rules by which they do.</summary>
sealed class RowSpellSetup : IChecked
{
    public required List<RowCastingSpell> Spells { get; init; }
    public required RowCastingConfig Config { get; init; }

    public void Check(ContentCheck check) =>
        check.Require(Spells.Sum(spell => spell.Priority) > 0, "Some row spell needs a priority above 0.");
}
