/*
 * Adds a contact relay to the constant mover. A blocker's touch pauses the tween, and its leaving
 * calls StartMoving, which makes a fresh tween and lets a routine play it once the relay is clear.
 * The overload that takes a velocity skips that check.
 */
namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>A mover that waits while its relay touches a blocking layer, and takes up the current speed at every start.</summary>
public sealed class MovingInConstantVelocityWhenUnblocked : MovingInConstantVelocity
{
    /// <summary>
    /// One look at once and one a frame later. If both find a blocker, the routine ends with the
    /// tween paused, and the next blocker to leave sets off a new pair of looks.
    /// </summary>
    const int UnblockChecks = 2;

    readonly ColliderHelper relay;
    readonly LayerMask blockers;

    public MovingInConstantVelocityWhenUnblocked(
        Vector2 direction, float timeInterval, Ease ease, SceneObject moved, Func<float> moveSpeed, ColliderHelper relay,
        LayerMask blockers)
        : base(direction, timeInterval, ease, moved, moveSpeed)
    {
        (this.relay, this.blockers) = (relay, blockers);
        relay.TriggerEnter2D.Add(other => IfBlocker(other, StopMoving));
        // With two blockers touching, the first to leave triggers a start, but the looks still
        // find the second, so the mover stays paused.
        relay.TriggerExit2D.Add(other => IfBlocker(other, StartMoving));
    }

    public override void StartMoving()
    {
        ReplaceTween(Velocity);
        RoutineRunner.Instance.StartRoutine(PlayOnceUnblocked());
    }

    /// <summary>Sets off at once, blocked or not.</summary>
    public override void StartMoving(Vector2 velocity)
    {
        ReplaceTween(velocity);
        Play();
    }

    void IfBlocker(SceneObject other, Action action)
    {
        if (blockers.Contains(other.Layer))
            action();
    }

    IEnumerator<Wait> PlayOnceUnblocked()
    {
        // The relay may be destroyed during the wait, so it is tested before each look.
        for (var check = 0; check < UnblockChecks && relay.Exists(); check++)
        {
            if (!relay.IsTouchingLayers(blockers))
            {
                Play();
                yield break;
            }

            yield return Wait.Frame;
        }
    }
}

/// <summary>Makes a <see cref="MovingInConstantVelocityWhenUnblocked"/> that its layers block.</summary>
public sealed class MovingInConstantVelocityWhenUnblockedSO : MovingInConstantVelocitySO, IChecked
{
    public Template<ColliderHelper>? ColliderHelperTemplate { get; init; }
    public string[] Layers { get; init; } = [];
    public LayerMask LayerMask => new(Layers);

    public void Check(ContentCheck check) => check.RequireLayers(Layers);

    public override IMovingStrategy GetStrategy(SceneObject moved, Func<float> speedDelegate) => new MovingInConstantVelocityWhenUnblocked(
        Direction, TimeInterval, Ease, moved, speedDelegate, ColliderHelper.FindOrAdd(moved, ColliderHelperTemplate), LayerMask);
}
