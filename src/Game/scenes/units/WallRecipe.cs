using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The player's wall, in its place below the board.</summary>
sealed class WallRecipe : TemplateRecipe
{
    /// <summary>Each picture by the largest share of health at which it shows.</summary>
    public required Dictionary<float, Sprite> Looks { get; init; }

    public required ClipSet Reactions { get; init; }
    public required ParticleStyle Heal { get; init; }
    public required Template Debris { get; init; }

    public override ISceneNode Build()
    {
        var wall = new PlayerWall().On("PlayerWall").OnLayer("PlayerWall").At(0, -4.95f);
        List<SceneObject> looks = [.. Looks.OrderBy(look => look.Key).Select(look => Look(look.Value).Hidden())];
        looks[^1].IsActive = true;

        var animator = new Animator(Reactions).On(World.Node("Looks", looks));
        var view = new PlayerWallVisualController
        {
            playerWall = wall,
            transformSwitch = { tresholds = [.. Looks.Keys], transforms = looks },
            healParticle = new Particles(Heal) { PlayOnEnable = false, SortingOrder = Order.AboveHud }.On("Heal"),
        };

        // Wider than the screen, so that no shot slips round it.
        return wall.With(new BoxCollider(new Vector2(14, 0.8f)), view, new HitReaction(animator, Debris), animator, view.healParticle);
    }

    static SceneObject Look(Sprite sprite) =>
        Stretch(sprite, 0).With(Backdrop.Columns.Except([0]).Select(column => Stretch(sprite, column).Named("Wing")));

    static SceneObject Stretch(Sprite sprite, int column) =>
        World.Picture(sprite, Order.BoardOverlay).At(column * sprite.Size.X / Camera.PixelsPerUnit, 0).SceneObject;
}
