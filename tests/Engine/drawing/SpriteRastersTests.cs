namespace Tallowmere.Ravelstone.Tests;

public sealed class SpriteRastersTests
{
    /// <summary>Each 256 pixels square, so 4 MB at four times its size, as a cast's glows are drawn.</summary>
    static readonly string[] Glows = ["fx/ring", "fx/curse-sigil", "fx/magic-circle", "fx/explosion", "ui/glow", "main/app-icon"];

    [Fact]
    public void A_frame_of_large_new_pictures_makes_room_from_those_it_does_not_show_and_keeps_what_it_shows()
    {
        using var game = Workbench.Play.Start("SimpleStart");
        using var rasters = new SpriteRasters(density: 1, mayDefer: false);
        var backdrop = Art.Get("main/sky");
        SpriteRaster? backdropBefore = null;
        long mostBytes = 0;

        // The backdrop (8 MB) stays on show, and each frame shows three glows that the frame before did not.
        for (var frame = 0; frame < 4; frame++)
        {
            rasters.BeginFrame(null);
            var kept = rasters.Get(backdrop, 1);
            Assert.Same(backdropBefore ?? kept, kept);
            backdropBefore = kept;

            var glows = Glows.Skip(3 * (frame % 2)).Take(3).Select(Art.Get).ToList();
            List<SpriteRaster> shown = [.. glows.Select(glow => rasters.Get(glow, 4))];
            mostBytes = Math.Max(mostBytes, rasters.Bytes);

            // Painting asks again for what the frame has shown, and finds it.
            Assert.Equal(shown, glows.Select(glow => rasters.Get(glow, 4)));
        }

        // A frame needs nearly 20 MB, which fits the budget of 22 MB, but not on top of the 12 MB of glows of the frame before.
        Assert.Equal(1 + (4 * 3), rasters.Made);
        Assert.InRange(mostBytes, 19 << 20, 22 << 20);
    }

    /// <summary>A picture growing from nothing to past its largest raster, as a cast's glows do.</summary>
    [Theory]
    [InlineData(64, 5)]
    [InlineData(256, 6)]
    [InlineData(540, 8)]
    [InlineData(1080, 9)]
    public void A_large_picture_is_rasterised_nearer_the_size_drawn_and_a_growing_one_only_a_few_times(float side, int most)
    {
        HashSet<float> steps = [];
        for (var drawn = 4f; drawn <= side * 5; drawn *= 1.01f)
        {
            var wanted = drawn / side;
            var step = Painter.StepOf(wanted, side);
            steps.Add(step);
            var raster = side * step;
            if (wanted is < 0.25f or > 4)
                continue;

            // Drawn at most 15 % larger than its raster, which does not show, and never from more than 1.75 times its pixels a side.
            Assert.InRange(raster, drawn / 1.149f, drawn * 1.75f);

            // A large one keeps no more than 1.42 times its pixels a side, where a power of two would keep up to 1.75.
            if (raster > 512)
                Assert.True(raster <= drawn * 1.42f, $"{side} px drawn at {drawn:0}: rasterised at {raster:0}");
        }

        Assert.Equal(most, steps.Count);
    }
}
