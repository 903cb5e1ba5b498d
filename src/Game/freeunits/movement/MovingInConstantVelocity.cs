/*
 * Moves an object by a fixed step per interval with one looping tween. The constructor makes that
 * tween paused, so starting and stopping only play and pause it. A subclass brings in a new
 * velocity by calling ReplaceTween and then Play.
 */
namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>Moves an object with an endless tween. A new speed or direction counts only from the next tween that is made.</summary>
public class MovingInConstantVelocity : IMovingStrategy
{
    readonly float timeInterval;
    readonly Ease ease;
    readonly SceneObject moved;
    /// <summary>
    /// Asked each time Velocity is read, first in the constructor, so it must be able to answer by
    /// then.
    /// </summary>
    readonly Func<float> moveSpeedDelegate;
    Vector2 direction;
    Action? started;
    Action? stopped;
    Tween tweener;

    public MovingInConstantVelocity(Vector2 direction, float timeInterval, Ease ease, SceneObject moved, Func<float> moveSpeed)
    {
        (this.direction, this.timeInterval, this.ease, this.moved, moveSpeedDelegate) = (direction, timeInterval, ease, moved, moveSpeed);
        tweener = MakeTween(Velocity);
    }

    protected Vector2 Velocity => direction * moveSpeedDelegate();

    public void OnStart(Action? callback) => started = callback;

    public void OnStop(Action? callback) => stopped = callback;

    public virtual void StartMoving() => Play();

    /// <summary>This mover keeps the velocity that it was made with.</summary>
    public virtual void StartMoving(Vector2 velocity) => Play();

    public void StopMoving() => tweener.Pause();

    public void Kill() => tweener.Kill();

    public void SetDirection(Vector2 direction) => this.direction = direction;

    protected void Play() => tweener.Play();

    /// <summary>
    /// The new tween begins paused, so the object stands still until Play is called.
    /// </summary>
    protected void ReplaceTween(Vector2 velocity)
    {
        tweener.Kill();
        tweener = MakeTween(velocity);
    }

    /// <summary>
    /// Direction (0, -1) at speed 2 with an interval of 0.5 gives a step of (0, -1) per loop, which
    /// is still speed 2. The lambdas look up the callbacks when they fire, so callbacks set after
    /// the tween was made count too.
    /// </summary>
    Tween MakeTween(Vector2 velocity) =>
        moved.MoveBy(velocity * timeInterval, timeInterval).Eased(ease).Forever(LoopKind.Incremental).StartPaused()
            .OnStart(() => started?.Invoke()).OnPause(() => stopped?.Invoke());
}

/// <summary>Makes a <see cref="MovingInConstantVelocity"/>.</summary>
public class MovingInConstantVelocitySO : MovingStrategySO
{
    public Vector2 Direction { get; init; } = -Vector2.UnitY;
    public float TimeInterval { get; init; } = 1;
    public Ease Ease { get; init; } = Ease.Linear;

    public override IMovingStrategy GetStrategy(SceneObject moved, Func<float> speedDelegate) =>
        new MovingInConstantVelocity(Direction, TimeInterval, Ease, moved, speedDelegate);
}
