/*
 * Carries one pointer gesture across calls of Route, which passes each pointer state to Press,
 * Move and Release. Press stores the object under the pointer as a possible drag source and its
 * nearest press handler as the press target. Move may hand the gesture to a drag handler, and
 * Release decides whether it was a click. Nearest climbs the parents to find who hears an event,
 * and Send calls the running handlers there.
 */
namespace Tallowmere.Engine;

/// <summary>Turns the pointer into presses, clicks and drags on the UI, and keeps the selection.</summary>
public sealed class PointerRouter
{
    /// <summary>
    /// In screen pixels from the press position, and it must be exceeded: a move of (16, 0) is
    /// still only a press, while (12, 12), about 17 long, can start a drag.
    /// </summary>
    const float DragThreshold = 16;

    readonly DrawList drawList = new(onlyCatchers: true);
    SceneObject? hit;
    SceneObject? pressed;
    SceneObject? dragged;
    Vector2 pressPosition;
    Vector2 lastPosition;

    public Selectable? Selected { get => field.OrNull(); private set; }

    /// <summary>Null clears the selection.</summary>
    public void Select(Selectable? selectable)
    {
        var old = Selected;
        if (old == selectable)
            return;

        // Changed before either side is told, so OnDeselected and OnSelected already read the new
        // selection.
        Selected = selectable;
        old?.NotifySelection(false);
        selectable?.NotifySelection(true);
    }

    /// <summary>The frontmost graphic that catches the pointer at a point of the screen.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        // The window's bars hide whatever is parked beside the screen.
        if (!new Rect(Vector2.Zero, Run.ScreenSize).Contains(screenPoint))
            return null;

        var items = drawList.Collect();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            var (graphic, context, _) = items[i];
            if (context.Clip?.Contains(screenPoint) == false)
                continue;

            // Clips are tested in screen pixels, but bounds on a world canvas are in world units,
            // so the point is converted to match.
            var point = context.IsOnScreenCanvas ? screenPoint : Camera.ToWorld(screenPoint);
            var bounds = graphic.LocalBounds?.Transform(graphic.SceneObject.LocalToWorld);
            if (bounds?.Contains(point) == true && !graphic.LetsThrough(screenPoint))
                return graphic;
        }

        return null;
    }

    /// <summary>The object whose handlers would hear a press at a point of the screen.</summary>
    public SceneObject? PressTargetAt(Vector2 screenPoint) => Nearest<IPressHandler>(HitTest(screenPoint)?.SceneObject);

    internal void Route(Pointer pointer)
    {
        if (pointer.WasPressed)
            lastPosition = pressPosition = pointer.Position;

        var e = new PointerEvent(pointer.Position, pressPosition, pointer.Position - lastPosition);
        lastPosition = pointer.Position;

        // Press and release in one call still make a click, since Release follows below. Movement
        // that arrives with the release goes out first, so a drag gets its last step before
        // OnEndDrag.
        if (pointer.WasPressed)
            Press(e);
        else if (e.Delta != Vector2.Zero && (pointer.IsDown || pointer.WasReleased))
            Move(e);

        if (pointer.WasReleased)
            Release(e);
        if (pointer.Wheel != 0)
        {
            var target = Nearest<IWheelHandler>(HitTest(e.Position)?.SceneObject);
            Send<IWheelHandler, float>(target, pointer.Wheel, static (it, by) => it.OnWheel(by));
        }
    }

    /// <summary>Ends the press under way without a click.</summary>
    internal void CancelPress() => EndPress(new PointerEvent(lastPosition, pressPosition, Vector2.Zero), isClick: false);

    static SceneObject? Nearest<T>(SceneObject? from, Func<T, bool>? accepts = null)
    {
        for (var item = from; item is not null; item = item.Parent)
        {
            var handlers = item.Components.Where(component => component.IsRunning).OfType<T>().ToList();
            if (handlers.Count > 0 && (accepts is null || handlers.All(accepts)))
                return item;
        }

        return null;
    }

    static void Send<T, TValue>(SceneObject? target, TValue value, Action<T, TValue> call)
    {
        // Count is read again on each turn because a handler may change the components. With a
        // null target the comparison is false and nothing is sent.
        for (var i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is T handler and Component { IsRunning: true })
                Log.Guard((handler, value, call), static it => it.call(it.handler, it.value));
        }
    }

    void Press(PointerEvent e)
    {
        hit = HitTest(e.Position)?.SceneObject;
        pressed = Nearest<IPressHandler>(hit);
        // Comes before OnPointerDown, in which a Selectable may select itself. A press on empty
        // space clears the selection too.
        if (pressed?.Get<Selectable>() != Selected)
            Select(null);
        Send<IPressHandler, PointerEvent>(pressed, e, static (it, e) => it.OnPointerDown(e));
    }

    void Move(PointerEvent e)
    {
        var direction = e.Position - e.PressPosition;
        if (hit is not null && direction.Length() > DragThreshold)
            BeginDrag(e, direction);
        Send<IDragHandler, PointerEvent>(dragged, e, static (it, e) => it.OnDrag(e));
    }

    void BeginDrag(PointerEvent e, Vector2 direction)
    {
        dragged = Nearest<IDragHandler>(hit, handler => handler.WantsDrag(direction));
        // Settles the question once per press: if no handler wanted the drag, later moves don't
        // ask again, and the press can still end in a click.
        hit = null;
        if (dragged is null)
            return;

        // A button inside a scroll view gets OnPointerUp here and no click. A drag handler on the
        // pressed object itself keeps its press until Release.
        if (pressed != dragged)
            EndPress(e, isClick: false);
        Send<IDragHandler, PointerEvent>(dragged, e, static (it, e) => it.OnBeginDrag(e));
    }

    void Release(PointerEvent e)
    {
        EndPress(e, isClick: dragged is null && PressTargetAt(e.Position) == pressed);
        Send<IDragHandler, PointerEvent>(dragged, e, static (it, e) => it.OnEndDrag(e));
        hit = dragged = null;
    }

    void EndPress(PointerEvent e, bool isClick)
    {
        Send<IPressHandler, PointerEvent>(pressed, e, static (it, e) => it.OnPointerUp(e));
        if (isClick)
            Send<IPressHandler, PointerEvent>(pressed, e, static (it, e) => it.OnClick(e));
        pressed = null;
    }
}
