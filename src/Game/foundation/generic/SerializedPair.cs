namespace Tallowmere.Ravelstone.Foundation;

/// <summary>A key with its value, as a designer lists them.</summary>
public record struct SerializedPair<T1, T2>(T1 Key, T2 Value)
{
    public static implicit operator KeyValuePair<T1, T2>(SerializedPair<T1, T2> pair) => new(pair.Key, pair.Value);

    public static implicit operator SerializedPair<T1, T2>(KeyValuePair<T1, T2> pair) => new(pair.Key, pair.Value);
}

/// <summary>Turns lists of pairs into lookup maps.</summary>
public static class SerializedPairs
{
    /// <summary>Builds the map on the first call and returns that same map ever after. A repeated key throws.</summary>
    public static Dictionary<TKey, TValue> PopulateMapFromPairList<TKey, TValue>(
        this IEnumerable<SerializedPair<TKey, TValue>> source, ref Dictionary<TKey, TValue>? map)
        where TKey : notnull => map ??= source.ToDictionary(pair => pair.Key, pair => pair.Value);
}
