namespace Tallowmere.Engine;

/// <summary>Where the pointer is, where it went down, and how far it moved since the last event, all in screen pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>Hears presses on the graphics of its object and of the objects below, unless a nearer handler takes them.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press is over, wherever the pointer is now, or has turned into a drag of something else.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>The press ended on the object on which it began.</summary>
    void OnClick(PointerEvent pointer)
    {
    }
}

/// <summary>Hears drags that begin on or below its object.</summary>
public interface IDragHandler
{
    /// <summary>False leaves a drag that sets off in this direction to the handlers further up.</summary>
    bool WantsDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}

/// <summary>Raises a signal when its object is pressed.</summary>
public sealed class PointerDownNotifier : Component, IPressHandler
{
    public Signal Pressed { get; } = new();

    public void OnPointerDown(PointerEvent pointer) => Pressed.Raise();
}
