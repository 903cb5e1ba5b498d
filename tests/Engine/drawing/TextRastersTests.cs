using SkiaSharp;

namespace Tallowmere.Ravelstone.Tests;

public sealed class TextRastersTests
{
    const int PerFrame = 40;

    [Fact]
    public void Texts_that_stop_showing_are_dropped_beyond_the_budget_and_those_on_show_are_kept()
    {
        using var texts = new TextRasters(density: 1);
        var lastFrame = new List<(SKImage, long)>();
        long mostBytes = 0;

        // A stream of new numbers, as damage numbers are, and one score that stays on screen throughout.
        for (var frame = 0; frame < 60; frame++)
        {
            texts.BeginFrame(null);
            var score = texts.Get(Look("SCORE 1234"));
            if (frame > 0)
                Assert.Equal(lastFrame[0], score);

            lastFrame = [score, .. Enumerable.Range(frame * PerFrame, PerFrame).Select(number => texts.Get(Look($"{number}")))];
            mostBytes = Math.Max(mostBytes, texts.Bytes);
        }

        // Kept whole, the 2,400 numbers would fill the budget many times over. A frame of new texts makes its room from the texts
        // that it does not show, rather than lying on top of a full budget until the next frame.
        Assert.InRange(mostBytes, 1, 8 << 20);
        Assert.Equal(1 + (60 * PerFrame), texts.Made);

        // The last frame's texts come back as they were; one from long ago is made again.
        texts.BeginFrame(null);
        Assert.Equal(lastFrame[^1], texts.Get(Look($"{(60 * PerFrame) - 1}")));
        Assert.Equal(1 + (60 * PerFrame), texts.Made);
        _ = texts.Get(Look("0"));
        Assert.Equal(2 + (60 * PerFrame), texts.Made);
    }

    static TextRasters.Look Look(string text) => new(
        TextLayout.Fit(text, 64, FontWeight.ExtraBold, TextFit.Overflow, new Vector2(1000, 100)), Color.White, Color.Black, 0.5f, 1);
}
