/*
 * Assembles free-moving units for the sandbox. Each sealed recipe hands Equip a fresh behaviour, a
 * layer name and a bar colour, and Equip adds the parts that heroes and enemies share. The shared
 * damage numbers are attached first and then retuned in place, so the order of those two steps
 * matters.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A free-moving unit with its widgets, still without its look.</summary>
abstract class FreeUnitRecipe : TemplateRecipe
{
    const float BodyRadius = 0.45f;

    public required ParticleStyle Heal { get; init; }

    protected FreeUnit<TModel> Equip<TModel>(FreeUnit<TModel> unit, string layer, Hue barHue)
        where TModel : UnitModel
    {
        var staging = new ActorStaging();
        // With PlayOnEnable off, the particles do not burst when the unit appears; the HealEffect
        // attached below holds them.
        var sparkle = new Particles(Heal) { PlayOnEnable = false, SortingOrder = Order.Effects }.On("Heal");
        unit.Guarded.Wire(staging.Show);
        unit.effectController = new EffectController().On("Effects");
        unit.visual = new SpriteRenderer(null) { SortingOrder = Order.Actors }.On("PlainVisual").SceneObject;

        // The bar comes first: that is the child that a cheering hero hides.
        unit.On(layer).OnLayer(layer)
            .With(HealthBar(barHue), new CircleCollider(BodyRadius), staging, unit.visual, unit.effectController)
            .With(sparkle.With(new HealEffect { particle = sparkle }))
            .WithDamageNumbers(height: 0.55f, growth: 1.5f);

        // The billboard exists only once WithDamageNumbers has run. Its general range of 50 to 80
        // gives way to 36 to 60 here, and one more label gets a tint.
        var numbers = unit.Require<DamageBillboardController>();
        (numbers.minSize, numbers.maxSize, numbers.fadeDelay) = (36, 60, 0.6f);
        numbers.tints[ActorStaging.CriticalLabel] = Theme.GoldText;
        return unit;
    }

    static Canvas HealthBar(Hue hue)
    {
        var bar = Ui.Bar(84, 19, hue).Named("HealthBar").At(0, -47);
        foreach (var image in bar.GetAllInChildren<Image>())
            image.PixelsPerUnitMultiplier = 2.5f;
        // ActorHPBar works on the fill of this same bar, so the two are joined here.
        return Canvas.World("Badges", Order.Badges).With(bar.With(new ActorHPBar { fillMask = bar.Fill }));
    }
}

/// <summary>A free-moving hero.</summary>
sealed class FreeHeroRecipe : FreeUnitRecipe
{
    /// <summary>Degrees that the hero leans towards its target at most.</summary>
    public float MaxTurn { get; init; } = 180;

    public override ISceneNode Build() => Equip(new CharacterBehaviour { maxTurn = MaxTurn }, "Hero", Theme.Green);
}

/// <summary>A free-moving enemy.</summary>
sealed class FreeEnemyRecipe : FreeUnitRecipe
{
    public override ISceneNode Build() => Equip(new EnemyBehaviour(), "Enemy", Theme.Red);
}
