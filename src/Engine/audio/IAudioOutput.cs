namespace Tallowmere.Engine;

/// <summary>The sound device that a host gives a run.</summary>
public interface IAudioOutput
{
    /// <summary>Called once. From then on the device calls <see cref="AudioMixer.Fill"/>, on any thread, whenever it needs more.</summary>
    void Start(AudioMixer mixer);
}
