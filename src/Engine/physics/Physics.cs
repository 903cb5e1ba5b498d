/*
 * Finds overlaps in two stages: a tree of bounding boxes yields candidates, and exact figures
 * decide. Moving or enabling a collider only marks it; Synchronise brings figures and tree up to
 * date before a query or scan reads them. Step scans the marked colliders and then reports held
 * triggers, while SweepShots scans only the swept ones. Scan passes new pairs to Contacts, which
 * calls the listeners. The lists are reused between calls, so the order of filling, reading and
 * calling listeners matters.
 */
using nkast.Aether.Physics2D.Collision;

namespace Tallowmere.Engine;

/// <summary>
/// Answers overlap and ray queries and reports contacts. Nothing is simulated: objects are moved by the game, and only a collider
/// that moved looks for new contacts. Results come in the order in which the colliders were enabled.
/// </summary>
public sealed class Physics
{
    readonly DynamicTree<Collider> tree = new();
    /// <summary>
    /// Colliders whose figure and tree entry lag behind their object. IsStale marks membership, so
    /// none is listed twice.
    /// </summary>
    readonly List<Collider> stale = [];
    /// <summary>
    /// Colliders that still have to look for contacts, with NeedsScan as the mark of membership.
    /// </summary>
    readonly List<Collider> unscanned = [];
    readonly List<Collider> scanning = [];
    /// <summary>
    /// Shared by queries and scans, and overwritten by each FindCandidates. Listeners may query, so
    /// they must not be called while this is being walked.
    /// </summary>
    readonly List<Collider> candidates = [];
    readonly Contacts contacts = new();
    readonly BroadPhaseQueryCallback collect;
    long added;

    internal Physics() => collect = proxy =>
    {
        // Returning true tells the tree to go on searching.
        candidates.Add(tree.GetUserData(proxy));
        return true;
    };

    /// <summary>Refills <paramref name="found"/> and returns it.</summary>
    public List<Collider> OverlapCircle(Vector2 center, float radius, LayerMask layers, List<Collider> found) =>
        Query(new Figure(Figure.Circle(radius), center), layers, found);

    public List<Collider> OverlapBox(Vector2 center, Vector2 size, LayerMask layers, List<Collider> found) =>
        Query(new Figure(Figure.Box(size), center), layers, found);

    /// <summary>Everything that a ray crosses. A ray without a direction crosses nothing.</summary>
    public List<Collider> CastRay(Vector2 origin, Vector2 direction, float length, LayerMask layers, List<Collider> found) =>
        direction.Length() > 1e-5f
            ? Query(new Figure(Figure.Segment(Vector2.Normalize(direction) * length), origin), layers, found)
            : Query(new Figure(Figure.Circle(0), origin), default, found);

    internal List<Collider> Overlaps(Collider collider, LayerMask layers)
    {
        // Needed although Query does it too, because the collider's Figure is read before Query
        // starts.
        Synchronise();
        List<Collider> found = collider.IsRunning ? Query(collider.Figure, layers, []) : [];
        found.Remove(collider);
        return found;
    }

    internal void Add(Collider collider)
    {
        collider.Order = ++added;
        // Makes the first sweep start where the collider was enabled, not where an earlier life
        // left off.
        collider.ScannedAt = collider.Center;
        MarkMoved(collider);
    }

    internal void Remove(Collider collider)
    {
        // There is no proxy yet if the collider was enabled and disabled before anything
        // synchronised.
        if (collider.Proxy is { } proxy)
            tree.RemoveProxy(proxy);
        collider.Proxy = null;
        contacts.EndAll(collider);
    }

    internal void MarkMoved(Collider collider)
    {
        if (!collider.IsStale)
            stale.Add(collider);
        if (!collider.NeedsScan)
            unscanned.Add(collider);
        collider.IsStale = collider.NeedsScan = true;
    }

    internal void Step()
    {
        // Contacts begun by this scan are already held ones for the next call, so a new trigger
        // can hear both in the same step.
        ScanMoved(onlySwept: false);
        contacts.ReportHeld();
    }

    /// <summary>After everything has moved, so that a shot whose flight ends in this frame still hits before it is destroyed.</summary>
    internal void SweepShots() => ScanMoved(onlySwept: true);

    void ScanMoved(bool onlySwept)
    {
        foreach (var collider in unscanned)
        {
            if (collider.IsSwept || !onlySwept)
            {
                collider.NeedsScan = false;
                // The batch is copied because listeners may move colliders during a scan, which
                // adds to unscanned.
                scanning.Add(collider);
            }
        }

        unscanned.RemoveAll(static collider => !collider.NeedsScan);
        foreach (var collider in scanning)
        {
            // A listener in an earlier scan may have switched this one off.
            if (collider.IsRunning)
                Scan(collider);
        }

        scanning.Clear();
    }

    internal void Scan(Collider collider)
    {
        Synchronise();
        var end = collider.Figure;
        // A sweep starts at the last scanned place, with the present shape and rotation. Without
        // one, start equals end and only the end is tested.
        var start = collider.IsSwept ? end with { Center = collider.ScannedAt } : end;
        collider.ScannedAt = end.Center;

        var (bounds, startBounds) = (end.Bounds, start.Bounds);
        // Steps of at most half the thinner side leave no gaps: bounds of 20 by 10 give a stride
        // of 5, and a move of 32 takes 7 steps.
        var stride = MathF.Min(bounds.Width, bounds.Height) / 2;
        var steps = (int)MathF.Ceiling(Vector2.Distance(start.Center, end.Center) / stride);
        // The joint box covers the whole way, so one tree search serves all steps.
        bounds.Combine(ref startBounds);
        FindCandidates(bounds);
        // Without movement steps is 0 and the loop runs once, at the end. Otherwise it starts at
        // 1, as step 0 is where the last scan ended.
        for (var step = Math.Min(1, steps); step <= steps; step++)
        {
            var figure = step == steps ? end : end with { Center = Vector2.Lerp(start.Center, end.Center, (float)step / steps) };
            foreach (var other in candidates)
            {
                if (contacts.CanBegin(collider, other) && figure.Overlaps(other.Figure))
                    contacts.Begin(collider, other);
            }
        }

        // Report compares figures at the end of the way, so a target that a shot flew right
        // through begins and ends its contact in this one call.
        contacts.Report(collider);
    }

    List<Collider> Query(Figure figure, LayerMask layers, List<Collider> found)
    {
        Synchronise();
        FindCandidates(figure.Bounds);
        found.Clear();
        foreach (var collider in candidates)
        {
            if (layers.Contains(collider.SceneObject.Layer) && figure.Overlaps(collider.Figure))
                found.Add(collider);
        }

        return found;
    }

    void FindCandidates(AABB bounds)
    {
        candidates.Clear();
        tree.Query(collect, ref bounds);
        // The tree promises no order, so sorting by Order is what makes results repeatable.
        candidates.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    void Synchronise()
    {
        foreach (var collider in stale)
        {
            // Cleared even for a collider that is switched off, so that enabling it can list it
            // again.
            collider.IsStale = false;
            if (!collider.IsRunning)
                continue;

            collider.Follow();
            var bounds = collider.Figure.Bounds;
            if (collider.Proxy is { } proxy)
                tree.MoveProxy(proxy, ref bounds, default);
            else
                tree.SetUserData((collider.Proxy = tree.AddProxy(ref bounds)).Value, collider);
        }

        stale.Clear();
    }
}
