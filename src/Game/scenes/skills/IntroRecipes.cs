using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>What the intros of all casts share: the skill that they announce, and its colour.</summary>
abstract class IntroRecipe : TemplateRecipe
{
    public required SkillSO Skill { get; init; }
    public required Color Color { get; init; }

    /// <summary>A part that grows from one scale as the intro opens, and to another as it closes.</summary>
    protected static CastIntro Piece(string name, Vector2 before, Vector2 after, params IEnumerable<ISceneNode?> content)
    {
        var piece = new CastIntro { group = new Group(), scaleBefore = before, scaleAfter = after };
        return piece.On(Ui.Box(name, content).With(piece.group));
    }

    protected Image Emblem(float size) => Ui.Icon(Skill.Entity.Icon.Id, size).With(Flourish.Pulse(0.12f, 0.5f));

    protected Image Circle(float size, float period) => Ui.Picture("fx/magic-circle").Sized(size).Tinted(Color).With(Flourish.Spin(period));

    protected Image Plate(float width, float height) =>
        Ui.Picture("ui/rounded").Sized(width, height).Tinted(Theme.Night).With(Ui.Picture("ui/frame").Stretched().Tinted(Color));
}

/// <summary>The intro of a row spell or bonus skill: a banner over the header, and a circle on the board, under any banner there.</summary>
sealed class SpellIntroRecipe : IntroRecipe
{
    const float BoardMiddle = 930;

    public override ISceneNode Build() =>
        Ui.Page("SpellIntro", Charge().At(Anchor.Bottom, 0, BoardMiddle).Lifted(Order.AboveHud), Banner().At(Anchor.Top, 0, -112));

    CastIntro Banner() => Piece("Banner", new(0.3f, 1), new(1.1f, 0),
        Plate(800, 210).With(
            Ui.Rays(280, Color).At(Anchor.Left, 80),
            Emblem(112).At(Anchor.Left, 80),
            Ui.Text(Skill.Entity.Name, 46, 590).Tinted(Color).At(70, 66),
            Ui.Body(Skill.Entity.Description, Theme.SmallText).Tinted(Color.White).Sized(610, 126).At(70, -30)));

    CastIntro Charge() => Piece("Charge", new(1.7f), new(0.1f),
        Circle(440, 5).Tinted(Color.WithAlpha(0.55f)),
        Ui.Glow(260, Color.WithAlpha(0.7f)).With(Flourish.Pulse(0.25f, 0.4f)),
        new Particles(Gathering()).On(Ui.Box("Sparks")),
        Emblem(96));

    ParticleStyle Gathering() => new()
    {
        Sprites = [Art.Get("fx/spark")],
        Colors = [Color, Color.White],
        Rate = 40,
        Life = 0.45f,
        Radius = 340,
        Speed = -700,
        Size = new(28, 56),
        AlphaOverLife = "0 1 1 0",
    };
}

/// <summary>The intro of a hero's skill: the portrait flares, and the skill's name springs up over it.</summary>
sealed class HeroIntroRecipe : IntroRecipe
{
    public override ISceneNode Build() => Ui.Page("HeroIntro",
        Piece("Flare", new(0.2f), new(1.4f),
            Ui.Rays(380, Color.WithAlpha(0.8f)),
            Ui.Glow(260, Color),
            Circle(240, 4),
            new Particles(Fountain()).On(Ui.Box("Sparks")),
            Ui.Icon("board/row-token", 164).At(0, 22).With(Emblem(112))),
        Piece("Name", new(0.2f), new(1, 0), Plate(236, 102).With(Wrapped(Skill.Entity.Name))).At(Anchor.Bottom, 0, 6));

    // A long name takes two lines rather than shrinking.
    static Label Wrapped(string name) =>
        Ui.Text(name, Theme.SmallText, 212).Do(text => text.Fit = TextFit.Wrap).Sized(212, 92);

    ParticleStyle Fountain() => new()
    {
        Sprites = [Art.Get("fx/spark"), Art.Get("fx/star")],
        Colors = [Color, Color.White],
        Count = 22,
        Spread = 150,
        Speed = new(400, 1000),
        Drag = 4,
        Life = new(0.5f, 0.9f),
        Size = new(24, 52),
        Spin = new(-300, 300),
    };
}

/// <summary>Tells that a portrait can be tapped: a golden blaze behind it, and a call over its mana bar.</summary>
sealed class ReadyGlowRecipe : TemplateRecipe
{
    public override ISceneNode Build() => Ui.Page("Ready",
        Ui.Rays(290, Theme.GoldText),
        Ui.Glow(330, Theme.GoldText).With(Flourish.Pulse(0.15f, 0.8f)),
        Ui.Picture("ui/rounded").Stretched(-8, -8, -8, 0).Tinted(Theme.GoldText).With(Flourish.Pulse(0.04f, 0.8f)),
        Ui.Page("Front",
            new Particles(Sparks()).On(Ui.Box("Sparks")),
            Ui.Picture(Theme.Yellow.BarFill).Sized(132, 30).OnManaBar(),
            Ui.Text("CAST!", 36, 120).OnManaBar().With(Flourish.Pulse(0.14f, 0.8f))).Lifted(Order.Hud + 1));

    static ParticleStyle Sparks() => new()
    {
        Sprites = [Art.Get("fx/spark")],
        Colors = [Theme.GoldText, Color.White],
        Count = 6,
        Rate = 9,
        Area = new Vector2(180, 110),
        Spread = 20,
        Speed = new(50, 120),
        Life = new(0.6f, 1),
        Size = new(22, 44),
        SizeOverLife = "0 1@0.3 0",
    };
}
