/*
 * Play starts a routine that sets off a burst at once and then every 1.5 seconds, 1440 / 1.5 = 960
 * in all if nothing stops it sooner.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>The confetti and fireworks of a won battle.</summary>
public sealed class Celebration : Component
{
    const float Duration = 1440;
    const float Interval = 1.5f;
    const float FireworkInterval = 0.1f;

    static readonly Vector2 ConfettiPosition = new(0, 4);

    internal Template confetti = null!;
    internal Template firework = null!;

    public void Play() => StartRoutine(Repeat());

    IEnumerator<Wait> Repeat()
    {
        for (var remaining = Duration; remaining > 0; remaining -= Interval)
        {
            // Runs beside this loop, so the 0.3 seconds that a burst takes do not lengthen the
            // interval.
            StartRoutine(Burst());
            yield return Wait.Seconds(Interval);
        }
    }

    // Both effects destroy themselves when they have played out.
    IEnumerator<Wait> Burst()
    {
        confetti.Spawn(ConfettiPosition);
        List<Vector2> positions = [new(0, -6), new(0, -4), new(0, -2)];
        positions.Shuffle();
        foreach (var position in positions)
        {
            firework.Spawn(position);
            yield return Wait.Seconds(FireworkInterval);
        }
    }
}
