namespace Tallowmere.Engine;

/// <summary>A smooth way through the plane, measured so that it can be travelled at an even speed.</summary>
public sealed class Route
{
    const int SamplesPerSegment = 24;

    readonly List<Vector2> points = [];
    readonly List<float> distances = [];

    Route(Vector2 start)
    {
        points.Add(start);
        distances.Add(0);
    }

    public float Length => distances[^1];

    /// <summary>A Catmull-Rom curve through every point.</summary>
    public static Route Through(IReadOnlyList<Vector2> points)
    {
        var route = new Route(points[0]);
        for (var i = 1; i < points.Count; i++)
            route.Extend(points[i - 1] + (Tangent(i - 1) / 3), points[i] - (Tangent(i) / 3), points[i]);
        return route;

        Vector2 Tangent(int i)
        {
            var (before, after) = (Math.Max(i - 1, 0), Math.Min(i + 1, points.Count - 1));
            return (points[after] - points[before]) / (after - before);
        }
    }

    /// <summary>Cubic Bezier segments: the start, then for each segment its end point and its first and second control points.</summary>
    public static Route Bezier(IReadOnlyList<Vector2> points)
    {
        if (points.Count % 3 != 1)
            throw new ArgumentException("A Bezier route is a start and three points for each segment.", nameof(points));

        var route = new Route(points[0]);
        for (var i = 1; i < points.Count; i += 3)
            route.Extend(points[i + 1], points[i + 2], points[i]);
        return route;
    }

    /// <summary>The place, and the unscaled direction of travel, after a share of the length.</summary>
    public (Vector2 Position, Vector2 Direction) At(float share)
    {
        if (points.Count == 1)
            return (points[0], Vector2.Zero);

        var distance = Math.Clamp(share, 0, 1) * Length;
        var next = Math.Max(FirstReaching(distance), 1);
        var along = (distance - distances[next - 1]) / (distances[next] - distances[next - 1]);
        return (Vector2.Lerp(points[next - 1], points[next], along), points[next] - points[next - 1]);
    }

    /// <returns>The first sample at least that far along; the distances only grow.</returns>
    /// <remarks>By hand: the library's search over a list of numbers goes through a helper that is compiled at its first use.</remarks>
    int FirstReaching(float distance)
    {
        var (low, high) = (0, distances.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (distances[middle] < distance)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    void Extend(Vector2 firstControl, Vector2 secondControl, Vector2 end)
    {
        var start = points[^1];
        for (var i = 1; i <= SamplesPerSegment; i++)
        {
            var t = (float)i / SamplesPerSegment;
            var u = 1 - t;
            var point = (u * u * u * start) + (3 * u * u * t * firstControl) + (3 * u * t * t * secondControl) + (t * t * t * end);
            var distance = Length + Vector2.Distance(points[^1], point);
            if (distance <= Length)
                continue;

            distances.Add(distance);
            points.Add(point);
        }
    }
}
