namespace Tallowmere.Engine;

/// <summary>A bar that shows a value from 0 to 1 by stretching its fill across that share of the fill's parent.</summary>
public sealed class Slider(Image fill) : Component
{
    public Image Fill { get; } = fill;

    public float Value
    {
        get => Fill.UiRect.AnchorMax.X;
        set => Fill.UiRect.AnchorMax = new Vector2(float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1), 1);
    }
}
