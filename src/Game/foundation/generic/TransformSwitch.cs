namespace Tallowmere.Ravelstone.Core;

/// <summary>Shows one of several objects: the one paired with the smallest threshold at or above a value.</summary>
public sealed class TransformSwitch<T>
    where T : IComparable<T>
{
    internal List<T> tresholds = [];

    /// <summary>In the order of ascending thresholds, however those are listed.</summary>
    internal List<SceneObject> transforms = [];

    public IReadOnlyDictionary<T, SceneObject> Map =>
        field ??= new SortedList<T, SceneObject>(tresholds.Order().Zip(transforms).ToDictionary());

    /// <summary>A value above every threshold shows the last object.</summary>
    public void Update(T value)
    {
        if (transforms.Count == 0 || tresholds.Count == 0)
            return;

        foreach (var item in transforms)
            item.IsActive = false;

        Map.FirstOrDefault(pair => pair.Key.CompareTo(value) >= 0, Map.Last()).Value.IsActive = true;
    }
}
