using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tallowmere.Engine;

/// <summary>One SVG file, read when first needed. Its coordinates are pixels with y down.</summary>
sealed class SvgFile(string path)
{
    readonly Lazy<Outline> outline = new(() => OutlineOf(XElement.Load(path)));

    public string Path => path;
    public Vector2 Size => outline.Value.Size;
    public Vector2 Pivot => outline.Value.Pivot ?? (Size / 2);

    /// <summary>Left, top, right and bottom borders of a nine-slice picture.</summary>
    public Vector4? Slices => outline.Value.Slices;

    /// <summary>True for a picture that has no edges, only gradients.</summary>
    public bool IsSoft => outline.Value.IsSoft;

    /// <summary>The largest scale at which the picture is worth rasterising, however large it is shown; null for no limit.</summary>
    public float? FinestScale => outline.Value.FinestScale;

    public IEnumerable<(string Name, string? Parent, Vector2 Pivot)> Parts => outline.Value.Parts;

    /// <summary>The drawing commands of the whole file, or of one of its parts.</summary>
    public SKPicture Parse(string? partName)
    {
        var document = XElement.Load(path);
        if (partName is not null)
        {
            var others = PartsOf(document).Where(part => (string?)part.Attribute("id") != partName).ToList();
            others.Remove();

            // The part may borrow shapes from the others.
            if (document.Descendants(document.Name.Namespace + "use").Any())
                document.AddFirst(new XElement(document.Name.Namespace + "defs", others));
        }

        // Only the picture is kept: the reader's model of the document is many times its size.
        return new SKSvg().FromSvg(document.ToString(SaveOptions.DisableFormatting))
            ?? throw new InvalidDataException($"{path} is not a picture.");
    }

    static Outline OutlineOf(XElement root) => new(
        new Vector2(Numbers(root, "width")[0], Numbers(root, "height")[0]),
        PivotOf(root),
        (bool?)root.Attribute("data-soft") ?? false,
        Numbers(root, "data-finest") is [var finest] ? finest : null,
        Numbers(root, "data-slice") is [var left, var top, var right, var bottom] ? new Vector4(left, top, right, bottom) : null,
        [.. PartsOf(root).Select(part => ((string)part.Attribute("id")!, (string?)part.Attribute("data-parent"), PivotOf(part)!.Value))]);

    static IEnumerable<XElement> PartsOf(XElement document) => document.Elements().Where(element => PivotOf(element) is not null);

    static Vector2? PivotOf(XElement element) => Numbers(element, "data-pivot") is [var x, var y] ? new Vector2(x, y) : null;

    static float[] Numbers(XElement element, string attribute) =>
        [.. ((string?)element.Attribute(attribute) ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))];

    sealed record Outline(Vector2 Size, Vector2? Pivot, bool IsSoft, float? FinestScale, Vector4? Slices, (string, string?, Vector2)[] Parts);
}
