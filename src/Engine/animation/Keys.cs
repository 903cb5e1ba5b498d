using System.Globalization;

namespace Tallowmere.Engine;

/// <summary>Keyframes written as text: "0 -20@0.2 60@0.35 0" is four values, two of them pinned to a time.</summary>
/// <remarks>
/// Unpinned values are spread evenly between their pinned neighbours, the start and the end. A value is a number or a #rrggbb colour.
/// The curve through them is smooth unless the text starts with "linear" or "step".
/// </remarks>
public sealed class Keys
{
    readonly Vector3[] values;
    readonly float?[] times;

    Keys(Vector3[] values, float?[] times, Interpolation interpolation) =>
        (this.values, this.times, Interpolation) = (values, times, interpolation);

    internal Interpolation Interpolation { get; }

    public static implicit operator Keys(string text) => Parse(text);

    public static Keys Parse(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var interpolation = words switch
        {
            ["linear", ..] => Interpolation.Linear,
            ["step", ..] => Interpolation.Step,
            _ => Interpolation.Smooth,
        };
        var keys = Array.ConvertAll(interpolation == Interpolation.Smooth ? words : words[1..], word => word.Split('@', 2));
        var times = Array.ConvertAll(keys, key => key is [_, var time] ? Number(time) : (float?)null);
        var pinned = times.OfType<float>().ToArray();
        if (keys is [] || !pinned.SequenceEqual(pinned.Order()))
            throw new FormatException($"\"{text}\" must list one or more values in order of time.");

        return new Keys(Array.ConvertAll(keys, key => Value(key[0])), times, interpolation);
    }

    /// <summary>Lays the values out over a length of time; for colours, <paramref name="component"/> picks red, green or blue.</summary>
    internal KeyedValue Over(float length, int component = 0)
    {
        var keys = new Vector2[values.Length];
        var pinned = 0;
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i].Y = values[i][component];
            if ((times[i] ?? (i == 0 ? 0 : i == keys.Length - 1 ? MathF.Max(length, keys[pinned].X) : null)) is not { } time)
                continue;

            keys[i].X = time;
            for (var between = pinned + 1; between < i; between++)
                keys[between].X = float.Lerp(keys[pinned].X, time, (float)(between - pinned) / (i - pinned));
            pinned = i;
        }

        return new KeyedValue(keys, Interpolation);
    }

    static Vector3 Value(string text) =>
        text is ['#', ..] && Color.Hex(text) is var color ? new Vector3(color.R, color.G, color.B) : new Vector3(Number(text));

    static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}

enum Interpolation
{
    Smooth,
    Linear,
    Step,
}

/// <summary>Keyframes with their times worked out.</summary>
readonly record struct KeyedValue(Vector2[] Keys, Interpolation Interpolation)
{
    public float At(float time) => Curve.Evaluate(Keys, time, Interpolation);
}
