using static Tallowmere.Engine.AudioMixer;

namespace Tallowmere.Engine;

/// <summary>Plays one tone of one note.</summary>
static class Oscillator
{
    /// <summary>Pitch and filter move slowly, so they are worked out once in so many samples.</summary>
    const int ControlInterval = 16;

    const float HighestFrequency = 14000;
    const float VibratoOnset = 0.3f;

    public static void AddTo(float[] samples, Tone tone, float frequency, float held, Dice noise)
    {
        var length = Math.Min(samples.Length, (int)(tone.Ring(held) * SampleRate));
        var filter = new Filter(1 / tone.Resonance);
        var (phase, advance, noiseGain) = (0f, 0f, 0f);
        for (var i = 0; i < length; i++)
        {
            var time = (float)i / SampleRate;
            var level = tone.Level(time, held);
            if (i % ControlInterval == 0)
            {
                var pitch = Math.Min(frequency * tone.Ratio * Score.Interval(Bend(tone, time)), HighestFrequency);
                advance = pitch / SampleRate;
                filter.Tune(tone.Wave == Waveform.Noise ? pitch : pitch * (1 + tone.Brightness * level));

                // A band of noise is about as strong as a sine, wherever it lies and however narrow it is.
                noiseGain = MathF.Sqrt(0.5f / (advance * tone.Resonance));
            }

            phase = (phase + advance) % 1;
            var value = tone.Wave == Waveform.Noise
                ? filter.Pass(noise.Range(-noiseGain, noiseGain)).Band
                : Shape(tone.Wave, phase, advance);
            if (tone.Brightness > 0 && tone.Wave != Waveform.Noise)
                value = filter.Pass(value).Low;
            samples[i] += value * level * tone.Gain;
        }
    }

    static float Bend(Tone tone, float time) =>
        tone.Slide * MathF.Exp(-2 * time / tone.SlideTime)
        + tone.Vibrato * Math.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * tone.VibratoRate * time);

    /// <summary>All shapes swing in step with the sine, so that the tones of an instrument add up instead of cancelling.</summary>
    static float Shape(Waveform wave, float phase, float advance) => wave switch
    {
        Waveform.Triangle => 1 - 4 * Math.Abs((phase + 0.25f) % 1 - 0.5f),
        Waveform.Saw => Saw(phase, advance),
        Waveform.Square => Saw(phase, advance) - Saw((phase + 0.5f) % 1, advance),
        _ => MathF.Sin(MathF.Tau * phase),
    };

    /// <summary>The jump is rounded over a sample on each side, or its overtones would fold back as a harsh whine.</summary>
    static float Saw(float phase, float advance)
    {
        var after = Math.Max(0, 1 - phase / advance);
        var before = Math.Max(0, 1 - (1 - phase) / advance);
        return 1 - 2 * phase - after * after + before * before;
    }

    /// <summary>A two-pole state-variable filter, which stays stable while it is swept.</summary>
    struct Filter(float damping)
    {
        float slope;
        float bandState;
        float lowState;

        public void Tune(float frequency) => slope = MathF.Tan(MathF.PI * Math.Min(frequency, HighestFrequency) / SampleRate);

        public (float Low, float Band) Pass(float input)
        {
            var band = (bandState + slope * (input - lowState)) / (1 + slope * (slope + damping));
            var low = lowState + slope * band;
            bandState = 2 * band - bandState;
            lowState = 2 * low - lowState;
            return (low, band);
        }
    }
}
