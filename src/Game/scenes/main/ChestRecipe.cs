using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A chest as it is opened: its rig, the light that pours out of it and what flies up with the lid.</summary>
sealed class ChestRecipe : TemplateRecipe
{
    const float RigScale = 1.5f;
    const float MouthHeight = 230;

    public required Sprite Rig { get; init; }

    public required Color Light { get; init; }

    public List<ParticleStyle> Burst { get; init; } = [];

    public override ISceneNode Build()
    {
        var rig = new Skeleton(Rig, Content.Get<ClipSet>("chest")).On(Ui.Box("Rig")).Scaled(RigScale);
        var light = Ui.Box("Light", Ui.Glow(1100, Light), Ui.Rays(1000, Light), Emitter("chest-shimmer")).At(0, MouthHeight).Hidden();
        var ring = Ui.Picture("fx/ring").Sized(260).Tinted(Light).At(0, MouthHeight).Hidden();
        var dust = Emitter("chest-dust").Hidden();
        var give = Emitter("chest-give").At(0, MouthHeight).Hidden();
        var burst = Ui.Box("Burst", Burst.Select(style => new Particles(style).On(Ui.Box("Spray")))).At(0, MouthHeight).Hidden();

        rig.Track.EventRaised.Wire(name =>
        {
            if (name is "Land" or "Knock")
                Sounds.PlayIndependent("ChestKnock");
            if (name == "Land")
                dust.SetActive(true);
            if (name == "Give")
                give.Hidden().SetActive(true);
            if (name != "Burst")
                return;

            Array.ForEach<ISceneNode>([light, ring, burst], part => part.SetActive(true));
            ring.ScaleTo(6, 0.5f);
            ring.FadeTo(0, 0.5f);
        });
        return Ui.Box("Chest", light.With(Flourish.PopIn()), Ui.Picture("fx/shadow").Sized(720, 130), rig, dust, ring, burst, give);
    }

    static Particles Emitter(string id) => new Particles(Content.Get<ParticleStyle>(id)).On(Ui.Box(id));
}
