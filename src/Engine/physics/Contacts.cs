/*
 * Records touching pairs in the Touching lists of both colliders and calls the listeners on their
 * objects. For one moved collider, Physics calls Begin for each new overlap and then Report once,
 * which announces those pairs and ends the ones that no longer overlap. ReportHeld then repeats
 * the triggers that last, and EndAll dissolves the pairs of a collider that leaves. The two
 * Touching lists of a pair must change together, and inContact holds just the colliders whose list
 * is not empty.
 */
namespace Tallowmere.Engine;

/// <summary>Keeps the pairs of colliders that touch and tells their listeners. Pairs that nobody listens to are not kept.</summary>
sealed class Contacts
{
    readonly HashSet<Collider> inContact = [];
    /// <summary>
    /// Only the other side of each new pair; the moved side is the collider passed to Report.
    /// </summary>
    readonly List<Collider> begun = [];
    readonly List<(Collider Own, Collider Other)> held = [];

    /// <summary>
    /// The Touching test also keeps a sweep from beginning the same pair again at each of its
    /// steps.
    /// </summary>
    public bool CanBegin(Collider a, Collider b) =>
        a.SceneObject != b.SceneObject && !(a.IsSwept && b.IsSwept) && (Listens(a) || Listens(b)) && !a.Touching.Contains(b);

    /// <summary>Notes a contact. Listeners hear of it in <see cref="Report"/>, after the search, when they are free to query.</summary>
    public void Begin(Collider moved, Collider other)
    {
        moved.Touching.Add(other);
        other.Touching.Add(moved);
        inContact.Add(moved);
        inContact.Add(other);
        begun.Add(other);
    }

    public void Report(Collider moved)
    {
        foreach (var other in begun)
        {
            // An earlier listener may have ended this pair, for instance by switching a collider
            // off.
            if (!moved.Touching.Contains(other))
                continue;

            if (moved.IsTrigger || other.IsTrigger)
                TellBoth(moved, other, static (listener, it) => listener.OnTriggerBegan(it));
            else
                TellBoth(moved, other, static (listener, it) => listener.OnCollisionBegan(it));
        }

        begun.Clear();
        // Goes backwards because End removes items. Its listeners may remove more, hence the check
        // of the index against Count.
        for (var i = moved.Touching.Count - 1; i >= 0; i--)
        {
            if (i < moved.Touching.Count && !moved.Figure.Overlaps(moved.Touching[i].Figure))
                End(moved, moved.Touching[i]);
        }
    }

    public void ReportHeld()
    {
        // Pairs are copied to held first, since listeners may change the sets walked here. A pair
        // turns up once from each side, so Tell is enough below.
        foreach (var collider in inContact)
        {
            foreach (var other in collider.Touching)
            {
                if (collider.IsTrigger || other.IsTrigger)
                    held.Add((collider, other));
            }
        }

        foreach (var (own, other) in held)
            Tell(own, other, static (listener, it) => listener.OnTriggerHeld(it));
        held.Clear();
    }

    public void EndAll(Collider collider)
    {
        // End takes the pair out of Touching, so the loop shortens the list until it is empty.
        while (collider.Touching is [.., var other])
            End(collider, other);
    }

    static bool Listens(Collider collider) => collider.Get<IContactListener>() is not null;

    static void TellBoth(Collider a, Collider b, Action<IContactListener, Collider> call)
    {
        Tell(a, b, call);
        Tell(b, a, call);
    }

    static void Tell(Collider own, Collider other, Action<IContactListener, Collider> call)
    {
        var components = own.SceneObject.Components;
        // An index, not an enumerator, because a listener may add or remove components during the
        // call.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IContactListener listener && components[i].Enabled)
                Log.Guard((listener, other, call), static it => it.call(it.listener, it.other));
        }
    }

    void End(Collider a, Collider b)
    {
        // Both sides forget before anyone is told, so a listener that ends contacts in turn does
        // not meet this pair again. Collisions end silently.
        Forget(a, b);
        Forget(b, a);
        if (a.IsTrigger || b.IsTrigger)
            TellBoth(a, b, static (listener, it) => listener.OnTriggerEnded(it));
    }

    void Forget(Collider own, Collider other)
    {
        own.Touching.Remove(other);
        if (own.Touching.Count == 0)
            inContact.Remove(own);
    }
}
