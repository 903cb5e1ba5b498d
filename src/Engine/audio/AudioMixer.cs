namespace Tallowmere.Engine;

/// <summary>Mixes every voice into one stream of interleaved stereo floats that never clips.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    const int MostVoices = 24;
    const int MostCopies = 4;

    // Effects fading out come on top of those that count towards the most; the lists are made for so many voices, so that
    // neither grows while the device's thread may be kept waiting.
    const int VoicesAtOnce = 64;

    const float EchoGap = 0.03f;
    const float Knee = 0.7f;
    const float Headroom = 0.28f;
    const float Attack = 1 / (0.002f * SampleRate);
    const float Recovery = 1 / (0.15f * SampleRate);

    readonly Lock gate = new();
    readonly List<Voice> voices = new(VoicesAtOnce);

    // Voices come and go with every effect; the room in which each unpacks its sound is handed on to the next, so that an effect
    // played leaves next to nothing for the collector.
    readonly Stack<int[]> unpackingRoom = new(VoicesAtOnce);

    // Not the run's dice: a game must go the same way with and without a sound device.
    readonly Dice dice = new(0);
    float loudness;

    /// <summary>Overwrites the buffer with what plays next. Safe to call from any thread.</summary>
    public void Fill(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].MixInto(buffer))
                    continue;

                if (unpackingRoom.Count < VoicesAtOnce)
                    unpackingRoom.Push(voices[i].Unpacked);
                voices.RemoveAt(i);
            }

            Limit(buffer);
        }
    }

    /// <summary>Null when a copy has only just begun: two at once would sound like one, twice as loud.</summary>
    /// <remarks>Called by the game's thread alone. Nothing is allocated while the device's thread may be kept waiting.</remarks>
    internal Voice? Play(Task<PackedSound> rendering, SoundRecipe recipe, float volume, float speed)
    {
        int[]? room;
        lock (gate)
        {
            // The effects that still sound and the copies of this one among them, oldest first.
            var (effects, copies) = (0, 0);
            Voice? firstEffect = null, firstCopy = null, lastCopy = null;
            foreach (var voice in voices)
            {
                if (voice.IsFading || voice.Recipe.Loops)
                    continue;
                (effects, firstEffect) = (effects + 1, firstEffect ?? voice);
                if (voice.Recipe == recipe)
                    (copies, firstCopy, lastCopy) = (copies + 1, firstCopy ?? voice, voice);
            }

            if (lastCopy is { SecondsPlayed: < EchoGap })
                return null;

            if (copies >= MostCopies)
                firstCopy!.FadeOut(Voice.ShortestFade);
            else if (effects >= MostVoices)
                firstEffect!.FadeOut(Voice.ShortestFade);
            unpackingRoom.TryPop(out room);
        }

        var detune = Score.Interval(dice.Range(-recipe.Vary, recipe.Vary));
        var added = new Voice(rendering, recipe, detune, room ?? new int[2 * PackedSound.BlockFrames * Channels]) { Volume = volume, Speed = speed };
        lock (gate)
            voices.Add(added);
        return added;
    }

    /// <summary>Turns loud passages down, and rounds off the peaks that come too fast for that.</summary>
    void Limit(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i += Channels)
        {
            var peak = Math.Max(Knee, Math.Max(Math.Abs(buffer[i]), Math.Abs(buffer[i + 1])));
            loudness += (peak - loudness) * (peak > loudness ? Attack : Recovery);
            var gain = Knee / Math.Max(loudness, Knee);
            buffer[i] = RoundOff(buffer[i] * gain);
            buffer[i + 1] = RoundOff(buffer[i + 1] * gain);
        }
    }

    static float RoundOff(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
