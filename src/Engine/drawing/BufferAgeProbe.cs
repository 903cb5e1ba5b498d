using System.Diagnostics;

namespace Tallowmere.Engine;

/// <summary>
/// Finds out how many frames old a window's back buffer is when a frame begins, since what the window system says of it may be
/// missing or wrong. It marks a few frames in a row, each with its own mark in the lowest bits of a few pixels at the top left,
/// and reads back at the start of each frame which mark the buffer holds. While it marks, and whenever the marks read back do not
/// add up, the age is 0: unknown, so that every frame is repainted whole.
/// </summary>
public sealed class BufferAgeProbe
{
    /// <summary>The marked pixels: the first of the top row.</summary>
    public const int MarkWidth = 4;

    /// <summary>Older buffers are repainted whole.</summary>
    public const int MostAge = 3;

    /// <summary>Enough that every age up to the most is read back several times.</summary>
    const int MarkedFrames = MostAge + 4;

    /// <summary>The two lowest bits of red, green and blue: a change that nobody can see.</summary>
    const uint MarkBits = 0x030303;

    const uint Opaque = 0xFF000000;

    /// <summary>How often the marks are made again, in case the window system changed its ways.</summary>
    static readonly TimeSpan Every = TimeSpan.FromSeconds(10);

    readonly Stopwatch sinceEnd = new();

    readonly uint[] marks = new uint[MarkedFrames * MarkWidth];
    readonly uint[] seen = new uint[MarkWidth];
    readonly List<(int Frame, int Age)> found = new(MarkedFrames);
    int marked;
    bool hasSeen;
    bool misread;
    uint serial = 0x9E3779B9;

    public BufferAgeProbe() => Restart();

    /// <summary>Frames since the buffer was last drawn, as far as the marks have shown; 0 when unknown or while marking.</summary>
    public int Age { get; private set; }

    /// <summary>True while the frames shown are being marked.</summary>
    public bool IsMarking { get; private set; }

    /// <summary>True once the marks are no longer needed; what they touched must be painted again, in every buffer.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Forgets the age and marks the next frames, as after the window's buffers were made anew.</summary>
    public void Restart()
    {
        (IsMarking, Age, hasSeen, misread, marked) = (true, 0, false, false, 0);
        found.Clear();
    }

    /// <summary>At the start of each frame: starts marking again once the last marks are old.</summary>
    public void BeginFrame()
    {
        if (!IsMarking && sinceEnd.Elapsed >= Every)
            Restart();
    }

    /// <summary>What the back buffer holds where the mark goes, at the start of a frame while marking.</summary>
    /// <param name="pixels">As red, green, blue and alpha bytes in that order.</param>
    public void Read(ReadOnlySpan<uint> pixels)
    {
        pixels[..MarkWidth].CopyTo(seen);
        hasSeen = true;
    }

    /// <summary>Turns what a frame painted where the mark goes into its mark, just before it is shown.</summary>
    public void Mark(Span<uint> pixels)
    {
        // A reading counts only for a frame that was shown, since only a shown frame swaps the buffers.
        if (marked > 0)
            Judge();

        var mark = marks.AsSpan(marked++ * MarkWidth, MarkWidth);
        var code = NextCode();
        for (var i = 0; i < MarkWidth; i++, code >>= 6)
        {
            var bits = (code & 3) | ((code >> 2 & 3) << 8) | ((code >> 4 & 3) << 16);
            mark[i] = pixels[i] = (pixels[i] & ~MarkBits) | bits | Opaque;
        }

        hasSeen = false;
        if (marked == MarkedFrames)
            End();
    }

    /// <summary>Reads true once after the marks have ended.</summary>
    public bool TakeEnded()
    {
        var ended = HasEnded;
        HasEnded = false;
        return ended;
    }

    void Judge()
    {
        var frame = marked;
        if (!hasSeen)
        {
            misread = true;
            return;
        }

        for (var i = frame - 1; i >= 0; i--)
        {
            if (Matches(marks.AsSpan(i * MarkWidth, MarkWidth)))
            {
                found.Add((frame, frame - i));
                return;
            }
        }

        // Nothing marked: right only for a buffer older than the marks, which later frames must then show.
        found.Add((frame, int.MaxValue));
    }

    bool Matches(ReadOnlySpan<uint> mark)
    {
        for (var i = 0; i < MarkWidth; i++)
        {
            if ((mark[i] & ~Opaque) != (seen[i] & ~Opaque))
                return false;
        }

        return true;
    }

    void End()
    {
        var oldest = 0;
        foreach (var (_, age) in found)
        {
            if (age != int.MaxValue)
                oldest = Math.Max(oldest, age);
        }

        // Every frame that came after the oldest age must have shown one of the marks, and at least two did.
        var (bearOut, gainsay) = (0, 0);
        foreach (var (frame, age) in found)
        {
            if (age <= oldest)
                bearOut++;
            else if (frame > oldest)
                gainsay++;
        }

        var isSure = !misread && oldest is > 0 and <= MostAge && gainsay == 0 && bearOut >= 2;
        (Age, IsMarking, HasEnded) = (isSure ? oldest : 0, false, true);
        sinceEnd.Restart();
    }

    uint NextCode()
    {
        serial ^= serial << 13;
        serial ^= serial >> 17;
        serial ^= serial << 5;
        return serial;
    }
}
