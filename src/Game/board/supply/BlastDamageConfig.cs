namespace Tallowmere.Ravelstone.Board;

/// <summary>The damage multiplier by the number of cells that lines have blasted in this turn.</summary>
public sealed class BlastDamageConfig : IChecked
{
    internal SerializedPair<int, float>[] blastMapConfig = [];

    Dictionary<int, float>? blastMap;

    public IReadOnlyDictionary<int, float> BlastMap => blastMapConfig.PopulateMapFromPairList(ref blastMap);

    /// <summary>A count that is not listed gives 1 below the last listed one, and the last multiplier above it.</summary>
    public float GetMultiplier(int count)
    {
        if (BlastMap.TryGetValue(count, out var multiplier))
            return multiplier;

        var last = blastMapConfig.LastOrDefault();
        return count < last.Key ? 1 : last.Value;
    }

    public void Check(ContentCheck check)
    {
        var keys = blastMapConfig.Select(pair => pair.Key).ToList();
        if (check.Require(keys.Count > 0 && keys.SequenceEqual(Enumerable.Range(keys[0], keys.Count)), "List every count up to the last."))
            check.Require(keys.TrueForAll(key => GetMultiplier(key) >= GetMultiplier(key - 1)), "The multiplier must never drop back.");
    }
}
