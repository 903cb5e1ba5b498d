namespace Tallowmere.Ravelstone.Tests;

/// <summary>A sound device that a test listens to.</summary>
sealed class Speakers : IAudioOutput
{
    AudioMixer mixer = null!;

    public static float Peak(IEnumerable<float> samples) => samples.Max(Math.Abs);

    /// <summary>The largest step between neighbouring samples of a channel; a click is a large one.</summary>
    public static float Jump(float[] samples) => Peak(samples.Zip(samples.Skip(AudioMixer.Channels), (a, b) => a - b));

    public void Start(AudioMixer mixer) => this.mixer = mixer;

    public void Fill(Span<float> samples) => mixer.Fill(samples);

    public float[] Listen(float seconds)
    {
        var samples = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        mixer.Fill(samples);
        return samples;
    }
}
