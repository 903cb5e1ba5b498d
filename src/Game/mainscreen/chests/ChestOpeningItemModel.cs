namespace Tallowmere.Ravelstone.Meta.Data;

/// <summary>One reward of a chest, ready to be shown.</summary>
public class ChestOpeningItemModel(string name, Sprite? icon, string amount, RewardType rewardType)
{
    public string Name => name;

    public Sprite? Icon => icon;

    public string Amount => amount;

    public RewardType RewardType => rewardType;
}

/// <summary>A reward of shards, with how near they bring their hero or commander to the next level.</summary>
public sealed class ChestOpeningShardItemModel(
    string name, Sprite? icon, int amount, RewardType rewardType, int level, int currentCount, int upgradeCost)
    : ChestOpeningItemModel(name, icon, $"{amount}", rewardType)
{
    public int Level => level;

    public int CurrentCount => currentCount;

    public int UpgradeCost => upgradeCost;

    public bool IsAtTopLevel { get; init; }

    public bool UpgradeIsAvailable => !IsAtTopLevel && CurrentCount >= UpgradeCost;
}
