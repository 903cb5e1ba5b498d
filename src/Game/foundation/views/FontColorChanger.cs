namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Colours a label by the state of the toggle that it is wired to.</summary>
public sealed class FontColorChanger : Component
{
    internal Color Selected = Color.White;
    internal Color Disabled = Color.White;
    internal Label Text = null!;

    public void ToggleValueChanged(bool value) => Text.Color = value ? Selected : Disabled;
}
