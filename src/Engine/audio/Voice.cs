namespace Tallowmere.Engine;

/// <summary>A sound on its way through the mixer. The game's thread sets the controls and the device's thread reads them.</summary>
sealed class Voice(Task<PackedSound> rendering, SoundRecipe recipe, float detune, int[] unpacked)
{
    /// <summary>In seconds. Any faster change of volume is heard as a click.</summary>
    public const float ShortestFade = 0.01f;

    const float GainStep = 1 / (ShortestFade * AudioMixer.SampleRate);
    const int BlockLength = PackedSound.BlockFrames * AudioMixer.Channels;

    public volatile float Volume;
    public volatile float Speed;
    public volatile bool IsPaused;

    volatile float fadeStep;
    float fade = 1;
    float gain;
    double position;

    // Two blocks unpacked at a time, as a frame and the one after it may lie in neighbouring blocks.
    (int First, int Second) blocks = (-1, -1);

    public SoundRecipe Recipe => recipe;
    public bool IsFading => fadeStep > 0;
    public double SecondsPlayed => position / AudioMixer.SampleRate;

    /// <summary>Room for the blocks that the voice has unpacked, which goes back to the mixer when the voice is over.</summary>
    public int[] Unpacked => unpacked;

    public void FadeOut(float seconds) => fadeStep = Math.Max(fadeStep, 1 / (Math.Max(seconds, ShortestFade) * AudioMixer.SampleRate));

    /// <summary>Adds the next stretch of the sound to the buffer. False when the voice is over.</summary>
    public bool MixInto(Span<float> buffer)
    {
        if (!rendering.IsCompletedSuccessfully)
            return !rendering.IsCompleted && !IsFading;

        var sound = rendering.Result;
        var frames = sound.Frames;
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
            var here = Unpack(sound, frame, keep: -1);
            var next = Unpack(sound, (frame + 1) % frames, keep: here / BlockLength);
            var level = gain * fade / short.MaxValue;
            for (var channel = 0; channel < AudioMixer.Channels; channel++)
                buffer[i + channel] += float.Lerp(unpacked[here + channel], unpacked[next + channel], between) * level;

            position += speed;
            if (recipe.Loops && position >= frames)
                position -= frames;
        }

        return true;
    }

    /// <summary>Where a frame's samples are in <see cref="Unpacked"/>, once its block is unpacked into a slot other than <paramref name="keep"/>.</summary>
    int Unpack(PackedSound sound, int frame, int keep)
    {
        var block = frame / PackedSound.BlockFrames;
        var slot = blocks.First == block ? 0 : blocks.Second == block ? 1 : -1;
        if (slot < 0)
        {
            slot = keep == 0 ? 1 : 0;
            sound.Unpack(block, unpacked.AsSpan(slot * BlockLength, BlockLength));
            if (slot == 0)
                blocks.First = block;
            else
                blocks.Second = block;
        }

        return slot * BlockLength + frame % PackedSound.BlockFrames * AudioMixer.Channels;
    }
}
