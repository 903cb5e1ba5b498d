namespace Tallowmere.Ravelstone.Scenes;

static partial class Ui
{
    /// <summary>One outlined line that shrinks to stay within its width.</summary>
    public static Label Text(string text, float fontSize, float width = 1000) =>
        new Label(text) { FontSize = fontSize, Outline = Theme.Outline, Fit = TextFit.Shrink }
            .On(new UiRect("Text")).Sized(width, fontSize * 1.3f);

    public static Label Title(string text = "") => Text(text, Theme.TitleText, 780).Named("Title");

    /// <summary>Running text that wraps, and shrinks if it still does not fit.</summary>
    public static Label Body(string text = "", float fontSize = Theme.BodyText) =>
        new Label(text) { FontSize = fontSize, Weight = FontWeight.Bold, Color = Theme.SoftText, Fit = TextFit.Wrap }
            .On(new UiRect("Body")).Sized(760, 170);

    /// <summary>A title on a banner; the hue is yellow, red or blue.</summary>
    public static Image Ribbon(Hue hue, Label title, float width = 820) =>
        Picture(hue.Ribbon).Named("Ribbon").Sized(width, 130).With(title.Sized(width - 240, 80).At(Anchor.Top, 0, -50));

    /// <summary>A number on a coloured disc.</summary>
    public static Image Badge(Color color, float size, Label? text = null) =>
        Picture("ui/badge").Named("Badge").Sized(size).Tinted(color).With(text?.Sized(size * 0.85f, size).At(0, size * 0.03f));

    /// <summary>A dark pill with an icon on its left end and a value beside it.</summary>
    public static Image Counter(string iconId, Label value, float width = 240) =>
        Picture("ui/pill").Named("Counter").Sized(width, 68).With(Icon(iconId, 84).At(Anchor.Left, 14), value.Stretched(62, 0, 18, 2));

    public static Label Aligned(this Label label, Vector2 alignment) => label.Do(it => it.Alignment = alignment);
}
