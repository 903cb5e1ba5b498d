namespace Tallowmere.Engine;

/// <summary>The mouse or the first touch, in screen pixels. The game sees what the host reports from the next frame on.</summary>
public sealed class Pointer
{
    readonly Queue<(Vector2 Position, bool? IsDown, bool IsTouch)> reports = new();
    Vector2 reportedPosition;
    bool reportedTouch;
    float reportedWheel;

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }

    /// <summary>A finger, not a mouse, moved or pressed it last.</summary>
    public bool IsTouch { get; private set; }

    /// <summary>Went down in this frame.</summary>
    public bool WasPressed { get; private set; }

    /// <summary>Came up in this frame.</summary>
    public bool WasReleased { get; private set; }

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public float Wheel { get; private set; }

    public void ReportMove(Vector2 position, bool isTouch = false) =>
        reports.Enqueue((reportedPosition = position, null, reportedTouch = isTouch));

    public void ReportButton(bool isDown) => reports.Enqueue((reportedPosition, isDown, reportedTouch));

    public void ReportWheel(float notches) => reportedWheel += notches;

    internal void BeginFrame()
    {
        (Wheel, reportedWheel) = (reportedWheel, 0);
        WasPressed = WasReleased = false;

        // At most one press or release a frame, so that a click shorter than a frame is still seen as both.
        var hasDragged = false;
        while (reports.TryPeek(out var report))
        {
            var isChange = report.IsDown is { } down && down != IsDown;

            // And a drag gets a frame at its last position before it is let go.
            if (isChange && hasDragged)
                return;

            reports.Dequeue();
            hasDragged |= IsDown && report.Position != Position;
            (Position, IsTouch) = (report.Position, report.IsTouch);
            if (isChange)
            {
                IsDown = !IsDown;
                (WasPressed, WasReleased) = (IsDown, !IsDown);
                return;
            }
        }
    }
}
