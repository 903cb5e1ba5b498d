namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>Flies icons of what a chest paid to where it is counted, and blocks the screen meanwhile.</summary>
public sealed class RewardStreamController : Component
{
    internal ItemStreamTweener streaming = null!;
    internal SceneObject overlay = null!;

    public Dictionary<RewardItemType, ItemStreamData> StreamDataMap { get; } = [];

    /// <summary>Each kind starts when the last icon of the kind before it arrives.</summary>
    public void StreamRewards(ChestDefinitionSO chest) => StartRoutine(StreamBehindOverlay(chest, isInTurn: true));

    public void StreamRewardsAtOnce(ChestDefinitionSO chest) => StartRoutine(StreamBehindOverlay(chest, isInTurn: false));

    /// <summary>All at once, and without the overlay.</summary>
    public void StreamRewards(RewardItemType[] types)
    {
        foreach (var stream in StreamsOf(types))
            Launch(stream);
    }

    static IEnumerable<RewardItemType> KindsIn(ChestDefinitionSO chest)
    {
        if (chest.SoftCurrencyAmountMap.ContainsKey("EXP"))
            yield return RewardItemType.Experience;
        if (chest.SoftCurrencyAmountMap.ContainsKey(Currency.Gold))
            yield return RewardItemType.Gold;
        if (chest.CharacterShardAmountMap.Count > 0)
            yield return RewardItemType.CharacterShard;
        if (chest.CommanderShardAmountMap.Count > 0)
            yield return RewardItemType.CommanderShard;
    }

    IEnumerable<ItemStreamData> StreamsOf(IEnumerable<RewardItemType> types) =>
        types.Select(StreamDataMap.GetValueOrDefault).OfType<ItemStreamData>();

    IEnumerator<Wait> StreamBehindOverlay(ChestDefinitionSO chest, bool isInTurn)
    {
        overlay.IsActive = true;
        foreach (var stream in StreamsOf(KindsIn(chest)))
        {
            Launch(stream);
            if (isInTurn)
                yield return Wait.Seconds(stream.Length);
        }

        // Even with nothing to stream the overlay is up for a whole frame, since lessons watch for it.
        yield return Wait.Frame;
        yield return Wait.Frame;
        yield return Wait.Until(() => streaming.Container.Children.Count == 0);
        overlay.IsActive = false;
    }

    void Launch(ItemStreamData stream) =>
        streaming.CreateSequence(stream.Template, stream.Count, stream.ControlPoints(), stream.Duration, stream.Interval, stream.OnArrival);
}
