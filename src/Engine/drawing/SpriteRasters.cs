using SkiaSharp;

namespace Tallowmere.Engine;

/// <summary>The sprites that have been rasterised. Beyond a budget, those that have gone unused for longest are dropped.</summary>
/// <param name="mayDefer">Lets another scale of a sprite stand in for a few frames, while a large one is made in the background.</param>
sealed class SpriteRasters(float density, bool mayDefer) : IDisposable
{
    /// <summary>In bytes at a density of 1: room for what the busiest battle shows over a few turns, its casts' glows included.</summary>
    const float Budget = 22 << 20;

    /// <summary>In pixels: about a millisecond's work.</summary>
    const float LargestAtOnce = 200 * 200;

    readonly Dictionary<(Sprite Sprite, float Scale), SpriteRaster> ready = [];
    readonly Dictionary<(Sprite Sprite, float Scale), Task<SpriteRaster>> coming = [];
    readonly HashSet<(Sprite Sprite, float Scale)> wanted = [];
    SpriteRaster? blank;
    bool isGathering;
    bool standsIn;
    GRContext? gpu;
    long frame;
    long bytes;
    long droppedBytes;
    long serials;

    /// <summary>How many rasters have been made, for measuring.</summary>
    public int Made { get; private set; }

    /// <summary>Of those made, how many were made as soon as they were asked for, rather than gathered first.</summary>
    public int MadeAlone { get; private set; }

    /// <summary>How many times a blank has stood in for a sprite while gathering.</summary>
    public int Missed { get; private set; }

    public long Bytes => bytes;

    /// <returns>The bytes of the rasters dropped to keep within the budget since the last frame began.</returns>
    public long BeginFrame(GRContext? context)
    {
        gpu = context;
        foreach (var (key, task) in coming)
        {
            if (task.IsCompleted && coming.Remove(key))
                Keep(key, task.Result);
        }

        while (bytes > Budget * density * density && DropOldest())
        {
        }

        frame++;
        var dropped = droppedBytes;
        droppedBytes = 0;
        return dropped;
    }

    public SpriteRaster Get(Sprite sprite, float scale)
    {
        if (!ready.TryGetValue((sprite, scale), out var raster))
        {
            raster = isGathering && !standsIn ? null : StandIn(sprite, scale);
            if (raster is null && isGathering)
            {
                wanted.Add((sprite, scale));
                Missed++;
                return blank ??= SpriteRaster.Blank();
            }

            if (raster is null)
            {
                raster = Keep((sprite, scale), new SpriteRaster(sprite.Drawing, scale));
                MadeAlone++;
            }
        }

        raster.LastUse = frame;
        return raster;
    }

    /// <summary>
    /// Has a sprite that may soon come into sight made in the background, and keeps it meanwhile as if it were shown, so that it is
    /// not dropped and made again while it waits. Where nothing may be deferred, the sprite is made once it shows.
    /// </summary>
    public void Prepare(Sprite sprite, float scale)
    {
        // What is only being gathered ahead is made by the walk that follows, but one already made is kept.
        if (ready.TryGetValue((sprite, scale), out var raster))
            raster.LastUse = frame;
        else if (mayDefer && (!isGathering || standsIn) && !coming.ContainsKey((sprite, scale)))
            coming[(sprite, scale)] = MakeInBackground(sprite.Drawing, scale);
    }

    /// <summary>Until <see cref="TakeGathered"/>, a sprite that has no raster yet is only noted, and a blank pixel stands in for it.</summary>
    /// <param name="standsIn">Lets another scale stand in as it would outside gathering, rather than note the sprite.</param>
    public void BeginGathering(bool standsIn = false)
    {
        (isGathering, this.standsIn) = (true, standsIn);
        wanted.Clear();
    }

    /// <summary>Stops gathering without making what was noted.</summary>
    public void EndGathering()
    {
        isGathering = false;
        wanted.Clear();
    }

    /// <summary>
    /// The rasters of the sprites noted since <see cref="BeginGathering"/>: how large each is, how to make it on any thread, and
    /// how to keep it on the thread that draws.
    /// </summary>
    public IEnumerable<Ahead> TakeGathered()
    {
        isGathering = false;

        // A part's raster is known only once its drawing has been read, which shows where its ink lies.
        List<Ahead> pictures = [];
        foreach (var key in wanted)
        {
            if (key.Sprite.PartName is null || key.Sprite.IsRead)
                pictures.Add(AheadOf(key));
        }

        wanted.Clear();
        return pictures;
    }

    Ahead AheadOf((Sprite Sprite, float Scale) key) => new(
            key.Sprite.Size.X * key.Sprite.Size.Y * key.Scale * key.Scale,
            () => new SpriteRaster(key.Sprite.Drawing, key.Scale),
            made => Keep(key, (SpriteRaster)made));

    /// <summary>Drops every raster that this frame has not asked for so far, within the budget or not.</summary>
    public void DropUnused()
    {
        foreach (var (key, raster) in ready)
        {
            if (raster.LastUse < frame && ready.Remove(key))
            {
                bytes -= raster.Bytes;
                raster.Dispose();
            }
        }
    }

    public void Dispose()
    {
        foreach (var raster in ready.Values)
            raster.Dispose();
        blank?.Dispose();
    }

    static Task<SpriteRaster> MakeInBackground(Drawing drawing, float scale) => Task.Run(() => new SpriteRaster(drawing, scale));

    SpriteRaster? StandIn(Sprite sprite, float scale)
    {
        var size = sprite.Drawing.Size * scale;
        if (!mayDefer || size.X * size.Y <= LargestAtOnce)
            return null;

        var other = ready.GetValueOrDefault((sprite, scale * 2)) ?? ready.GetValueOrDefault((sprite, scale / 2))
            ?? ready.GetValueOrDefault((sprite, scale / 4));
        if (other is not null && !coming.ContainsKey((sprite, scale)))
            coming[(sprite, scale)] = MakeInBackground(sprite.Drawing, scale);
        return other;
    }

    SpriteRaster Keep((Sprite, float) key, SpriteRaster raster)
    {
        if (!ready.TryAdd(key, raster))
        {
            raster.Dispose();
            return ready[key];
        }

        // Room is made from what this frame has not shown, so that the pictures of a frame that needs many new ones, such as a
        // cast's, are not held on top of a full budget until the next frame drops the old.
        raster.LastUse = frame;
        while (bytes + raster.Bytes > Budget * density * density && DropOldest())
        {
        }

        raster.MoveTo(gpu);
        raster.Serial = serials += 2;
        Made++;
        bytes += raster.Bytes;
        return raster;
    }

    /// <summary>False when every raster left has been asked for in the frame under way, or the one just drawn.</summary>
    bool DropOldest()
    {
        var (oldest, lastUse) = (default((Sprite, float)), frame);
        foreach (var (key, raster) in ready)
        {
            if (raster.LastUse < lastUse)
                (oldest, lastUse) = (key, raster.LastUse);
        }

        if (!ready.Remove(oldest, out var dropped))
            return false;

        bytes -= dropped.Bytes;
        droppedBytes += dropped.Bytes;
        dropped.Dispose();
        return true;
    }
}
