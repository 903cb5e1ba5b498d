using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tallowmere.Engine;

/// <summary>What a graphic drew last time: its fingerprint and the pixels it touched.</summary>
readonly record struct Footprint(ulong Print, Rect Bounds);

/// <summary>The parts of the surface whose pixels differ from the last frame's, as a few rectangles in whole pixels.</summary>
sealed class Damage
{
    /// <summary>More areas than this are merged, since each one draws every graphic that it touches once more.</summary>
    const int MostAreas = 6;

    /// <summary>Antialiased edges may touch the pixel beyond a picture's bounds.</summary>
    const float Spill = 1;

    /// <summary>How many frames back a window's buffer may be, beyond which it is drawn whole.</summary>
    const int MostAge = 4;

    readonly List<Rect> areas = [];

    // What changed in each of the last frames shown, the newest first; the lists are used again, so that a frame allocates nothing.
    readonly List<List<Rect>> shown = [];
    readonly Stack<List<Rect>> spare = [];
    Dictionary<Graphic, Footprint> last = new(ReferenceEqualityComparer.Instance);
    Dictionary<Graphic, Footprint> now = new(ReferenceEqualityComparer.Instance);
    Rect surface;
    bool isWhole = true;

    public ReadOnlySpan<Rect> Areas => CollectionsMarshal.AsSpan(areas);

    public bool IsEmpty => areas.Count == 0;

    /// <summary>Starts a frame on a surface of this many pixels; a new size spoils everything.</summary>
    public void Begin(Vector2 size)
    {
        if (surface.Size != size)
            (surface, isWhole) = (new Rect(Vector2.Zero, size), true);
        if (isWhole)
        {
            foreach (var list in shown)
                spare.Push(list);
            shown.Clear();
        }

        areas.Clear();
        if (isWhole)
            areas.Add(surface);
    }

    /// <summary>The whole surface must be drawn again.</summary>
    public void SpoilAll() => isWhole = true;

    /// <summary>
    /// Widens the areas to what a buffer that was shown so many frames ago lacks, and notes them as shown.
    /// An age of 0 is a buffer whose pixels are unknown.
    /// </summary>
    public void Behind(int age)
    {
        var own = spare.TryPop(out var list) ? list : new List<Rect>(MostAreas);
        own.Clear();
        own.AddRange(areas);
        if (age <= 0 || age - 1 > shown.Count)
        {
            areas.Clear();
            areas.Add(surface);
        }
        else
        {
            for (var i = 0; i < age - 1; i++)
            {
                foreach (var area in shown[i])
                    Add(area);
            }
        }

        shown.Insert(0, own);
        if (shown.Count > MostAge)
        {
            spare.Push(shown[MostAge]);
            shown.RemoveAt(MostAge);
        }
    }

    /// <param name="before">The graphic drawn just before, since a change of order changes what shows.</param>
    /// <returns>False when the graphic draws just as it did last frame, after the same one.</returns>
    public bool Note(Graphic graphic, Graphic? before, Footprint footprint)
    {
        var print = new Fingerprint();
        print.Add(footprint.Print);
        print.Add((ulong)(before is null ? 0 : RuntimeHelpers.GetHashCode(before)));
        footprint = footprint with { Print = print.Value };

        if (!now.TryAdd(graphic, footprint))
        {
            // One graphic met twice in a frame: safest to treat both as changes.
            Add(footprint.Bounds);
            return true;
        }

        if (last.Remove(graphic, out var previous) && previous == footprint)
            return false;

        Add(footprint.Bounds);
        Add(previous.Bounds);
        return true;
    }

    /// <summary>Whatever was drawn last time and not this time leaves a hole.</summary>
    public void End()
    {
        foreach (var gone in last.Values)
            Add(gone.Bounds);
        last.Clear();
        (last, now) = (now, last);
        isWhole = false;
    }

    void Add(Rect area)
    {
        if (isWhole || area.Area <= 0)
            return;

        var (min, max) = (area.Min - new Vector2(Spill), area.Max + new Vector2(Spill));
        var pixels = Rect.Between(new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y)), new Vector2(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)));
        pixels = pixels.Intersect(surface);
        if (pixels.Area <= 0)
            return;

        // Overlapping areas would draw their common part twice.
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (areas[i].Overlaps(pixels))
            {
                pixels = Union(pixels, areas[i]);
                areas.RemoveAt(i);
                i = areas.Count;
            }
        }

        areas.Add(pixels);
        while (areas.Count > MostAreas)
            MergeCheapestPair();
    }

    void MergeCheapestPair()
    {
        var (best, first, second) = (float.MaxValue, 0, 1);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var waste = Union(areas[i], areas[j]).Area - areas[i].Area - areas[j].Area;
                if (waste < best)
                    (best, first, second) = (waste, i, j);
            }
        }

        var merged = Union(areas[first], areas[second]);
        areas.RemoveAt(second);
        areas.RemoveAt(first);
        Add(merged);
    }

    static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
