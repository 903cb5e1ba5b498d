namespace Tallowmere.Ravelstone.Battle;

/// <summary>The running battle's objects by key, for the perks, indicators and strategies that are made from assets.</summary>
public sealed class StrategyConsistentData
{
    readonly Dictionary<string, object> strategyDataDictionary = [];
    readonly Dictionary<string, List<Action<object>>> listenerDictionary = [];

    /// <summary>Publishes an object. Whoever waits for the key hears of it once.</summary>
    public void Init(string id, object eventObject)
    {
        strategyDataDictionary[id] = eventObject;
        if (listenerDictionary.Remove(id, out var waiting))
            waiting.ForEach(listener => listener(strategyDataDictionary[id]));
    }

    public object? GetObjectByKey(string key) => strategyDataDictionary.GetValueOrDefault(key);

    /// <summary>Waits for the next publication, also when the key already holds something.</summary>
    public void SubscribeAsListener(string id, Action<object> callback)
    {
        if (!listenerDictionary.TryGetValue(id, out var waiting))
            listenerDictionary[id] = waiting = [];
        waiting.Add(callback);
    }

    /// <summary>Hands over the key's object now or, when there is none yet, as soon as it is published.</summary>
    public void Take<T>(string key, Action<T> keep)
    {
        if (GetObjectByKey(key) is { } found)
            keep((T)found);
        else
            SubscribeAsListener(key, later => keep((T)later));
    }

    public void ResetData()
    {
        strategyDataDictionary.Clear();
        listenerDictionary.Clear();
    }
}

/// <summary>The keys of the <see cref="StrategyConsistentData"/>. A hero's model is published under the hero's type id.</summary>
public static class BattleKeys
{
    public const string CharacterManager = "CharacterManager";
    public const string WallHealth = "WallHealth";
    public const string RefreshCardView = "RefreshCardView";
    public const string Grid = "Grid";
    public const string FineGrid = "FineGrid";
    public const string ClearedWaveCount = "ClearedWaveCount";
}
