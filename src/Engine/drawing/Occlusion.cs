using System.Runtime.InteropServices;

namespace Tallowmere.Engine;

/// <summary>Knows the large opaque rectangles of a frame, so that nothing is painted over. All in whole pixels.</summary>
sealed class Occlusion
{
    /// <summary>Below this many pixels, cutting a picture up costs more than it saves.</summary>
    public const float WorthwhileArea = 40_000;

    readonly List<(int Depth, Rect Area)> covers = [];
    readonly List<Rect> pieces = [];

    public void Clear() => covers.Clear();

    /// <param name="depth">The place in the drawing order of what covers the area.</param>
    public void Add(int depth, Rect area)
    {
        if (area.Area >= WorthwhileArea)
            covers.Add((depth, Rect.Between(Vector2.Round(area.Min + new Vector2(0.49f)), Vector2.Round(area.Max - new Vector2(0.49f)))));
    }

    /// <summary>What shows of an area at some depth, as rectangles that do not overlap. Valid until the next call.</summary>
    /// <param name="below">Only what lies under this depth covers.</param>
    public ReadOnlySpan<Rect> Uncovered(int depth, Rect area, int below = int.MaxValue)
    {
        pieces.Clear();
        pieces.Add(area);
        foreach (var cover in covers)
        {
            for (var i = pieces.Count - 1; i >= 0 && cover.Depth > depth && cover.Depth < below; i--)
                Cut(i, cover.Area);
        }

        return CollectionsMarshal.AsSpan(pieces);
    }

    void Cut(int index, Rect cover)
    {
        var piece = pieces[index];
        var hole = piece.Intersect(cover);
        if (hole.Area < MathF.Min(WorthwhileArea, piece.Area))
            return;

        pieces.RemoveAt(index);
        Keep(piece.Min.X, piece.Min.Y, piece.Max.X, hole.Min.Y);
        Keep(piece.Min.X, hole.Max.Y, piece.Max.X, piece.Max.Y);
        Keep(piece.Min.X, hole.Min.Y, hole.Min.X, hole.Max.Y);
        Keep(hole.Max.X, hole.Min.Y, piece.Max.X, hole.Max.Y);
    }

    void Keep(float minX, float minY, float maxX, float maxY)
    {
        if (minX < maxX && minY < maxY)
            pieces.Add(new Rect(minX, minY, maxX - minX, maxY - minY));
    }
}
