using System.Numerics;

namespace Tallowmere.Engine;

/// <summary>
/// A sound's 16-bit stereo samples, packed without loss into about a third of their room. Each block of frames unpacks on its
/// own, so that a voice unpacks only the stretch that it plays.
/// </summary>
/// <remarks>
/// Each channel of a block is foretold from its last few samples, and only what the guess missed by is kept, in as few bits as
/// it needs. Where the two channels are much alike, their difference takes the place of one of them.
/// </remarks>
sealed class PackedSound
{
    public const int BlockFrames = 512;

    /// <summary>A channel of a block in which every guess was right keeps no misses at all.</summary>
    const int NoMisses = 31;

    const int WarmUpBits = 17;
    const int GuessOrders = 4;
    const int StretchBlocks = 128;

    readonly byte[] bits;
    readonly int[] blockStarts;

    PackedSound(byte[] bits, int[] blockStarts, int frames)
    {
        this.bits = bits;
        this.blockStarts = blockStarts;
        Frames = frames;
    }

    public int Frames { get; }

    public int Blocks => blockStarts.Length;

    /// <summary>What the sound keeps, in bytes.</summary>
    public long Size => bits.Length + blockStarts.Length * sizeof(int);

    /// <summary>Rounds interleaved stereo samples from -1 to 1 to sixteen bits, all that is heard, and packs them.</summary>
    /// <remarks>Stretches of a long sound are packed side by side, as a piece of music would otherwise hold up the next sound.</remarks>
    public static PackedSound Pack(ReadOnlyMemory<float> samples)
    {
        var frames = samples.Length / AudioMixer.Channels;
        var blocks = (frames + BlockFrames - 1) / BlockFrames;
        var stretches = new (byte[] Bits, int[] Starts)[(blocks + StretchBlocks - 1) / StretchBlocks];
        Parallel.For(0, stretches.Length, stretch =>
        {
            var first = stretch * StretchBlocks;
            stretches[stretch] = PackBlocks(samples.Span, frames, first, Math.Min(StretchBlocks, blocks - first));
        });

        var bits = new byte[stretches.Sum(stretch => stretch.Bits.Length)];
        var blockStarts = new int[blocks];
        var at = 0;
        for (var stretch = 0; stretch < stretches.Length; stretch++)
        {
            var (stretchBits, starts) = stretches[stretch];
            stretchBits.CopyTo(bits, at);
            for (var block = 0; block < starts.Length; block++)
                blockStarts[stretch * StretchBlocks + block] = at + starts[block];
            at += stretchBits.Length;
        }

        return new PackedSound(bits, blockStarts, frames);
    }

    static (byte[] Bits, int[] Starts) PackBlocks(ReadOnlySpan<float> samples, int frames, int firstBlock, int blocks)
    {
        var writer = new BitWriter(blocks * BlockFrames * AudioMixer.Channels);
        var starts = new int[blocks];
        var channels = new int[3][];
        for (var c = 0; c < channels.Length; c++)
            channels[c] = new int[BlockFrames];
        var misses = new uint[BlockFrames];

        for (var block = 0; block < blocks; block++)
        {
            writer.AlignToByte();
            starts[block] = writer.Bytes;
            var first = (firstBlock + block) * BlockFrames;
            var length = Math.Min(BlockFrames, frames - first);
            for (var i = 0; i < length; i++)
            {
                var left = Round(samples[(first + i) * AudioMixer.Channels]);
                var right = Round(samples[(first + i) * AudioMixer.Channels + 1]);
                (channels[0][i], channels[1][i], channels[2][i]) = (left, right, right - left);
            }

            // Two of left, right and their difference give the third; the dearest is left out.
            Span<Choice> choices = [
                Choose(channels[0].AsSpan(0, length), misses),
                Choose(channels[1].AsSpan(0, length), misses),
                Choose(channels[2].AsSpan(0, length), misses),
            ];
            var leftOut = choices[0].Bits >= Math.Max(choices[1].Bits, choices[2].Bits) ? 0 : choices[1].Bits >= choices[2].Bits ? 1 : 2;
            writer.Write((uint)leftOut, 2);
            for (var c = 0; c < channels.Length; c++)
            {
                if (c != leftOut)
                    Write(ref writer, channels[c].AsSpan(0, length), choices[c]);
            }
        }

        return (writer.ToArray(), starts);
    }

    /// <summary>Unpacks a block into interleaved stereo samples; the last block may be shorter than the others.</summary>
    public void Unpack(int block, Span<int> stereo)
    {
        var length = Math.Min(BlockFrames, Frames - block * BlockFrames);
        var reader = new BitReader(bits, blockStarts[block]);
        var leftOut = (int)reader.Read(2);
        Span<int> kept = stackalloc int[2];
        (kept[0], kept[1]) = leftOut switch { 0 => (1, 2), 1 => (0, 2), _ => (0, 1) };
        for (var k = 0; k < 2; k++)
        {
            // The difference goes where the left-out channel's samples go, and is made into them below.
            var at = kept[k] == 2 ? leftOut : kept[k];
            Read(ref reader, stereo[at..], length);
        }

        for (var i = 0; i < length * AudioMixer.Channels; i += AudioMixer.Channels)
        {
            if (leftOut == 0)
                stereo[i] = stereo[i + 1] - stereo[i];
            else if (leftOut == 1)
                stereo[i + 1] += stereo[i];
        }
    }

    static int Round(float sample) => (short)MathF.Round(sample * short.MaxValue);

    readonly record struct Choice(int Order, int Shift, long Bits);

    /// <summary>The guess and the number of low bits of each miss that cost a channel the fewest bits.</summary>
    /// <remarks>The guess is the one that misses by least in all, which is nearly always the cheapest too.</remarks>
    static Choice Choose(ReadOnlySpan<int> samples, Span<uint> misses)
    {
        var (order, sum) = (0, long.MaxValue);
        for (var tried = 0; tried < Math.Min(GuessOrders, samples.Length + 1); tried++)
        {
            var missed = Sum(samples, tried, misses);
            if (missed < sum)
                (order, sum) = (tried, missed);
        }

        var head = order * WarmUpBits;
        if (sum == 0)
            return new Choice(order, NoMisses, head);

        var count = samples.Length - order;
        var folded = misses[..count];
        Misses(samples, order, folded);
        var best = new Choice(order, 0, long.MaxValue);
        var guess = 63 - BitOperations.LeadingZeroCount((ulong)Math.Max(1, sum / count));
        for (var shift = Math.Max(0, guess - 1); shift <= Math.Min(NoMisses - 1, guess + 1); shift++)
        {
            var total = head + (long)count * (shift + 1);
            foreach (var miss in folded)
                total += miss >> shift;
            if (total < best.Bits)
                best = best with { Shift = shift, Bits = total };
        }

        return best;
    }

    static long Sum(ReadOnlySpan<int> samples, int order, Span<uint> misses)
    {
        var folded = misses[..(samples.Length - order)];
        Misses(samples, order, folded);
        var sum = 0L;
        foreach (var miss in folded)
            sum += miss;
        return sum;
    }

    /// <summary>What each guess of the given order misses by, folded, from the first sample that it can guess.</summary>
    static void Misses(ReadOnlySpan<int> samples, int order, Span<uint> misses)
    {
        switch (order)
        {
            case 0:
                for (var i = 0; i < samples.Length; i++)
                    misses[i] = Fold(samples[i]);
                break;
            case 1:
                for (var i = 1; i < samples.Length; i++)
                    misses[i - 1] = Fold(samples[i] - samples[i - 1]);
                break;
            case 2:
                for (var i = 2; i < samples.Length; i++)
                    misses[i - 2] = Fold(samples[i] - 2 * samples[i - 1] + samples[i - 2]);
                break;
            default:
                for (var i = 3; i < samples.Length; i++)
                    misses[i - 3] = Fold(samples[i] - 3 * samples[i - 1] + 3 * samples[i - 2] - samples[i - 3]);
                break;
        }
    }

    static void Write(ref BitWriter writer, ReadOnlySpan<int> samples, Choice choice)
    {
        writer.Write((uint)choice.Order, 2);
        writer.Write((uint)choice.Shift, 5);
        for (var i = 0; i < Math.Min(choice.Order, samples.Length); i++)
            writer.Write((uint)samples[i] & (1u << WarmUpBits) - 1, WarmUpBits);
        if (choice.Shift == NoMisses)
            return;

        Span<uint> misses = stackalloc uint[samples.Length - choice.Order];
        Misses(samples, choice.Order, misses);
        foreach (var miss in misses)
        {
            writer.WriteOnes(miss >> choice.Shift);
            writer.Write(miss & (1u << choice.Shift) - 1, choice.Shift);
        }
    }

    /// <summary>Reads one channel into every other sample of <paramref name="stereo"/>.</summary>
    static void Read(ref BitReader reader, Span<int> stereo, int length)
    {
        var order = (int)reader.Read(2);
        var shift = (int)reader.Read(5);
        const int Step = AudioMixer.Channels;
        var (a, b, c) = (0, 0, 0);
        var i = 0;
        for (; i < Math.Min(order, length); i++)
        {
            var value = (int)(reader.Read(WarmUpBits) << 32 - WarmUpBits) >> 32 - WarmUpBits;
            (c, b, a) = (b, a, value);
            stereo[i * Step] = value;
        }

        for (; i < length; i++)
        {
            var miss = 0;
            if (shift != NoMisses)
            {
                var folded = reader.ReadOnes() << shift | reader.Read(shift);
                miss = (int)(folded >> 1) ^ -(int)(folded & 1);
            }

            var value = miss + order switch { 0 => 0, 1 => a, 2 => 2 * a - b, _ => 3 * a - 3 * b + c };
            (c, b, a) = (b, a, value);
            stereo[i * Step] = value;
        }
    }

    /// <summary>Small misses either way become small numbers: 0, -1, 1, -2, 2...</summary>
    static uint Fold(int miss) => (uint)(miss << 1 ^ miss >> 31);

    struct BitWriter(int capacity)
    {
        byte[] bytes = new byte[Math.Max(16, capacity)];
        ulong pending;
        int pendingBits;

        public int Bytes { get; private set; }

        public void Write(uint value, int count)
        {
            if (count == 0)
                return;
            pending = pending << count | value;
            pendingBits += count;
            while (pendingBits >= 8)
            {
                pendingBits -= 8;
                Put((byte)(pending >> pendingBits));
            }
        }

        /// <summary>So many ones and then a zero.</summary>
        public void WriteOnes(uint count)
        {
            for (; count >= 24; count -= 24)
                Write((1u << 24) - 1, 24);
            Write(((1u << (int)count) - 1) << 1, (int)count + 1);
        }

        public void AlignToByte()
        {
            if (pendingBits > 0)
                Write(0, 8 - pendingBits);
        }

        public byte[] ToArray()
        {
            AlignToByte();
            return bytes[..Bytes];
        }

        void Put(byte value)
        {
            if (Bytes == bytes.Length)
                Array.Resize(ref bytes, bytes.Length * 2);
            bytes[Bytes++] = value;
        }
    }

    ref struct BitReader(byte[] bytes, int start)
    {
        int next = start;

        // The unread bits, from the highest down.
        ulong window;
        int windowBits;

        public uint Read(int count)
        {
            if (count == 0)
                return 0;
            Fill();
            var value = (uint)(window >> 64 - count);
            Take(count);
            return value;
        }

        public uint ReadOnes()
        {
            var count = 0u;
            while (true)
            {
                Fill();
                var ones = BitOperations.LeadingZeroCount(~window);
                if (ones < windowBits)
                {
                    Take(ones + 1);
                    return count + (uint)ones;
                }

                count += (uint)windowBits;
                Take(windowBits);
            }
        }

        void Take(int count)
        {
            window = count == 64 ? 0 : window << count;
            windowBits -= count;
        }

        void Fill()
        {
            for (; windowBits <= 56; windowBits += 8)
                window |= (ulong)(next < bytes.Length ? bytes[next++] : 0) << 56 - windowBits;
        }
    }
}
