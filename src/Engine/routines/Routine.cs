/*
 * Drives an iterator whose yielded waits say when to go on. Advance runs steps until one must
 * wait, and Poll calls it again once that wait is over. Nested iterators run in place, with their
 * callers kept on a stack. Waits for the end of the frame are left to the scheduler, which calls
 * Advance directly.
 */
namespace Tallowmere.Engine;

/// <summary>An iterator that runs a step at a time over several frames.</summary>
public sealed class Routine
{
    // Frame times are floats, so sixty of them need not add up to exactly one second.
    const double Slack = 1e-5;

    IEnumerator<Wait> steps;
    Stack<IEnumerator<Wait>>? callers;
    Wait wait;
    double dueTime;
    /// <summary>
    /// The frame in which the wait began. Poll does nothing in that frame, so even a wait of 0
    /// seconds lasts until a later one.
    /// </summary>
    long waitingSince;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => !IsDone && wait.Kind == WaitKind.EndOfFrame;

    public void Stop() => IsDone = true;

    /// <summary>Goes on if the wait is over.</summary>
    internal void Poll()
    {
        var clock = Run.Clock;
        if (IsDone || waitingSince == clock.Frame)
            return;

        var isOver = wait.Kind switch
        {
            WaitKind.GameTime => clock.Time >= dueTime,
            WaitKind.RealTime => clock.RealTime >= dueTime,
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            _ => wait.Kind == WaitKind.Frame,
        };
        if (isOver)
            Advance();
    }

    internal void Advance()
    {
        while (!IsDone)
        {
            if (!steps.MoveNext())
            {
                // A finished nested iterator hands back to its caller in the same call, without
                // losing a frame.
                if (callers is { Count: > 0 })
                    steps = callers.Pop();
                else
                    Stop();
                continue;
            }

            wait = steps.Current;
            if (wait.Subject is IEnumerator<Wait> nested)
            {
                (callers ??= new()).Push(steps);
                steps = nested;
            }
            else if (wait.Subject is not Func<bool> condition || !condition())
            {
                // Reached only when there is something to wait for; a condition that already holds
                // lets the loop go on at once.
                var clock = Run.Clock;
                waitingSince = clock.Frame;
                // A wait of 1 second begun at time 5 is due at 5.99999.
                dueTime = (wait.Kind == WaitKind.RealTime ? clock.RealTime : clock.Time) + wait.Duration - Slack;
                return;
            }
        }
    }
}
