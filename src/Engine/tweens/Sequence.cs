/*
 * Keeps steps sorted by start time and drives them from its own clock: Insert flags each tween so
 * that the scheduler leaves it alone, and Apply seeks or completes the steps that are due. Before
 * another loop the steps are rewound, and completed ones can run again without a second Begin.
 */
namespace Tallowmere.Engine;

/// <summary>Tweens, pauses and callbacks on one time line. It takes over the tweens that it is given.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> steps = [];
    float lastAppendedAt;

    public Sequence(ISceneNode? owner)
        : base(owner, 0) => Ease = Ease.Linear;

    /// <summary>After everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Together with the step appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence AppendCallback(Action callback) => Append(Delay(null, 0, callback));

    public Sequence InsertCallback(float time, Action callback) => Insert(time, Delay(null, 0, callback));

    public Sequence AppendInterval(float seconds)
    {
        // A Join after a pause starts with the pause: after 2 seconds of steps and an interval of
        // 1, Join lands at 2 and Append at 3.
        lastAppendedAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.IsEndless || tween.Speed is not null)
            throw new ArgumentException("A step of a sequence needs a known length.", nameof(tween));

        tween.IsInSequence = true;
        // Goes behind steps with the same start, so those run in the order they were added.
        steps.Insert(steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        Duration = MathF.Max(Duration, time + tween.Length);
        return this;
    }

    public override void Kill()
    {
        base.Kill();
        foreach (var (_, tween) in steps)
            tween.Kill();
    }

    internal override void Rewind()
    {
        base.Rewind();
        BeginNextLoop();
    }

    private protected override void BeginNextLoop()
    {
        foreach (var (_, tween) in steps)
            tween.Rewind();
    }

    private protected override void Apply(float easedProgress)
    {
        var now = easedProgress * Duration;
        // A step's callback may kill the sequence, hence the check on each pass; the sorted starts
        // let the loop stop early.
        for (var i = 0; i < steps.Count && IsActive && steps[i].Start <= now; i++)
        {
            var (start, tween) = steps[i];
            if (now >= start + tween.Length)
                tween.Complete();
            else
                tween.Seek(now - start);
        }
    }
}
