using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The pieces that skills add to a battle: the portrait bar, the row spells and the panel of their intros.</summary>
static class SkillKit
{
    const float ManaBarWidth = 150;

    static readonly Color EmptyBar = Color.Hex("#4a4384");
    static readonly Color SkillDisc = Color.Hex("#fff3d9");

    public static PortraitView Portraits(UIManager uiManager, GameManager gameManager)
    {
        var holder = Ui.Row().Spaced(24).Sized(0, 150);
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

    /// <summary>Puts a rectangle on a portrait's mana bar, which leaves the right corner to the skill.</summary>
    public static T OnManaBar<T>(this T node)
        where T : ISceneNode => node.At(Anchor.Bottom, -20, 12);

    static CharacterPortraitItemView Portrait()
    {
        var view = new CharacterPortraitItemView { uiConfig = Content.Single<CoreUIConfig>() };
        view.button = Ui.Button("CastButton",
            view.frame = Ui.Picture("ui/portrait-gray"),
            view.face = Ui.Icon(126).Named("Head").At(0, 13));

        // The bar and the ready glow tell whether it can be tapped, so the hero keeps full colour.
        view.button.DisabledTint = Color.White;
        view.slider = Ui.Bar(ManaBarWidth, 34, Theme.Blue).OnManaBar().Do(bar => bar.Value = 0);
        view.fillBar = view.slider.Fill;

        // The kit's dark trough would vanish against the tray.
        var trough = Ui.Picture("ui/bar-fill").Stretched(6).Tinted(EmptyBar);
        view.slider.With(trough);
        trough.SceneObject.SiblingIndex = 0;
        return view.On(Ui.Box("Portrait",
            view.readyEffect = Ui.Page("ReadyEffect"),
            view.button.Stretched(0, 0, 0, 8),
            view.slider,
            Ui.Badge(SkillDisc, 64).Named("Skill").At(Anchor.BottomRight, -20, 24).With(view.icon = Ui.Icon(50)),
            view.invocationEffect = Ui.Page("InvocationEffect").Lifted(Order.AboveHud)).Sized(184, 150));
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
