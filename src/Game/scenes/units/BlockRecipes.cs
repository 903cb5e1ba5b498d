using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A block on the board with its health number, still without its look.</summary>
sealed class BlockRecipe : TemplateRecipe
{
    /// <summary>Without this, shots pass through and there is no health to show.</summary>
    public bool TakesHits { get; init; } = true;

    public override ISceneNode Build() => new BlockBehavior().On("Block").OnLayer("Block")
        .With(TakesHits ? [new BoxCollider(new Vector2(0.96f)), HealthNumber()] : []);

    /// <summary>A block on the board is drawn at about 0.85 of its own size, and its number must still read at the smallest text size.</summary>
    const float NumberSize = 40;

    static Canvas HealthNumber()
    {
        var view = new CharBlockHPView
        {
            hpText = Ui.Text("", NumberSize, 50).At(0, 1),
            lossText = Ui.Text("", NumberSize, 80).Named("Loss").Tinted(Theme.Red.Color).At(0, 30).Hidden(),
        };
        return Canvas.World("Health", Order.Blocks + 4).At(0.28f, -0.28f)
            .With(view, Ui.Picture("ui/circle").Sized(52).Tinted(Theme.Outline).With(Flourish.PopIn(0.1f), view.hpText), view.lossText);
    }
}

/// <summary>The look of a block: a face on a coloured tile, and a white sheen that its clips fade in.</summary>
sealed class BlockLookRecipe : TemplateRecipe
{
    public required Sprite Tile { get; init; }
    public required Sprite Face { get; init; }
    public required ClipSet Clips { get; init; }
    public required ClipSet Reactions { get; init; }

    public override ISceneNode Build() => World.Node("Visual",
        new SkeletonAnimationController { idleAnimSpeed = 1 },
        new Animator(Reactions),
        World.Node("Body",
            new ClipPlayer(Clips),
            World.Picture("ui/glow", Order.Blocks - 1, 2, 2).Named("Halo").Tinted(Theme.Glow).Hidden(),
            World.Picture(Tile, Order.Blocks),
            Sheen("Sheen", Order.Blocks + 1),
            World.Picture(Face.Id, Order.Blocks + 2, 0.78f, 0.78f).Named("Face").At(0, 0.04f),
            Sheen("Flash", Order.Blocks + 3)));

    SpriteRenderer Sheen(string name, int order) => World.Picture(Tile, order).Named(name).Do(it => it.Flash = 1).Hidden();
}

/// <summary>The hero who jumps out of a blasted cell, still without a look.</summary>
sealed class BlastActorRecipe : TemplateRecipe
{
    public override ISceneNode Build() => new CharacterUnitBehavior().On("BlastActor").With(Flourish.PopIn());
}
