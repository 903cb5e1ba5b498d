/*
 * Builds a chest item for each of a level's rewards, from one template if it is claimed and
 * another if not. A tap goes through ClaimWaveReward to the chest opening, whose callbacks begin
 * the claim and later end it. EndClaim records it, swaps the item and tells the listeners.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>The strip of a level's milestone chests, each placed by its wave.</summary>
public sealed class RewardView : ViewBase
{
    internal LevelRepoSO levelRepo = null!;
    internal UiRect holder = null!;
    internal UiRect lastItemContainer = null!;
    internal Template<RewardItemView> template = null!;
    internal Template<RewardItemView> claimedTemplate = null!;

    readonly Dictionary<int, RewardItemView> viewMap = [];
    LevelInfo level = null!;
    int lastWaveId;

    /// <summary>Raised once the chest's opening has closed.</summary>
    public event Action? RewardClaimed;

    public void Bind(LevelInfo info)
    {
        holder.DestroyChildren();
        lastItemContainer.DestroyChildren();
        viewMap.Clear();
        level = info;
        // Needs at least one reward, as Max throws on an empty list of numbers.
        lastWaveId = info.Rewards.Max(reward => reward.WaveId);
        foreach (var reward in info.Rewards.OrderBy(reward => reward.WaveId))
            CreateItem(reward);
    }

    void CreateItem(RewardInfo reward)
    {
        var isClaimed = levelRepo.IsMilestoneRewardClaimed(level.ID, reward.WaveId);
        var isLast = reward.WaveId == lastWaveId;
        var item = viewMap[reward.WaveId] = (isClaimed ? claimedTemplate : template).Build().Named($"Reward_{level.ID}_{reward.WaveId}");
        item.Bind(reward);
        item.SetInteractable(levelRepo.CanClaimMilestone(level.ID, reward.WaveId));
        item.OnTap += () => ClaimWaveReward(level, reward);
        // The last chest has a container of its own. The others stand in proportion to their wave:
        // with a holder from -200 to 200 and a last wave of 10, wave 5 lands at 0.
        if (isLast)
            item.SetAsLast();
        else
            item.At(holder.Rect.Min.X + (holder.Rect.Width * reward.WaveId / lastWaveId), 0);
        item.SceneObject.SetParent(isLast ? lastItemContainer : holder, keepWorldPose: false);
    }

    void ClaimWaveReward(LevelInfo owner, RewardInfo reward)
    {
        if (levelRepo.IsMilestoneRewardClaimed(owner.ID, reward.WaveId))
        {
            Log.Error("The chest is already claimed.");
            return;
        }

        // The level is handed to the callbacks as owner, because the field may name another one by
        // the time they run.
        ChestOpeningManager.Instance!.ClaimChest(
            reward.Chest, () => levelRepo.BeginMilestoneClaim(owner.ID, reward.WaveId), () => EndClaim(owner, reward), doTheStream: true);
    }

    void EndClaim(LevelInfo owner, RewardInfo reward)
    {
        // Recorded before anything else, so the claim counts even if the strip has moved on, and
        // so CreateItem below picks the claimed template.
        levelRepo.MarkMilestoneRewardClaimed(owner.ID, reward.WaveId);

        // A slide that was under way at the tap has brought another level onto the strip.
        if (owner != level)
            return;

        viewMap[reward.WaveId].Hidden().SceneObject.Destroy();
        CreateItem(reward);
        RewardClaimed?.Invoke();
    }
}
