namespace Tallowmere.Ravelstone.Tests;

public sealed class BufferAgeProbeTests
{
    /// <summary>
    /// Buffers handed out in turn, as a window's are; a buffer that is not kept comes back blank. Every frame paints the same
    /// colour where the mark goes, so that only the marks tell the buffers apart.
    /// </summary>
    [Theory]
    [InlineData("1", 1)]
    [InlineData("2", 2)]
    [InlineData("3", 3)]
    [InlineData("4", 0)]
    [InlineData("2 3", 3)]
    [InlineData("blank", 0)]
    [InlineData("1 blank", 0)]
    [InlineData("unreadable", 0)]
    public void The_age_is_what_the_marks_read_back_show_and_unknown_unless_every_frame_bears_it_out(string buffers, int age)
    {
        var probe = new BufferAgeProbe();
        var shown = new List<uint[]>();
        var frame = 0;
        while (probe.IsMarking)
        {
            Assert.Equal(0, probe.Age);
            // A frame in which nothing changed reads the buffer, then is neither marked nor shown.
            if (frame % 3 == 1)
                probe.Read([1, 2, 3, 4]);
            var ring = buffers.Split(' ');
            if (BackBuffer(ring[frame % ring.Length], shown) is { } back)
                probe.Read(back);

            uint[] painted = [0xFF6CAAF0, 0xFF6CAAF0, 0xFF6CAAF0, 0xFF6CAAF0];
            probe.Mark(painted);
            Assert.All(painted, pixel => Assert.Equal(0u, (pixel ^ 0xFF6CAAF0) & 0xFCFCFC));
            shown.Insert(0, painted);
            Assert.InRange(++frame, 1, 20);
        }

        Assert.Equal(age, probe.Age);
        Assert.True(probe.TakeEnded());
        Assert.False(probe.TakeEnded());

        probe.Restart();
        Assert.True(probe.IsMarking);
        Assert.Equal(0, probe.Age);
    }

    /// <summary>What the next frame's buffer holds: the frame shown that many frames ago, until there are so many.</summary>
    static uint[]? BackBuffer(string buffer, List<uint[]> shown) => buffer switch
    {
        "unreadable" => null,
        "blank" => new uint[BufferAgeProbe.MarkWidth],
        _ => int.Parse(buffer) is var age && age <= shown.Count ? shown[age - 1] : new uint[BufferAgeProbe.MarkWidth],
    };
}
