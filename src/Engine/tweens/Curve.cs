using System.Runtime.InteropServices;

namespace Tallowmere.Engine;

/// <summary>A number over time, drawn smoothly through its keys without overshooting them, and level beyond the ends.</summary>
public sealed class Curve
{
    /// <summary>Each key is (time, value), in order of time. Two keys at one time make a jump.</summary>
    public List<Vector2> Keys { get; set; } = [];

    public static Curve Through(params ReadOnlySpan<Vector2> keys) => new() { Keys = [.. keys] };

    public float Evaluate(float time) => Evaluate(CollectionsMarshal.AsSpan(Keys), time, Interpolation.Smooth);

    internal static float Evaluate(ReadOnlySpan<Vector2> keys, float time, Interpolation interpolation)
    {
        var next = 0;
        while (next < keys.Length && keys[next].X <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys.IsEmpty ? 0 : keys[Math.Max(next - 1, 0)].Y;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.X - from.X;
        var t = (time - from.X) / span;
        if (interpolation != Interpolation.Smooth)
            return interpolation == Interpolation.Step ? from.Y : float.Lerp(from.Y, to.Y, t);

        var bend = span * t * (1 - t) * (((1 - t) * Slope(keys, next - 1)) - (t * Slope(keys, next)));
        return float.Lerp(from.Y, to.Y, t * t * (3 - (2 * t))) + bend;
    }

    // Level at the ends and at turning points; elsewhere the harmonic mean of both sides, which cannot overshoot.
    static float Slope(ReadOnlySpan<Vector2> keys, int i)
    {
        if (i == 0 || i == keys.Length - 1)
            return 0;

        var (before, after) = (keys[i] - keys[i - 1], keys[i + 1] - keys[i]);
        return before.Y * after.Y <= 0 || before.X <= 0 || after.X <= 0 ? 0 : 2 / ((before.X / before.Y) + (after.X / after.Y));
    }
}
