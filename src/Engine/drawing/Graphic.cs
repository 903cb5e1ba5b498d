namespace Tallowmere.Engine;

/// <summary>A component that draws. Under a <see cref="Canvas"/> graphics draw in tree order, elsewhere by their sorting order.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Higher is in front. World graphics and canvases share one scale.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether a press inside <see cref="LocalBounds"/> lands on this graphic, even when it is transparent.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>What it covers in its object's space, or null when that is not known.</summary>
    public virtual Rect? LocalBounds => (SceneObject as UiRect)?.Rect;

    /// <summary>Whether any of its bounds lie on the screen.</summary>
    public bool IsOnScreen => IsRunning && (LocalBounds is null || ScreenBounds.Overlaps(new Rect(Vector2.Zero, Run.ScreenSize)));

    public Rect ScreenBounds => (LocalBounds ?? default).Transform(SceneObject.LocalToWorld * Canvas.WorldToScreenFor(this));

    /// <summary>Lets a graphic that catches the pointer leave holes for it.</summary>
    public virtual bool LetsThrough(Vector2 screenPoint) => false;

    /// <summary>A rectangle in its object's space that it hides when it is not faded. What lies behind that is not drawn.</summary>
    protected internal virtual Rect? OpaquePart(Painter painter) => null;

    /// <summary>Must change nothing: a run need not be drawn at all.</summary>
    protected internal abstract void Draw(Painter painter);
}
