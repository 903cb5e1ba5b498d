namespace Tallowmere.Ravelstone.Foundation;

/// <summary>A button that also tells when it is pressed and when it is let go.</summary>
public sealed class ButtonWithDownUpEvents : Button
{
    public event Action? onPointerDown;

    public event Action? onPointerUp;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        onPointerDown?.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        onPointerUp?.Invoke();
    }
}
