/*
 * Checks that packing loses nothing beyond the rounding to sixteen bits, and that the mixer plays
 * the packed samples faithfully. One test compares Unpacked with SixteenBits for made-up shapes.
 * The other records a chord through Mix and works out each expected sample from a separate
 * rendering of the same recipe, so it needs that rendering to be repeatable.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class PackedSoundTests : IDisposable
{
    const int Block = PackedSound.BlockFrames;

    readonly Speakers speakers = new();
    readonly BareRun run;

    public PackedSoundTests() => run = new BareRun(options => options with { AudioOutput = speakers });

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The lengths fall on and around block edges, so that the last block is sometimes full,
    /// sometimes a few frames short and sometimes holds a single frame.
    /// </summary>
    public static TheoryData<string, int> Shapes => new()
    {
        { "silence", 3 * Block },
        { "one frame", 1 },
        { "a block and a frame", Block + 1 },
        { "the same on both channels", 2 * Block + 7 },
        { "full swings, opposite on each channel", 2 * Block },
        { "noise at full scale", 3 * Block - 5 },
        { "a hum with a step in it", 4 * Block },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_sample_unpacks_as_it_was_rounded_to_sixteen_bits(string shape, int frames)
    {
        var samples = Shape(shape, frames);

        var packed = PackedSound.Pack(samples);

        Assert.Equal(frames, packed.Frames);
        Assert.Equal(SixteenBits(samples), Unpacked(packed));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0.5, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(0.5, true)]
    [InlineData(3, true)]
    public void The_mixer_gives_out_the_sixteen_bit_samples_at_any_speed_across_blocks_and_around_the_loop(double speed, bool loops)
    {
        var recipe = Chord(loops);
        var heard = Mix(recipe, (float)speed, seconds: 3);
        var stored = SixteenBits(Synthesiser.Render(recipe));
        var frames = stored.Length / 2;

        // A loop fades in over its first hundredth of a second, so as not to click.
        var from = loops ? AudioMixer.SampleRate / 50 : 0;
        // The output frame at which the sound is over: speed 0.5 doubles the length and speed 3
        // cuts it to a third, rounded up. A loop does not end, so its whole recording is compared.
        var until = loops ? heard.Length / 2 : (int)Math.Ceiling(frames / speed);
        // At speed 0.5, two blocks of output use up one stored block, so a shorter sound might
        // cross no block edge.
        Assert.True(until > 2 * Block);
        for (var i = from; i < until; i++)
        {
            // The position in stored frames, wrapped at the end. At speed 0.5, output frame 7
            // reads position 3.5, halfway between frames 3 and 4.
            var at = i * speed % frames;
            var (frame, between) = ((int)at, (float)(at - (int)at));
            for (var channel = 0; channel < 2; channel++)
            {
                // The modulo blends the last frame into the first, even for a sound that does not
                // loop. The final factor undoes the scaling of SixteenBits, and the comparison
                // that follows has no tolerance.
                var expected = float.Lerp(stored[frame * 2 + channel], stored[(frame + 1) % frames * 2 + channel], between) * (1f / short.MaxValue);
                Assert.Equal(expected, heard[i * 2 + channel]);
            }
        }

        // Past its end a sound must be silent; for a loop this range is empty.
        Assert.All(heard[(until * 2)..], sample => Assert.Equal(0, sample));
    }

    float[] Mix(SoundRecipe recipe, float speed, float seconds)
    {
        // Waits for the preparation to finish before an instance is made from the recipe.
        Run.Audio.Prepare(recipe).Wait();
        var sound = Run.Audio.Create(recipe, "Chord");
        sound.Pitch = speed;
        sound.Start();

        // In stretches of a device's usual size, which do not line up with the blocks.
        List<float> heard = [];
        while (heard.Count < seconds * AudioMixer.SampleRate * 2)
            heard.AddRange(speakers.Listen(300f / AudioMixer.SampleRate));
        return [.. heard];
    }

    /// <summary>Quiet enough never to reach the mixer's limiter, and unlike on its two sides.</summary>
    static SoundRecipe Chord(bool loops) => new()
    {
        Tracks =
        [
            new SoundTrack { Instrument = new Instrument { Tones = [new Tone()] }, Notes = "A3", Step = 0.3f, Pan = -0.6f },
            new SoundTrack { Instrument = new Instrument { Tones = [new Tone { Wave = Waveform.Noise, Resonance = 2 }] }, Notes = "E5", Step = 0.3f, Pan = 0.5f },
        ],
        Loudness = -20,
        Room = 0.3f,
        LoopBeats = loops ? 0.5f : 0,
    };

    static float[] Shape(string shape, int frames)
    {
        // The fixed seed gives the same noise on every run, so a failure can be repeated.
        var dice = new Random(7);
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            // The jump of 0.3 past the middle breaks up an otherwise smooth wave, while the sum
            // stays within 0.7.
            var hum = MathF.Sin(i * 0.05f) * 0.4f + (i > frames / 2 ? 0.3f : 0);
            (samples[i * 2], samples[i * 2 + 1]) = shape switch
            {
                "silence" => (0, 0),
                "one frame" or "a block and a frame" => (0.25f, -0.5f),
                "the same on both channels" => (hum, hum),
                "full swings, opposite on each channel" => i % 2 == 0 ? (1f, -1f) : (-1f, 1f),
                "noise at full scale" => (dice.NextSingle() * 2 - 1, dice.NextSingle() * 2 - 1),
                _ => (hum, hum * 0.7f + 0.1f),
            };
        }

        return samples;
    }

    static int[] SixteenBits(ReadOnlySpan<float> samples)
    {
        var rounded = new int[samples.Length];
        // Samples must lie between -1 and 1, which become -32767 and 32767; larger ones would not
        // fit a short.
        for (var i = 0; i < samples.Length; i++)
            rounded[i] = (short)MathF.Round(samples[i] * short.MaxValue);
        return rounded;
    }

    internal static int[] Unpacked(PackedSound sound)
    {
        var all = new int[sound.Frames * 2];
        var block = new int[Block * 2];
        for (var i = 0; i < sound.Blocks; i++)
        {
            sound.Unpack(i, block);
            // The buffer is a whole block, but the last block may be part full. With Block + 1
            // frames, block 1 holds one frame, so 2 values are copied and the rest of the buffer
            // is dropped.
            var length = Math.Min(Block, sound.Frames - i * Block) * 2;
            block.AsSpan(0, length).CopyTo(all.AsSpan(i * Block * 2));
        }

        return all;
    }
}
