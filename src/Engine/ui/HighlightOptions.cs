namespace Tallowmere.Engine;

/// <summary>How a <see cref="Highlight"/> looks and what a tap on it does.</summary>
public sealed record HighlightOptions
{
    public bool DismissesOnTap { get; set; }

    /// <summary>Runs once the highlight has gone, unless it was dismissed silently.</summary>
    public Action? DismissAction { get; set; }

    public Color Color { get; set; } = Color.Black.WithAlpha(0.7f);

    /// <summary>Pixels between the element and the dimming.</summary>
    public float Padding { get; set; }

    /// <summary>Rounds the opening, to suit the frame's picture.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Real seconds.</summary>
    public float FadeDuration { get; set; } = 0.2f;

    public Sprite? FrameSprite { get; set; }
    public Color FrameColor { get; set; } = Color.White;

    /// <summary>When off, the pointer reaches the element through the opening.</summary>
    public bool FrameCatchesTaps { get; set; }

    public int SortingOrder { get; set; } = 5000;
}
