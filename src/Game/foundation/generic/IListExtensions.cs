namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Helpers over lists.</summary>
public static class IListExtensions
{
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = Run.Random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Whether no item is null and no two share a key.</summary>
    public static bool AreDistinctBy<T, TKey>(this IReadOnlyCollection<T> items, Func<T, TKey> keyOf) =>
        items.Where(item => item is not null).DistinctBy(keyOf).Count() == items.Count;
}
