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

        // A frame needs 20 MB, which fits the budget of 26 MB, but not on top of the 12 MB of glows that the frame before showed.
        Assert.Equal(1 + (4 * 3), rasters.Made);
        Assert.InRange(mostBytes, 20 << 20, 26 << 20);
    }
}
