namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Plays particle effects under its object, and clears each away when it has died down.</summary>
public sealed class ParticlePlayer : Component
{
    public void Play(Template<Particles> template)
    {
        var effect = template.Spawn(this);
        effect.DestroyWhenDone = true;
        if (!effect.PlayOnEnable)
            effect.Play();
    }
}
