namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Lets a button or an animation event play one sound.</summary>
public sealed class SoundEmitter : Component
{
    [SoundKey]
    internal string key = "";

    public void Play() => Sounds.Play(key);
}
