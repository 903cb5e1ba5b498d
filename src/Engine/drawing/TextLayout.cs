using SkiaSharp;

namespace Tallowmere.Engine;

public enum FontWeight
{
    ExtraBold,
    Bold,
}

/// <summary>What a label does with a text that is too large for its rectangle.</summary>
public enum TextFit
{
    /// <summary>Lets it stick out.</summary>
    Overflow,

    /// <summary>Makes it smaller until it is narrow enough.</summary>
    Shrink,

    /// <summary>Breaks it between words, and makes it smaller until it is low enough.</summary>
    Wrap,
}

/// <summary>A text broken into lines at a font size that fits.</summary>
sealed record TextLayout(string Lines, float FontSize, FontWeight Weight, Vector2 Size)
{
    public const float LineSpacing = 1.2f;

    const float SmallestFontSize = 10;

    static readonly Lazy<SKTypeface[]> Typefaces = new(() =>
        [.. Enum.GetNames<FontWeight>()
            .Select(name => SKTypeface.FromStream(typeof(TextLayout).Assembly.GetManifestResourceStream($"{name}.ttf")))]);

    static readonly Lazy<float[]> CapHeights = new(() =>
        [.. Enum.GetValues<FontWeight>().Select(weight =>
        {
            using var font = Font(weight, 1);
            return font.Metrics.CapHeight;
        })]);

    /// <summary>The height of a capital letter, as the font itself gives it.</summary>
    public float CapHeight => CapHeights.Value[(int)Weight] * FontSize;

    public static SKFont Font(FontWeight weight, float size) =>
        new(Typefaces.Value[(int)weight], size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    public static TextLayout Fit(string text, float fontSize, FontWeight weight, TextFit fit, Vector2 room)
    {
        while (true)
        {
            using var font = Font(weight, fontSize);
            var lines = text.Split('\n').SelectMany(line => fit == TextFit.Wrap ? Break(line, font, room.X) : [line]).ToList();
            var size = new Vector2(lines.Max(line => font.MeasureText(line)), lines.Count * fontSize * LineSpacing);
            var fits = fit == TextFit.Overflow || (size.X <= room.X && (lines.Count == 1 || size.Y <= room.Y));
            if (fits || fontSize <= SmallestFontSize)
                return new TextLayout(string.Join('\n', lines), fontSize, weight, size);

            fontSize = MathF.Floor(fontSize * 0.95f);
        }
    }

    static IEnumerable<string> Break(string paragraph, SKFont font, float width)
    {
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var longer = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && font.MeasureText(longer) > width)
            {
                yield return line;
                longer = word;
            }

            line = longer;
        }

        yield return line;
    }
}
