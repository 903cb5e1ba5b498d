/*
 * Runs a search as a routine. Each pass gathers colliders, keeps the agents that are admitted,
 * ranks them and reports the best; the default loop raises a miss and waits a frame when there are
 * none. Subclasses replace single steps or the whole loop.
 */
namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>Searches a region once a frame until it holds an agent. Unless a subclass says otherwise: a circle, nearest first.</summary>
public abstract class RegionTargeting(IActor actor, TargetingStrategySO asset) : Targeting(actor, asset)
{
    readonly List<Collider> colliders = [];
    readonly List<ICombatAgent> agents = [];
    Routine? search;

    public override void StartTargeting(Action<IReadOnlyList<ICombatAgent>> targetsAcquired)
    {
        // Two searches at once would share the same lists and could both report.
        StopTargeting();
        HasTarget = false;
        search = RoutineRunner.Instance.StartRoutine(Search(targetsAcquired));
    }

    public override void StopTargeting() => search?.Stop();

    protected virtual IEnumerator<Wait> Search(Action<IReadOnlyList<ICombatAgent>> targetsAcquired)
    {
        while (User.Exists())
        {
            if (TryReport(User.Position, targetsAcquired))
                yield break;

            ReportMiss();
            yield return Wait.Frame;
        }

        // Reached only when the user is gone, since a find leaves the routine early.
        ReportMiss();
    }

    protected virtual void Gather(Vector2 center, List<Collider> found) => Run.Physics.OverlapCircle(center, Range, Layers, found);

    protected virtual bool Admits(Vector2 offset) => true;

    /// <summary>The lowest rank comes first; equals keep the order of the query.</summary>
    protected virtual float Rank(ICombatAgent agent) => OffsetOf(agent).LengthSquared();

    protected Vector2 OffsetOf(ISceneNode node) => node.SceneObject.Position - User.Position;

    protected bool TryReport(Vector2 center, Action<IReadOnlyList<ICombatAgent>> targetsAcquired)
    {
        Gather(center, colliders);
        agents.Clear();
        foreach (var collider in colliders)
        {
            if (collider.Get<ICombatAgent>() is { } agent && Admits(OffsetOf(collider)))
                agents.Add(agent);
        }

        if (agents.Count == 0)
            return false;

        // Ranks 9, 1 and 4 with two targets wanted give the agents ranked 1 and 4. The list is a
        // new one, so a later pass that clears agents does not empty it.
        Report([.. agents.OrderBy(Rank).Take(NumOfTargets)], targetsAcquired);
        return true;
    }
}
