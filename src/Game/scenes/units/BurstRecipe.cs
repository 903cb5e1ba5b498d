using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A one-off particle effect that removes itself.</summary>
sealed class BurstRecipe : TemplateRecipe
{
    public Color Color { get; init; } = Color.White;

    /// <summary>Drawn in <see cref="Color"/>.</summary>
    public List<ParticleStyle> Tinted { get; init; } = [];

    /// <summary>Drawn in their own colours, in front of the tinted ones.</summary>
    public List<ParticleStyle> Plain { get; init; } = [];

    public float Scale { get; init; } = 1;

    /// <summary>Plays behind the blast actors in place of in front of everything.</summary>
    public bool IsLow { get; init; }

    public override ISceneNode Build()
    {
        List<Particles> emitters = [.. Tinted.Select(style => Emitter(style).Tinted(Color)), .. Plain.Select(Emitter)];
        emitters[0].DestroyWhenDone = true;
        return emitters[0].With(emitters.Skip(1)).Scaled(Scale);
    }

    Particles Emitter(ParticleStyle style) => new Particles(style) { SortingOrder = IsLow ? Order.Actors - 1 : Order.Effects }.On("Burst");
}
