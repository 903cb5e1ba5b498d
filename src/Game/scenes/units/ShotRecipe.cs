using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A projectile: its picture on a glow, with a streak and a trail behind it and an impact where it lands.</summary>
sealed class ShotRecipe : TemplateRecipe
{
    const float Radius = 0.14f;

    public required Sprite Picture { get; init; }
    public required Color Color { get; init; }
    public required ParticleStyle Trail { get; init; }

    /// <summary>Takes the shot's colour.</summary>
    public required List<ParticleStyle> Impact { get; init; }

    /// <summary>The part of the impact that keeps its own colours.</summary>
    public List<ParticleStyle> Flash { get; init; } = [];

    public float Size { get; init; } = 0.8f;
    public float LifeTime { get; init; } = 2.5f;

    /// <summary>Seconds a turn; 0 for a shot that points its way.</summary>
    public float SpinPeriod { get; init; }

    public override ISceneNode Build()
    {
        var shot = new Projectile { LifeTime = LifeTime };
        shot.impact = new BurstRecipe { Color = Color, Tinted = Impact, Plain = Flash }.AsTemplate();
        shot.trail = new Particles(Trail) { SortingOrder = Order.Shots - 2, Color = Color, DestroyWhenDone = true }.On("Trail");
        shot.nose = World.Node("Nose",
            Streak(),
            World.Picture("ui/glow", Order.Shots - 1, Size * 1.5f, Size * 1.5f).Tinted(Color.WithAlpha(0.75f)),
            World.Picture(Picture.Id, Order.Shots, Size, Size).With(SpinPeriod > 0 ? Flourish.Spin(SpinPeriod) : null));

        return shot.On("Shot").OnLayer("Projectile")
            .With(new CircleCollider(Radius) { IsTrigger = true, IsSwept = true }, shot.trail, shot.nose);
    }

    // It grows as the shot gets under way, or it would stick out behind the shooter.
    SceneObject Streak() => World.Node("Streak",
        new Flourish(streak => streak.Scaled(1, 0).ScaleTo(1, 0.14f)),
        World.Picture("fx/trail", Order.Shots - 1, Size * 1.2f, 2.2f).Tinted(Color.Lerp(Color, Color.White, 0.3f)).At(0, -1));
}
