using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The bursts that greet an unlock, an upgrade or a new member of the team.</summary>
static class Celebrations
{
    /// <summary>Rays, a ring, stars and confetti, with a caption that pops up below their middle.</summary>
    public static Template Fanfare(string caption, float size) => new(() =>
        Emitter("celebration-confetti").With(
            Ui.Picture("ui/rays").Named("Rays").Sized(size * 1.5f).Tinted(Theme.GoldText.WithAlpha(0.55f)).Do(rays => rays.IsAdditive = true),
            Ui.Picture("fx/ring").Named("Ring").Sized(size).Tinted(Theme.Glow),
            Emitter("celebration-stars"),
            Ui.Text(caption, size / 7).Named("Caption").Tinted(Theme.GoldText).At(0, -size * 0.3f),
            new ClipPlayer(Content.Get<ClipSet>("celebration"), "play"))
        .Do(PlayOnce));

    public static Template Stars() => new(() => Emitter("celebration-stars").Do(PlayOnce));

    public static Particles Emitter(string styleId) => new Particles(Content.Get<ParticleStyle>(styleId)).On(Ui.Box(styleId));

    static void PlayOnce(Particles effect)
    {
        effect.DestroyWhenDone = true;
        effect.With(new DestroyWhenHidden()).Lifted(Order.Celebration);
    }

    /// <summary>Keeps an effect that was cut short from playing again when its page comes back.</summary>
    sealed class DestroyWhenHidden : Component
    {
        protected override void OnDisable() => SceneObject.Destroy();
    }
}
