using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A skill's projectile: a glowing picture that sheds a trail.</summary>
sealed class SkillFlightRecipe : TemplateRecipe
{
    public required Sprite Sprite { get; init; }
    public required Color Color { get; init; }
    public required Sprite Trail { get; init; }

    /// <summary>In world units.</summary>
    public float Size { get; init; } = 1.3f;

    /// <summary>The turn, in degrees, that makes the picture point up.</summary>
    public float Turn { get; init; }

    public bool Spins { get; init; }

    public override ISceneNode Build() => new Projectile().On(World.Node("SkillFlight",
        World.Picture("fx/trail", Order.AboveHud, Size * 1.1f, Size * 2.4f).Tinted(Color).At(0, -Size),
        World.Picture("ui/glow", Order.AboveHud, Size * 2, Size * 2).Tinted(Color),
        new Particles(TrailStyle()) { SortingOrder = Order.AboveHud }.On("Trail"),
        World.Picture(Sprite.Id, Order.AboveHud + 1, Size, Size).Rotated(Turn).With(Spins ? Flourish.Spin(0.5f) : null)));

    ParticleStyle TrailStyle() => new()
    {
        Sprites = [Trail],
        Colors = [Color, Color.White],
        Rate = 70,
        Life = new(0.2f, 0.4f),
        Speed = new(30, 140),
        Size = new(26, 54),
        Rotation = new(-40, 40),
        SizeOverLife = "1 0.2",
        WorldSpace = true,
    };
}

/// <summary>Where a skill lands: a flash and a shock ring, a picture that bursts up, and debris.</summary>
sealed class SkillImpactRecipe : TemplateRecipe
{
    public required Sprite Sprite { get; init; }
    public required Color Color { get; init; }
    public required Sprite Debris { get; init; }
    public Color Tint { get; init; } = Color.White;

    /// <summary>The picture's width in pixels.</summary>
    public float Size { get; init; } = 220;

    /// <summary>How far above the hit the picture's middle lies, in world units.</summary>
    public float Lift { get; init; }

    public override ISceneNode Build() => Glow().With(
        Flash("fx/ring", 340, 0.32f, "0.2 0.85@0.4 1"),
        Emitter(new() { Sprites = [Sprite], Colors = [Tint], Count = 1, Life = 0.5f, Size = Size, SizeOverLife = "0.4 1.1@0.2 1" })
            .At(0, Lift),
        Emitter(new()
        {
            Sprites = [Debris],
            Colors = [Color, Color.White],
            Count = 14,
            Life = new(0.4f, 0.75f),
            Radius = new(40, 80),
            Speed = new(450, 900),
            Drag = 4,
            Gravity = 500,
            Size = new(24, 52),
            Spin = new(-360, 360),
            SizeOverLife = "1 1 0.3",
        }));

    static Particles Emitter(ParticleStyle style) => new Particles(style) { SortingOrder = Order.Effects }.On("Burst");

    Particles Glow() => Flash("ui/glow", 340, 0.3f, "0.6 1").Named("SkillImpact").Do(root => root.DestroyWhenDone = true);

    Particles Flash(string spriteId, float size, float life, Keys growth) =>
        Emitter(new() { Sprites = [Art.Get(spriteId)], Colors = [Color], Count = 1, Life = life, Size = size, SizeOverLife = growth });
}
