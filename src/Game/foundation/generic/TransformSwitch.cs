namespace Tallowmere.Ravelstone.Core;

/// <summary>Shows one of several objects: the one paired with the smallest threshold at or above a value.</summary>
public sealed class TransformSwitch<T>
    where T : IComparable<T>
{
    internal List<T> tresholds = [];

    /// <summary>In the order of ascending thresholds, however those are listed.</summary>
    internal List<SceneObject> transforms = [];

    /// <summary>A value above every threshold shows the last object.</summary>
    /// <remarks>A plain look over the thresholds: a sorted map and the queries over it had to be compiled at the wall's first hit.</remarks>
    public void Update(T value)
    {
        if (transforms.Count == 0 || tresholds.Count == 0)
            return;

        foreach (var item in transforms)
            item.IsActive = false;

        transforms[Math.Min(RankOfNextUp(value), Math.Min(tresholds.Count, transforms.Count) - 1)].IsActive = true;
    }

    /// <returns>The place in ascending order of the smallest threshold at or above the value, or the count when there is none.</returns>
    int RankOfNextUp(T value)
    {
        var next = -1;
        for (var i = 0; i < tresholds.Count; i++)
        {
            if (tresholds[i].CompareTo(value) >= 0 && (next < 0 || tresholds[i].CompareTo(tresholds[next]) < 0))
                next = i;
        }

        if (next < 0)
            return tresholds.Count;
        var rank = 0;
        foreach (var threshold in tresholds)
            rank += threshold.CompareTo(tresholds[next]) < 0 ? 1 : 0;
        return rank;
    }
}
