/*
 * Holds the routines and steps each under Log.Guard. Start runs a routine at once up to its first
 * wait, Resume polls them all, and ResumeAtEndOfFrame advances those waiting for that moment and
 * then drops the finished ones.
 */
namespace Tallowmere.Engine;

/// <summary>Resumes a run's routines in the order they were started. One that throws is logged and ends.</summary>
public sealed class RoutineScheduler
{
    readonly List<Routine> routines = [];
    readonly List<Routine> atEndOfFrame = [];

    public int RunningCount => routines.Count(routine => !routine.IsDone);

    internal void Start(Routine routine)
    {
        routines.Add(routine);
        Step(routine, static it => it.Advance());
    }

    internal void Resume()
    {
        // A resumed routine may start others, which lengthens the list, so this goes by index.
        for (var i = 0; i < routines.Count; i++)
            Step(routines[i], static it => it.Poll());
    }

    internal void ResumeAtEndOfFrame()
    {
        foreach (var routine in routines)
        {
            if (routine.WaitsForEndOfFrame)
                atEndOfFrame.Add(routine);
        }

        // Works on a copy, so steps may start routines, and one that waits for the end of the
        // frame again is not run twice.
        foreach (var routine in atEndOfFrame)
            Step(routine, static it => it.Advance());

        atEndOfFrame.Clear();
        routines.RemoveAll(static routine => routine.IsDone);
    }

    static void Step(Routine routine, Action<Routine> step)
    {
        if (!Log.Guard(routine, step))
            routine.Stop();
    }
}
