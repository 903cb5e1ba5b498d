namespace Tallowmere.Engine;

/// <summary>Scrolls a larger content rectangle along one axis, by drag and wheel. The content is anchored at the top left.</summary>
public sealed class ScrollView(UiRect content, Orientation orientation) : Component, IDragHandler, IWheelHandler
{
    const float WheelStep = 120;
    const float Friction = 5;
    const float StandstillSpeed = 20;

    float velocity;
    float draggedThisFrame;
    bool isDragging;

    /// <summary>Raised with the normalised position whenever it changes.</summary>
    public Signal<float> ValueChanged { get; } = new();

    public UiRect Content { get; } = content;

    /// <summary>When off, only code moves the view.</summary>
    public bool IsDraggable { get; set; } = true;

    /// <summary>Whether it glides on after a drag, and follows the wheel. Off for a view that code snaps to pages.</summary>
    public bool ScrollsFreely { get; set; } = true;

    /// <summary>0 at the left or top, 1 at the other end.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? Offset / Range : 0;
        set
        {
            Content.Get<Layout>()?.Rebuild();
            velocity = 0;
            Offset = value * Range;
        }
    }

    // The way the content moves as the offset grows.
    Vector2 Forward => orientation == Orientation.Horizontal ? -Vector2.UnitX : Vector2.UnitY;
    float Range => MathF.Max(0, Vector2.Dot(Content.Size - UiRect.Size, Vector2.Abs(Forward)));

    float Offset
    {
        get => Vector2.Dot(Content.AnchoredPosition, Forward);
        set
        {
            var change = Math.Clamp(value, 0, Range) - Offset;
            if (change == 0)
                return;

            Content.AnchoredPosition += Forward * change;
            ValueChanged.Raise(NormalizedPosition);
        }
    }

    public bool WantsDrag(Vector2 direction) => IsDraggable;

    public void OnBeginDrag(PointerEvent pointer) => (isDragging, velocity) = (true, 0);

    public void OnDrag(PointerEvent pointer) => Offset += draggedThisFrame = Vector2.Dot(pointer.Delta, Forward);

    public void OnEndDrag(PointerEvent pointer) => isDragging = false;

    public void OnWheel(float notches)
    {
        if (IsDraggable && ScrollsFreely)
            Offset -= notches * WheelStep;
    }

    protected override void OnDisable() => (isDragging, velocity) = (false, 0);

    protected override void OnUpdate()
    {
        var delta = Run.Clock.RealDelta;
        if (!ScrollsFreely || delta <= 0)
            return;

        if (isDragging)
            velocity = float.Lerp(velocity, draggedThisFrame / delta, 0.4f);
        else
            velocity = MathF.Abs(velocity) < StandstillSpeed ? 0 : velocity * MathF.Exp(-Friction * delta);
        draggedThisFrame = 0;

        // Also at a standstill: content that has shrunk must come back into range.
        if (!isDragging)
            Offset += velocity * delta;
    }
}
