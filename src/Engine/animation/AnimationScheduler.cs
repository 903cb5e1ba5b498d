namespace Tallowmere.Engine;

/// <summary>A component that moves in the frame's animation phase, after the tweens.</summary>
interface IAnimated
{
    bool IsRunning { get; }

    void Animate(Clock clock);
}

/// <summary>Steps the running animated components of a run.</summary>
sealed class AnimationScheduler
{
    static readonly RunLocal<Dice> LooksDice = new(() => new Dice(0));

    readonly List<IAnimated> items = [];
    readonly HashSet<IAnimated> listed = [];

    /// <summary>For what only changes the looks, so that effects never disturb the game's own random sequence.</summary>
    public static Dice Dice => LooksDice.Value;

    public void Enlist(IAnimated item)
    {
        if (listed.Add(item))
            items.Add(item);
    }

    public void Step(Clock clock)
    {
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.IsRunning)
            {
                listed.Remove(item);
                continue;
            }

            items[kept++] = item;
            Log.Guard((item, clock), static it => it.item.Animate(it.clock));
        }

        items.RemoveRange(kept, items.Count - kept);
    }
}
