/*
 * Assembles an obstacle from its picture, a collider, a health bar and the parts that react to
 * hits. Build makes the body and its animator first, because UnitVisual and HitReaction are handed
 * those same objects.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>An obstacle, which shudders under hits and breaks into debris.</summary>
sealed class ObstacleRecipe : TemplateRecipe
{
    public required Sprite Picture { get; init; }
    public required ClipSet Reactions { get; init; }
    public required Template Debris { get; init; }

    public override ISceneNode Build()
    {
        var body = World.Picture(Picture.Id, Order.Shadows + 1, 1.05f, 1.05f).At(0, 0.06f);
        // A child of the body, so it follows the body's movement. It has the same size and a
        // higher order, which lets it cover the picture when shown.
        var flash = World.Picture(Picture.Id, Order.Actors, 1.05f, 1.05f).Named("Flash").Do(it => it.Flash = 1).Hidden();
        var animator = new Animator(Reactions).On(body.With(flash));

        return new ObstacleBehavior().On("Obstacle").OnLayer("Enemy")
            .With(
                new BoxCollider(new Vector2(0.8f, 0.5f)) { Offset = new Vector2(0, 0.2f) },
                new UnitVisual { mainList = [body], shadowOrder = Order.Shadows },
                new HitReaction(animator, Debris),
                body,
                Canvas.World("Badges", Order.Badges).With(UnitBadges.HealthBar(70, 18).At(0, -42)))
            .WithDamageNumbers(height: 0.5f, growth: 0.7f);
    }
}
