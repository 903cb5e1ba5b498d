/*
 * Plays a tween while its object is enabled and puts the object back as it was when it is
 * disabled. The factories supply the movement, and OnEnable and OnDisable run it. Give an object
 * only one, because a second would record a pose that the first may already have changed.
 */
namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A small decorative movement that plays, in real time, whenever its object is shown.</summary>
sealed class Flourish(Func<SceneObject, Tween> play) : Component
{
    Tween? tween;
    (Vector2 Position, Vector2 Scale, float Rotation) rest;

    public static Flourish PopIn(float delay = 0) => new(item =>
    {
        // The target is read before the scale is changed. Without a delay a scale of 1.3 starts at
        // 0.91; with one it starts at zero, so the object stays unseen while it waits.
        var scale = item.LocalScale;
        item.LocalScale = delay > 0 ? Vector2.Zero : scale * 0.7f;
        return item.ScaleTo(scale, 0.28f).Eased(Ease.OutBack).Delayed(delay);
    });

    /// <summary>
    /// The tween covers half a period because Swing plays it there and back: by default up to 1.06
    /// in 0.55 seconds, then down again.
    /// </summary>
    public static Flourish Pulse(float amount = 0.06f, float period = 1.1f) =>
        new(item => Swing(item.ScaleTo(item.LocalScale * (1 + amount), period / 2)));

    /// <param name="height">In the units of the object's parent.</param>
    public static Flourish Bob(float height, float period = 2.4f) =>
        new(item => Swing(item.MoveLocalYTo(item.LocalPosition.Y + height, period / 2)));

    /// <summary>
    /// Linear easing and a full turn make the loop seamless. The angle is absolute, so it replaces
    /// the object's own rotation until OnDisable restores it.
    /// </summary>
    public static Flourish Spin(float period = 24) =>
        new(item => Tween.Value(item, 0, -360, period, angle => item.LocalRotation = angle).Eased(Ease.Linear).Forever());

    protected override void OnEnable()
    {
        // The pose must be recorded before play, which may change the scale at once. UI objects
        // use the anchored position.
        rest = ((SceneObject as UiRect)?.AnchoredPosition ?? SceneObject.LocalPosition, SceneObject.LocalScale, SceneObject.LocalRotation);
        tween = play(SceneObject).InRealTime();
    }

    protected override void OnDisable()
    {
        // Stopped first, so that a running tween cannot overwrite the restored pose; the looping
        // ones never end by themselves.
        tween?.Kill();
        this.At(rest.Position.X, rest.Position.Y).Scaled(rest.Scale.X, rest.Scale.Y).Rotated(rest.Rotation);
    }

    static Tween Swing(Tween halfway) => halfway.Eased(Ease.InOutSine).Forever(LoopKind.Yoyo);
}
