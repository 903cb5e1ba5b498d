using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The bursts that greet an unlock, an upgrade or a new member of the team.</summary>
static class Celebrations
{
    /// <summary>Light behind whatever else its parent holds, and confetti and a caption in front of everything.</summary>
    public static Template Fanfare(string caption, float size) => new(() =>
        Emitter("celebration-stars").With(
            Light("ui/rays", "Rays", size * 1.9f),
            Light("fx/ring", "Ring", size),
            Emitter("celebration-confetti").Scaled(MathF.Max(1, size / 520)).Lifted(Order.Celebration),
            Ui.Text(caption, MathF.Max(60, size / 7)).Named("Caption").Tinted(Theme.GoldText).At(0, -size * 0.3f).Lifted(Order.Celebration),
            new ClipPlayer(Content.Get<ClipSet>("celebration"), "play"),
            new OneShot()));

    public static Template Stars() => new(() => Emitter("celebration-stars").Scaled(1.4f).With(new OneShot()));

    public static Particles Emitter(string styleId) => new Particles(Content.Get<ParticleStyle>(styleId)).On(Ui.Box(styleId));

    static Image Light(string pictureId, string name, float size) =>
        Ui.Picture(pictureId).Named(name).Sized(size).Tinted(Color.Hex("#ffc94a")).Do(light => light.IsAdditive = true);

    /// <summary>Goes behind its siblings and plays once; when it is cut short, it does not come back with its page.</summary>
    sealed class OneShot : Component
    {
        protected override void OnStart()
        {
            SceneObject.SiblingIndex = 0;
            this.Require<Particles>().DestroyWhenDone = true;
        }

        protected override void OnDisable() => SceneObject.Destroy();
    }
}
