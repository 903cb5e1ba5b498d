/*
 * Draws numbers, list items and ids from one seeded sequence, so each draw shifts those that
 * follow.
 */
namespace Tallowmere.Engine;

/// <summary>A seeded random generator.</summary>
public sealed class Dice(int seed)
{
    readonly Random random = new(seed);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Fraction() => random.NextSingle();

    /// <summary>
    /// An empty or reversed range gives min and draws nothing.
    /// </summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    public float Range(float min, float max) => float.Lerp(min, max, Fraction());

    /// <summary>
    /// An empty list still asks for index 0.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        return new Guid(bytes);
    }
}
