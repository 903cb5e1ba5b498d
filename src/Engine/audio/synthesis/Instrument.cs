namespace Tallowmere.Engine;

/// <summary>A timbre: tones that sound together for every note.</summary>
public sealed class Instrument
{
    public List<Tone> Tones = [];

    /// <summary>How long a note sounds that is held for so many seconds.</summary>
    internal float Ring(float held) => Tones.Select(tone => tone.Ring(held)).DefaultIfEmpty().Max();
}

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>A band of noise around the note's frequency.</summary>
    Noise,
}

/// <summary>One oscillator of an instrument, with its envelope and filter. Times are in seconds.</summary>
public sealed class Tone
{
    public Waveform Wave;
    public float Gain = 1;

    /// <summary>The frequency, as a multiple of the note's.</summary>
    public float Ratio = 1;

    public float Attack = 0.003f;

    /// <summary>A struck tone dies away over this time, however long the note is. At 0 the tone is held as long as the note.</summary>
    public float Decay;

    /// <summary>How long a held tone takes to fade after its note.</summary>
    public float Release = 0.08f;

    /// <summary>The tone begins so many semitones off its note and glides there, most of the way within <see cref="SlideTime"/>.</summary>
    public float Slide;

    public float SlideTime = 0.05f;

    /// <summary>In semitones. It sets in gradually, as a player's would.</summary>
    public float Vibrato;

    public float VibratoRate = 5.5f;

    /// <summary>Where the low-pass filter cuts, as a multiple of the frequency; it closes as the tone fades. At 0 there is none.</summary>
    public float Brightness;

    /// <summary>The sharpness of the filter: higher makes noise whistle.</summary>
    public float Resonance = 0.8f;

    internal float Ring(float held) => Decay > 0 ? Attack + Decay : held + Release;

    /// <summary>The envelope, which begins and ends at exactly 0.</summary>
    internal float Level(float time, float held)
    {
        var rise = Ease(time / Attack);
        if (Decay <= 0)
            return rise * Ease((held + Release - time) / Release);

        var spent = Math.Max(0, time - Attack) / Decay;
        return rise * MathF.Exp(-4 * spent) * Ease((1 - spent) * 4);
    }

    static float Ease(float share) => share >= 1 ? 1 : share > 0 ? share * share * (3 - 2 * share) : 0;
}
