/*
 * Holds an immutable colour that can be parsed from hex, tinted by channelwise multiplication and
 * blended.
 */
using System.Globalization;

namespace Tallowmere.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// The default value zeroes alpha too; the constructor's default of 1 does not apply here.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text)
    {
        if (text is not ['#', ..] || text.Length is not (7 or 9))
            throw new FormatException($"\"{text}\" is not a colour of the form #rrggbb.");

        return new Color(Channel(1), Channel(3), Channel(5), text.Length == 9 ? Channel(7) : 1);

        // Two hex digits become a fraction of 255, so "80" gives 128 / 255, about 0.502; other
        // characters make the parse throw.
        float Channel(int at) => byte.Parse(text.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
    }

    /// <summary>
    /// Not clamped: t outside 0 to 1 extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
