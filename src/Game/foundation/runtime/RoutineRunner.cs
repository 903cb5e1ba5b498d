namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Hosts waits that outlive their scene, so every action must check that the objects it touches still exist.</summary>
public sealed class RoutineRunner : OnDemandBehaviour<RoutineRunner>
{
    readonly Dictionary<string, Routine> keyed = [];

    /// <summary>Calls the action after a delay in real time, and never before the next frame.</summary>
    public void PlayRoutine(float delay, Action? action) => PlayRoutine(Wait.RealSeconds(delay), action);

    public void PlayRoutine(Wait wait, Action? action) => StartRoutine(After(wait, action));

    public void PlayRoutine(string id, float delay, Action? action) => PlayRoutine(id, Wait.RealSeconds(delay), action);

    /// <summary>An earlier routine under the same id runs on, and can no longer be stopped.</summary>
    public void PlayRoutine(string id, Wait wait, Action? action) => keyed[id] = StartRoutine(After(wait, action));

    /// <summary>Calls the action after a delay in game time.</summary>
    public void InvokeDelayed(Action action, float delay) => PlayRoutine(Wait.Seconds(delay), action);

    /// <summary>Calls the action every so many seconds of real time, until the id is stopped.</summary>
    public void Interval(string id, float interval, Action? onInterval) =>
        keyed[id] = StartRoutine(IntervalRoutine(id, interval, onInterval));

    public void StopRoutine(string id)
    {
        if (keyed.Remove(id, out var routine))
            routine.Stop();
    }

    /// <summary>Also true for a routine that has ended by itself.</summary>
    public bool HasRoutine(string id) => keyed.ContainsKey(id);

    /// <summary>One routine runs all the ticks, so that an interval allocates nothing as it goes on.</summary>
    public IEnumerator<Wait> IntervalRoutine(string id, float interval, Action? onInterval)
    {
        while (true)
        {
            yield return Wait.RealSeconds(interval);
            var registered = keyed.GetValueOrDefault(id);
            onInterval?.Invoke();

            // The action may itself have stopped or restarted the interval.
            if (keyed.GetValueOrDefault(id) != registered)
                yield break;
        }
    }

    static IEnumerator<Wait> After(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
