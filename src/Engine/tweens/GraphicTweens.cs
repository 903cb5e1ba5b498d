/*
 * Each tween reads its start value when it begins, not when the call is made, so a delayed one
 * sets off from whatever is shown then. Two tweens on one property both keep writing; within a
 * frame the one created later wins.
 */
namespace Tallowmere.Engine;

/// <summary>Tweens of colour, alpha and fill, owned by the graphic or group.</summary>
public static class GraphicTweens
{
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tween.Value(graphic, () => graphic.Alpha, alpha, duration, value => graphic.Alpha = value);

    public static Tween FadeTo(this Group group, float alpha, float duration) =>
        Tween.Value(group, () => group.Alpha, alpha, duration, value => group.Alpha = value);

    public static Tween TintTo(this Graphic graphic, Color color, float duration) =>
        Tween.Value(graphic, () => graphic.Color, color, duration, value => graphic.Color = value);

    public static Tween FillTo(this Image image, float fill, float duration) =>
        Tween.Value(image, () => image.Fill, fill, duration, value => image.Fill = value);
}
