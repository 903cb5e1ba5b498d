namespace Tallowmere.Ravelstone.MainScreen;

/// <summary>Streams gold once when the main screen opens after a battle that flagged a reward.</summary>
public sealed class CombatRewardChecker : Component
{
    internal WalletRepositorySO walletRepo = null!;
    internal RewardStreamController rewardStreamController = null!;

    protected override void OnStart()
    {
        if (walletRepo.CombatRewardFlag)
            rewardStreamController.StreamRewards([RewardItemType.Gold]);
        walletRepo.CombatRewardFlag = false;
        DestroyComponent();
    }
}
