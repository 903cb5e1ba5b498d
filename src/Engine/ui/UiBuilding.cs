namespace Tallowmere.Engine;

/// <summary>Chained calls that place a UI rectangle in its parent.</summary>
public static class UiBuilding
{
    public static T Sized<T>(this T node, float width, float height)
        where T : ISceneNode => node.Change(rect => rect.ExtraSize = new Vector2(width, height));

    public static T Sized<T>(this T node, float side)
        where T : ISceneNode => node.Sized(side, side);

    /// <summary>Puts the centre at an offset from a point of the parent.</summary>
    public static T At<T>(this T node, Vector2 anchor, float x = 0, float y = 0)
        where T : ISceneNode => node.Change(rect => rect.AnchorMin = rect.AnchorMax = anchor).At(x, y);

    public static T Pivoted<T>(this T node, Vector2 pivot)
        where T : ISceneNode => node.Change(rect => rect.Pivot = pivot);

    /// <summary>Fills the parent, less a margin.</summary>
    public static T Stretched<T>(this T node, float margin = 0)
        where T : ISceneNode => node.Stretched(margin, margin, margin, margin);

    public static T Stretched<T>(this T node, float left, float top, float right, float bottom)
        where T : ISceneNode => node.Span(Anchor.BottomLeft, Anchor.TopRight, new Vector2(left, bottom), new Vector2(-right, -top));

    /// <summary>A band across the parent, <paramref name="gap"/> below its top.</summary>
    public static T AlongTop<T>(this T node, float height, float gap = 0, float margin = 0)
        where T : ISceneNode => node.Span(Anchor.TopLeft, Anchor.TopRight, new Vector2(margin, -gap - height), new Vector2(-margin, -gap));

    /// <summary>A band across the parent, <paramref name="gap"/> above its bottom.</summary>
    public static T AlongBottom<T>(this T node, float height, float gap = 0, float margin = 0)
        where T : ISceneNode =>
        node.Span(Anchor.BottomLeft, Anchor.BottomRight, new Vector2(margin, gap), new Vector2(-margin, gap + height));

    static T Span<T>(this T node, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
        where T : ISceneNode => node.Change(rect =>
        {
            (rect.AnchorMin, rect.AnchorMax) = (anchorMin, anchorMax);
            rect.SetOffsets(offsetMin, offsetMax);
        });

    static T Change<T>(this T node, Action<UiRect> change)
        where T : ISceneNode => node.Do(it => change((UiRect)it.SceneObject));
}
