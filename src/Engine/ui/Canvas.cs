namespace Tallowmere.Engine;

/// <summary>Draws everything below it in tree order, at one sorting order. A nested canvas lifts its part to its own order.</summary>
public sealed class Canvas(int sortingOrder) : Component
{
    public int SortingOrder { get; set; } = sortingOrder;

    /// <summary>True when world positions below it are screen pixels, whatever the camera does.</summary>
    public bool IsOnScreen { get; private init; }

    /// <summary>A canvas that covers the screen. It belongs at the top of a scene.</summary>
    public static Canvas Screen(string name, int sortingOrder) =>
        new Canvas(sortingOrder) { IsOnScreen = true }.On(new UiRect(name) { Pivot = Anchor.BottomLeft, Size = Run.ScreenSize });

    /// <summary>A canvas that stands in the world: its position is in world units, everything on it in pixels.</summary>
    public static Canvas World(string name, int sortingOrder) =>
        new Canvas(sortingOrder).On(new UiRect(name)).Scaled(1 / Camera.PixelsPerUnit);

    /// <summary>The size of one pixel of art in a node's own space: 1 on a canvas, a hundredth in the world.</summary>
    public static float PixelSizeFor(ISceneNode? node) => node?.GetInParents<Canvas>() is null ? 1 / Camera.PixelsPerUnit : 1;

    /// <summary>The matrix from a node's world positions to the screen.</summary>
    public static Matrix3x2 WorldToScreenFor(ISceneNode node)
    {
        for (var item = node.SceneObject; item is not null; item = item.Parent)
        {
            if (item.Get<Canvas>() is { IsOnScreen: true })
                return Matrix3x2.Identity;
        }

        return Camera.WorldToScreen;
    }

    /// <summary>The upright box around a UI rectangle, in screen pixels.</summary>
    public static Rect ScreenBounds(UiRect rect) => rect.WorldBounds.Transform(WorldToScreenFor(rect));
}
