using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A template that the game scales to the area that it covers, drawn so that this stretches nothing in it.</summary>
abstract class AreaRecipe : TemplateRecipe
{
    /// <summary>The area, in cells of the enemy grid.</summary>
    public Vector2 Cells { get; init; } = Vector2.One;

    protected SceneObject Unscaled(string name, params IEnumerable<ISceneNode?> parts) =>
        World.Node(name, parts).Scaled(1 / Cells.X, 1 / Cells.Y);
}

/// <summary>What a cast looks and sounds like. It plays in real time, as the spell's hit is timed, and removes itself.</summary>
sealed class SpellVisualRecipe : AreaRecipe, IChecked
{
    /// <summary>Behind the units.</summary>
    public List<ParticleStyle> Ground { get; init; } = [];

    public required List<ParticleStyle> Air { get; init; }

    /// <summary>Sound keys by their time.</summary>
    public Dictionary<float, string> Sounds { get; init; } = [];

    public override ISceneNode Build()
    {
        var emitters = Ground.Select(style => Emitter(style, Order.Shadows - 1)).Concat(Air.Select(style => Emitter(style, Order.Effects)));
        var root = new Particles(new ParticleStyle { Sprites = [], RealTime = true }) { DestroyWhenDone = true }.On("SpellVisual");
        return root.With(Unscaled("Emitters", emitters)).With(Sounds.Select(Cue));
    }

    public void Check(ContentCheck check) => Sounds.Values.ToList().ForEach(check.RequireSound);

    static Particles Emitter(ParticleStyle style, int order)
    {
        style.RealTime = true;
        return new Particles(style) { SortingOrder = order }.On("Emitter");
    }

    static Flourish Cue(KeyValuePair<float, string> cue) =>
        new(item => Tween.Delay(item, cue.Key, () => Foundation.Sounds.PlayIndependent(cue.Value)));
}

/// <summary>The frame around the cells that a spell would hit: bright where it can be cast, grey where it cannot.</summary>
sealed class IndicatorRecipe : AreaRecipe
{
    const float Margin = 0.12f;

    /// <summary>The part of the frame's width within which units are caught.</summary>
    public float Reach { get; init; } = 1;

    public Color Color { get; init; } = Color.White;
    public bool IsFriendly { get; init; }

    public override ISceneNode Build()
    {
        var indicator = new IndicatorItemController { isFriendly = IsFriendly };
        var circle = MathF.Min(Cells.X, Cells.Y) * 0.92f;
        return indicator.On("SpellIndicator").With(
            new BoxCollider(new Vector2(Reach)) { IsTrigger = true },
            indicator.activeTransform = Frame("Active", Color, Order.Shadows - 2)
                .With(World.Picture("fx/magic-circle", Order.Shadows - 1, circle, circle).Tinted(Color).With(Flourish.Spin(5)))
                .Hidden(),
            indicator.passiveTransform = Frame("Passive", Theme.SoftText.WithAlpha(0.6f), Order.Effects));
    }

    SceneObject Frame(string name, Color color, int order) => Unscaled(name,
        World.Picture("ui/rounded", order - 1, Cells.X + (2 * Margin), Cells.Y + (2 * Margin))
            .Tinted(Theme.Outline.WithAlpha(color.A * 0.5f)),
        World.Picture("ui/frame", order, Cells.X + Margin, Cells.Y + Margin).Tinted(color));
}

/// <summary>The mark on a unit that the aimed spell would hit.</summary>
sealed class MarkerRecipe : TemplateRecipe
{
    public required Sprite Sprite { get; init; }
    public Color Color { get; init; } = Color.White;

    public override ISceneNode Build() => World.Node("SpellMarker",
        Flourish.PopIn(),
        World.Picture(Sprite.Id, Order.Effects, 1.1f, 1.1f).Tinted(Color).At(0, 0.2f).With(Flourish.Spin(4)));
}

/// <summary>The forest trap: a band of vines across the field.</summary>
sealed class ThicketRecipe : TemplateRecipe
{
    const int Width = 8;

    public override ISceneNode Build() =>
        new ForestTrapCollider().On("ForestTrap")
            .With(new BoxCollider(new Vector2(Width, 0.8f)) { IsTrigger = true })
            .With(Enumerable.Range(0, Width).Select(Vine));

    static SpriteRenderer Vine(int index) =>
        World.Picture("fx/vines", Order.Shadows, 1.3f, 1.3f).At(index - ((Width - 1) / 2f), index % 2 * 0.15f)
            .With(Flourish.PopIn(0.05f * (index + 1)));
}
