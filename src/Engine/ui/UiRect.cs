namespace Tallowmere.Engine;

/// <summary>A scene object with a rectangle, anchored to fractions of its parent's rectangle. Units are pixels.</summary>
public sealed class UiRect(string name = "Rect") : SceneObject(name)
{
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The fraction of its own rectangle at which the object's position lies.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger this is than the span of its anchors: simply its size, when they are one point.</summary>
    public Vector2 ExtraSize { get; set => Change(ref field, value); } = new(100);

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return field;
        }
        private set;
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The upright box around the rectangle: screen pixels on a screen canvas, world units on a world canvas.</summary>
    public Rect WorldBounds => Rect.Transform(LocalToWorld);

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (ExtraSize * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (ExtraSize * (Vector2.One - Pivot));
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    Rect ParentRect => (Parent as UiRect)?.Rect ?? default;
    Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);
    Vector2 AnchorPoint => ParentRect.Min + (ParentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot));

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        ExtraSize = max - min;
        AnchoredPosition = min + (ExtraSize * Pivot);
    }

    private protected override void Measure()
    {
        var size = AnchorSpan + ExtraSize;
        Rect = new Rect(-size * Pivot, size);
    }
}
