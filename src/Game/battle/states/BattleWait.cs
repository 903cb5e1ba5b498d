namespace Tallowmere.Ravelstone.Battle;

/// <summary>The waits that pace a battle.</summary>
public static class BattleWait
{
    /// <summary>Real time, whatever the game speed, that stands still while the game is paused.</summary>
    public static Wait Unpaused(float seconds) => Wait.For(CountDown(seconds));

    /// <summary>Runs a step after an <see cref="Unpaused"/> wait, unless its owner has gone by then.</summary>
    public static void AfterUnpaused(this Component owner, float seconds, Action step) => owner.StartRoutine(Delay(seconds, step));

    static IEnumerator<Wait> Delay(float seconds, Action step)
    {
        yield return Unpaused(seconds);
        step();
    }

    static IEnumerator<Wait> CountDown(float seconds)
    {
        do
        {
            yield return Wait.Frame;
            if (TimeScale.Scale > 0)
                seconds -= Run.Clock.RealDelta;
        }
        while (seconds > 0);
    }
}
