/*
 * Builds an opening chest as a stage of stacked parts, some of them hidden, and lets the rig's
 * animation time the rest. Build wires the rig's cue events to the local function React, which
 * wakes, moves and fades the parts it captured. Each call of Build makes parts of its own, so two
 * chests from one recipe do not move each other's.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A chest as it is opened: its rig, the light that pours out of it and what flies up with the lid.</summary>
sealed class ChestRecipe : TemplateRecipe
{
    const float RigScale = 1.5f;
    /// <summary>
    /// Counted on the stage, where the light and the sprays are siblings of the rig, so RigScale
    /// does not carry it along; a change of that scale needs a new height here.
    /// </summary>
    const float MouthHeight = 230;

    /// <summary>It opens in the middle of the screen, and then sinks by this much to make room for the cards.</summary>
    const float OpeningLift = 380;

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

        var stage = Ui.Box("Chest",
            Ui.Picture("main/dais").At(0, -50),
            light.With(Flourish.PopIn()),
            Ui.Picture("fx/shadow").Sized(720, 130),
            rig,
            dust,
            ring,
            burst,
            give).At(0, OpeningLift).Scaled(1.15f);

        rig.Track.LoopOffset = 0;
        rig.Track.EventRaised.Wire(React);
        return stage;

        void React(string cue)
        {
            switch (cue)
            {
                case "Land" or "Knock":
                    Sounds.PlayIndependent("ChestKnock");
                    // Switched off and on again, so that a second knock starts the dust anew
                    // although it is still active from the first.
                    dust.Hidden().SetActive(true);
                    break;
                case "Burst":
                    Array.ForEach<ISceneNode>([light, ring, burst], part => part.SetActive(true));
                    ring.ScaleTo(7, 0.5f);
                    ring.FadeTo(0, 0.5f);
                    break;
                case "MakeRoom":
                    // Already lit if Burst came first; a clip without that cue gets its light
                    // here.
                    light.IsActive = true;
                    stage.MoveLocalYTo(0, 0.35f).Eased(Ease.InOutSine);
                    stage.ScaleTo(1, 0.35f).Eased(Ease.InOutSine);
                    break;
                case "Give":
                    give.Hidden().SetActive(true);
                    break;
            }
        }
    }

    static Particles Emitter(string id) => new Particles(Content.Get<ParticleStyle>(id)).On(Ui.Box(id));
}
