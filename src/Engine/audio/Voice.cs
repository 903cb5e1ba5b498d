namespace Tallowmere.Engine;

/// <summary>A sound on its way through the mixer. The game's thread sets the controls and the device's thread reads them.</summary>
sealed class Voice(Task<short[]> rendering, SoundRecipe recipe, float detune)
{
    /// <summary>In seconds. Any faster change of volume is heard as a click.</summary>
    public const float ShortestFade = 0.01f;

    const float GainStep = 1 / (ShortestFade * AudioMixer.SampleRate);

    public volatile float Volume;
    public volatile float Speed;
    public volatile bool IsPaused;

    volatile float fadeStep;
    float fade = 1;
    float gain;
    double position;

    public SoundRecipe Recipe => recipe;
    public bool IsFading => fadeStep > 0;
    public double SecondsPlayed => position / AudioMixer.SampleRate;

    public void FadeOut(float seconds) => fadeStep = Math.Max(fadeStep, 1 / (Math.Max(seconds, ShortestFade) * AudioMixer.SampleRate));

    /// <summary>Adds the next stretch of the sound to the buffer. False when the voice is over.</summary>
    public bool MixInto(Span<float> buffer)
    {
        if (!rendering.IsCompletedSuccessfully)
            return !rendering.IsCompleted && !IsFading;

        var samples = rendering.Result;
        var frames = samples.Length / AudioMixer.Channels;
        var (isPaused, speed, fading) = (IsPaused, Speed * detune, fadeStep);
        var target = isPaused ? 0 : Volume;
        if (position == 0 && !recipe.Loops)
            gain = target;

        for (var i = 0; i < buffer.Length; i += AudioMixer.Channels)
        {
            fade -= fading;
            if (fade <= 0 || position >= frames)
                return false;

            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            if (isPaused && gain == 0)
                continue;

            var frame = (int)position;
            var between = (float)(position - frame);
            var (here, next) = (frame * AudioMixer.Channels, (frame + 1) % frames * AudioMixer.Channels);
            var level = gain * fade / short.MaxValue;
            for (var channel = 0; channel < AudioMixer.Channels; channel++)
                buffer[i + channel] += float.Lerp(samples[here + channel], samples[next + channel], between) * level;

            position += speed;
            if (recipe.Loops && position >= frames)
                position -= frames;
        }

        return true;
    }
}
