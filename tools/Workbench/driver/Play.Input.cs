namespace Tallowmere.Ravelstone.Workbench;

// What a player does. Points are screen pixels, and every action plays the frames that the game needs to see it.
public sealed partial class Play
{
    /// <summary>How long a tap waits for its target to slide in or be uncovered, as a player would.</summary>
    const float Patience = 5;

    /// <summary>The middle of a rectangle first, and then the places that may stick out from under something.</summary>
    static readonly Vector2[] AimingPoints = [new(0, 0), new(0, 0.35f), new(0, -0.35f), new(-0.35f, 0), new(0.35f, 0)];

    /// <summary>Plays with a finger in place of the mouse.</summary>
    public bool UsesTouch { get; set; }

    /// <summary>Whether a press would reach it now: it is on the screen, nothing covers it, and it is not disabled.</summary>
    public bool CanTap(ISceneNode node) => AimAt(node) is not null;

    public bool CanTap(string path) => FindAll(path).Any(CanTap);

    /// <summary>Throws unless the pointer can reach it within a few seconds. <see cref="TapAt"/> taps whatever is there.</summary>
    public void Tap(ISceneNode node) => TapFirst(() => [node], node.SceneObject.Path);

    /// <inheritdoc cref="Tap(ISceneNode)"/>
    public void Tap(string path) => TapFirst(() => FindAll(path), path);

    /// <summary>Taps it only if a press would reach it now.</summary>
    public bool TryTap(ISceneNode node)
    {
        if (AimAt(node) is not { } point)
            return false;
        TapAt(point);
        return true;
    }

    /// <inheritdoc cref="TryTap(ISceneNode)"/>
    public bool TryTap(string path) => FindAll(path).Any(TryTap);

    /// <summary>Taps the button that carries a text.</summary>
    public void TapText(string text) => TapFirst(() => Labels.Where(label => label.Text == text), text);

    public void TapAt(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Drag(ISceneNode from, Vector2 to, float seconds = 0.2f) => Drag(PointOf(from), to, seconds);

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.2f)
    {
        Press(from);
        Move(to, seconds);
        Release();
    }

    public void Press(Vector2 point)
    {
        Run.Pointer.ReportMove(point, UsesTouch);
        Run.Pointer.ReportButton(true);
        Frames();
    }

    /// <summary>In a straight line, over at least one frame.</summary>
    public void Move(Vector2 point, float seconds = 0)
    {
        var start = Run.Pointer.Position;
        var frames = Math.Max(1, (int)MathF.Round(seconds / Options.FrameTime));
        for (var frame = 1; frame <= frames; frame++)
        {
            Run.Pointer.ReportMove(Vector2.Lerp(start, point, (float)frame / frames), UsesTouch);
            Frames();
        }
    }

    public void Release()
    {
        Run.Pointer.ReportButton(false);
        Frames();
    }

    /// <summary>Away from the player is positive.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Run.Pointer.ReportMove(point, UsesTouch);
        Run.Pointer.ReportWheel(notches);
        Frames();
    }

    /// <summary>Presses a key and lets it go.</summary>
    public void Type(Key key)
    {
        Hold(key, true);
        Hold(key, false);
    }

    public void Hold(Key key, bool isDown)
    {
        Run.Keyboard.Report(key, isDown);
        Frames();
    }

    public void Focus(bool hasFocus)
    {
        Run.SetFocus(hasFocus);
        Frames();
    }

    /// <summary>The objects that answer for a node: itself, or else the controls in it, or else the control that it is part of.</summary>
    static List<SceneObject> ControlsOf(SceneObject item)
    {
        if (item.Get<IPressHandler>() is not null)
            return [item];
        if (item.Tree().FindAll(part => part.Get<IPressHandler>() is not null) is [_, ..] inside)
            return inside;
        return item.GetInParents<IPressHandler>() is Component owner ? [owner.SceneObject] : [];
    }

    void TapFirst(Func<IEnumerable<ISceneNode>> candidates, string name)
    {
        Vector2? point = null;
        if (!TryUntil(() => (point = candidates().Select(AimAt).FirstOrDefault(aim => aim is not null)) is not null, Patience))
        {
            var reason = candidates().FirstOrDefault() is { } node
                ? $"it is hidden, disabled or covered; a press lands on {Run.Ui.HitTest(PointOf(node))?.SceneObject.Path ?? "nothing"}"
                : "there is no such active object";
            throw new InvalidOperationException($"Cannot tap \"{name}\" in {Scene}: {reason}.");
        }

        TapAt(point!.Value);
    }

    Vector2? AimAt(ISceneNode node)
    {
        var item = node.SceneObject;
        if (!item.IsActiveInScene)
            return null;

        var router = Run.Ui;
        var controls = ControlsOf(item);
        var screen = new Rect(Vector2.Zero, Options.ScreenSize);
        var parts = item.Tree();
        foreach (var point in controls.Intersect(parts).Prepend(item).SelectMany(PointsOn).Where(screen.Contains))
        {
            // What has no control reads the pointer itself: in the UI it must be what is hit, and in the world nothing may cover it.
            var isReached = controls is []
                ? router.HitTest(point) is { } hit ? parts.Contains(hit.SceneObject) : item is not UiRect
                : router.PressTargetAt(point) is { } target && controls.Contains(target) && target.Get<Selectable>()?.Interactable != false;
            if (isReached)
                return point;
        }

        return null;
    }

    IEnumerable<Vector2> PointsOn(SceneObject item) => item is UiRect rect && Canvas.ScreenBounds(rect) is var bounds
        ? AimingPoints.Select(offset => bounds.Center + (bounds.Size * offset))
        : [PointOf(item)];
}
