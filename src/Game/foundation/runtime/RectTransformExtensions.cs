/*
 * Each single-edge setter replaces one component of an offset and keeps the other, so edges can be
 * set in any order.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>Sets how far the edges of a UI rectangle lie inside its anchors.</summary>
public static class RectTransformExtensions
{
    public static void SetLeft(this UiRect rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    /// <summary>
    /// A positive inset is stored negated: 10 gives an X of -10, and a negative argument moves the
    /// edge outside the anchor.
    /// </summary>
    public static void SetRight(this UiRect rect, float right) => rect.OffsetMax = rect.OffsetMax with { X = -right };

    public static void SetTop(this UiRect rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };

    public static void SetBottom(this UiRect rect, float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };

    /// <summary>
    /// Covers all four edges, so 8 passes (8, 8) and (-8, -8).
    /// </summary>
    public static void SetUniform(this UiRect rect, float value) => rect.SetOffsets(new Vector2(value), new Vector2(-value));
}
