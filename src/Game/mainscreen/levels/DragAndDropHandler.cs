namespace Tallowmere.Ravelstone.MainScreen;

/// <summary>Passes on the drags of the object that it is on.</summary>
public sealed class DragAndDropHandler : Component, IDragHandler
{
    public Signal<PointerEvent> OnDraging { get; } = new();

    public Signal<PointerEvent> OnDragEnd { get; } = new();

    public void OnDrag(PointerEvent pointer) => OnDraging.Raise(pointer);

    public void OnEndDrag(PointerEvent pointer) => OnDragEnd.Raise(pointer);
}
