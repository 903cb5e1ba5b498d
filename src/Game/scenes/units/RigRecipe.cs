using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>An animated hero or enemy on its shadow. Its origin is the middle of the cell that it stands in.</summary>
sealed class RigRecipe : TemplateRecipe, IChecked
{
    const float FeetY = -0.3f;

    public required Sprite Rig { get; init; }
    public required ClipSet Clips { get; init; }

    /// <summary>Play on top of the clips. A rig without any has one animator play its clips, each whole, by their triggers.</summary>
    public ClipSet? Reactions { get; init; }

    public float Scale { get; init; } = 0.52f;

    /// <summary>The side of the drawing, in world units.</summary>
    public float Size => Rig.Size.Y * Scale / Camera.PixelsPerUnit;

    public void Check(ContentCheck check) =>
        check.RequireClips(Clips, Reactions is null ? ["Idle", "Attack"] : ["idle", "attack", "death"]);

    public override ISceneNode Build()
    {
        var shadow = World.Picture("fx/shadow", Order.Shadows, Size * 0.9f, Size * 0.36f).At(0, FeetY + 0.03f);
        var skeleton = new Skeleton(Rig, Clips) { SortingOrder = Order.Actors }.On("Rig").At(0, FeetY).Scaled(Scale);
        var animator = new Animator(Reactions ?? Clips);
        return World.Node("Visual",
            Reactions is null
                ? new CharacterAnimationController(animator)
                : new SkeletonAnimationController { shadow = shadow.SceneObject, idleAnimSpeed = 0.65f },
            new UnitVisual { mainList = [skeleton], shadow = shadow, shadowOrder = Order.Shadows },
            shadow,
            skeleton.With(animator));
    }
}
