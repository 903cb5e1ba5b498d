/*
 * Renders each track's notes into one shared buffer, optionally adds reverberation, folds a loop's
 * overhang back onto its start and scales the result to the recipe's loudness. The order matters:
 * reverberation precedes the fold so that its tail wraps too, and the level is set last because it
 * depends on the finished mix.
 */
using static Tallowmere.Engine.AudioMixer;

namespace Tallowmere.Engine;

/// <summary>Turns a recipe into interleaved stereo samples, always the same ones. It needs no run and works on any thread.</summary>
public static class Synthesiser
{
    const float HighestPeak = 0.85f;
    const float LoopOverhang = 4;
    const int LoudnessWindow = SampleRate / 10 * Channels;

    public static ArraySegment<float> Render(SoundRecipe recipe)
    {
        var length = SampleCount(recipe.Seconds);
        var samples = new float[length + (recipe.Loops ? SampleCount(LoopOverhang) : 0)];
        // One generator serves the tracks in turn, so reordering tracks or tones can change the
        // noise that later ones draw.
        var noise = new Dice(0);
        foreach (var track in recipe.Tracks)
            AddTrack(samples, track, recipe, noise);
        if (recipe.Room > 0)
            Reverb.Apply(samples, recipe.Room);

        // What rings on past the end of a loop sounds over its beginning, so there is no seam.
        for (var i = length; i < samples.Length; i++)
            samples[i % length] += samples[i];

        // A loop's array is longer than its sound, so callers must keep to the segment's bounds.
        var sound = new ArraySegment<float>(samples, 0, length);
        SetLoudness(sound, recipe.Loudness);
        return sound;
    }

    /// <summary>
    /// Rounds to whole frames before multiplying by the channels, so an offset lands on a left
    /// sample.
    /// </summary>
    static int SampleCount(double seconds) => (int)Math.Round(seconds * SampleRate) * Channels;

    static void AddTrack(float[] samples, SoundTrack track, SoundRecipe recipe, Dice noise)
    {
        // Keeps the summed power constant: the centre gives both sides the plain gain, full left
        // gives 1.41 times it and 0.
        var left = track.Gain * MathF.Sqrt(1 - track.Pan);
        var right = track.Gain * MathF.Sqrt(1 + track.Pan);
        // Equal notes share one rendering and differ only in start and strength.
        foreach (var sameNotes in Score.Read(track, recipe).GroupBy(note => (note.Frequency, note.Seconds)))
        {
            var (frequency, held) = sameNotes.Key;
            var sound = new float[(int)(track.Instrument.Ring(held) * SampleRate)];
            foreach (var tone in track.Instrument.Tones)
                Oscillator.AddTo(sound, tone, frequency, held, noise);

            foreach (var note in sameNotes)
            {
                for (int i = 0, at = SampleCount(note.Start); i < sound.Length && at < samples.Length; i++, at += Channels)
                {
                    samples[at] += sound[i] * note.Strength * left;
                    samples[at + 1] += sound[i] * note.Strength * right;
                }
            }
        }
    }

    static void SetLoudness(Span<float> samples, float decibels)
    {
        var (energy, mostEnergy, peak) = (0.0, 0.0, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            // A running sum over the last tenth of a second: each step adds the newest square and
            // drops the one that leaves.
            var leaving = i < LoudnessWindow ? 0 : samples[i - LoudnessWindow];
            energy += samples[i] * samples[i] - leaving * leaving;
            mostEnergy = Math.Max(mostEnergy, energy);
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        // Silence would otherwise divide by zero.
        if (peak == 0)
            return;

        // At -20 decibels the target is 0.1; a loudest window of 0.05 asks for a gain of 2, but a
        // peak of 0.6 caps it at 0.85 / 0.6, about 1.42.
        var gain = (float)Math.Min(Math.Pow(10, decibels / 20) / Math.Sqrt(mostEnergy / LoudnessWindow), HighestPeak / peak);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
