using System.Globalization;

namespace Tallowmere.Engine;

/// <summary>A span of numbers to draw from, written "0.3..0.6", or just one number.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static FloatRange Parse(string text)
    {
        var ends = Array.ConvertAll(text.Split("..", 2), end => float.Parse(end, NumberStyles.Float, CultureInfo.InvariantCulture));
        return new FloatRange(ends[0], ends[^1]);
    }

    public float Draw(Dice dice) => dice.Range(Min, Max);
}
