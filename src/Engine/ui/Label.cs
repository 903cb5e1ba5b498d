namespace Tallowmere.Engine;

/// <summary>Shows a text in a UI rectangle.</summary>
public sealed class Label(string text = "") : Graphic
{
    (string Text, float FontSize, FontWeight Weight, TextFit Fit, Vector2 Room) laidOutFor;
    TextLayout? layout;

    public string Text { get; set; } = text;
    public float FontSize { get; set; } = 40;
    public FontWeight Weight { get; set; }
    public TextFit Fit { get; set; }

    /// <summary>Where the text sits in the rectangle: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Clear for no outline.</summary>
    public Color Outline { get; set; }

    /// <summary>The height of a capital letter as drawn, once the text is shrunk to fit; in the rectangle's own units.</summary>
    public float ShownCapHeight => Text.Length > 0 ? Layout.CapHeight : 0;

    /// <summary>The box that the text really takes.</summary>
    public override Rect? LocalBounds => new Rect(UiRect.Rect.Min + ((UiRect.Size - Layout.Size) * Alignment), Layout.Size);

    TextLayout Layout
    {
        get
        {
            var wanted = (Text, FontSize, Weight, Fit, Room: Fit == TextFit.Overflow ? default : UiRect.Size);
            if (layout is null || wanted != laidOutFor)
                (layout, laidOutFor) = (TextLayout.Fit(Text, MathF.Round(FontSize), Weight, Fit, wanted.Room), wanted);
            return layout;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length > 0)
            painter.Draw(Layout, LocalBounds!.Value.Min, Color, Outline, Alignment.X);
    }
}
