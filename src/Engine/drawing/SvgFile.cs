using System.Globalization;
using System.Xml.Linq;
using Svg.Skia;

namespace Tallowmere.Engine;

/// <summary>One SVG file, read when first needed. Its coordinates are pixels with y down.</summary>
sealed class SvgFile(string path)
{
    readonly Lazy<XElement> root = new(() => XElement.Load(path));

    public string Path => path;
    public Vector2 Size => new(Numbers(root.Value, "width")[0], Numbers(root.Value, "height")[0]);
    public Vector2 Pivot => PivotOf(root.Value) ?? (Size / 2);

    /// <summary>Left, top, right and bottom borders of a nine-slice picture.</summary>
    public Vector4? Slices => Numbers(root.Value, "data-slice") is [var left, var top, var right, var bottom] ? new(left, top, right, bottom) : null;

    public IEnumerable<(string Name, string? Parent, Vector2 Pivot)> Parts =>
        PartsOf(root.Value).Select(part => ((string)part.Attribute("id")!, (string?)part.Attribute("data-parent"), PivotOf(part)!.Value));

    /// <summary>The drawing commands of the whole file, or of one of its parts.</summary>
    public SKSvg Parse(string? partName)
    {
        var document = new XElement(root.Value);
        if (partName is not null)
        {
            var others = PartsOf(document).Where(part => (string?)part.Attribute("id") != partName).ToList();
            others.Remove();

            // The part may borrow shapes from the others.
            if (document.Descendants(document.Name.Namespace + "use").Any())
                document.AddFirst(new XElement(document.Name.Namespace + "defs", others));
        }

        var svg = new SKSvg();
        svg.FromSvg(document.ToString(SaveOptions.DisableFormatting));
        return svg;
    }

    static IEnumerable<XElement> PartsOf(XElement document) => document.Elements().Where(element => PivotOf(element) is not null);

    static Vector2? PivotOf(XElement element) => Numbers(element, "data-pivot") is [var x, var y] ? new Vector2(x, y) : null;

    static float[] Numbers(XElement element, string attribute) =>
        [.. ((string?)element.Attribute(attribute) ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
}
