/*
 * Runs a chest claim from payment to closing. ClaimChest pays and saves through ProcessRewards,
 * then hands the chest to the view with a callback that ends the claim. IsClaiming stays true from
 * the start until that callback, and a second claim in between is refused.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>Claims one chest at a time: pays and saves all of it first, and only then shows it.</summary>
public sealed class ChestOpeningManager : Component
{
    static readonly RunLocal<ChestOpeningManager?> Current = new();

    internal WalletRepositorySO walletRepo = null!;
    internal PlayerRepositorySO playerRepo = null!;
    internal ChestOpeningView chestOpeningView = null!;
    internal RewardStreamController rewardStreamController = null!;

    /// <summary>The chest is in the wallet, and saved.</summary>
    public event Action? RewardsProcessed;

    /// <summary>The opening has closed. Heard by those who were listening when the claim began.</summary>
    public event Action? AnimationEnded;

    public static ChestOpeningManager? Instance => Current.Value.OrNull();

    public bool IsClaiming { get; private set; }

    public void ClaimChest(ChestDefinitionSO? chest, Action? onStart, Action? onEnd, bool doTheStream)
    {
        if (IsClaiming || chest is null)
        {
            Log.Error(IsClaiming ? "Reward claim is already running." : "Chest passed is null.");
            return;
        }

        IsClaiming = true;
        ProcessRewards(chest);
        // Delegates are immutable, so this copy still calls a listener that unsubscribes during
        // the animation. Those added by a RewardsProcessed handler are in it too.
        var listeners = AnimationEnded;
        // The view turns itself off at the end of an opening, so it has to be turned on again
        // here.
        chestOpeningView.SetActive(true);
        onStart?.Invoke();
        chestOpeningView.Init(chest, () =>
        {
            onEnd?.Invoke();
            // The flag falls between the two notices: a claim made from onEnd is refused, one made
            // by a listener is accepted.
            IsClaiming = false;
            listeners?.Invoke();
            if (doTheStream)
                rewardStreamController.StreamRewards(chest);
        });
    }

    protected override void OnCreate()
    {
        Run.Clock.Scale = 1;
        if (Instance is null)
            Current.Value = this;
        else
            DestroyComponent();
    }

    void ProcessRewards(ChestDefinitionSO chest)
    {
        foreach (var (id, amount) in chest.CharacterShardAmountMap.Concat(chest.CommanderShardAmountMap))
            walletRepo.Entity.Amass(id, amount);
        foreach (var (id, amount) in chest.SoftCurrencyAmountMap)
            walletRepo.Entity.Amass(id, amount, id == Currency.Gold ? $"ChestReward_{chest.ChestId}" : null);
        walletRepo.Save();
        // Experience is paid like any other currency, so the level is checked once the wallet
        // holds it.
        if (chest.SoftCurrencyAmountMap.ContainsKey(playerRepo.ExperienceCurrencyId))
            playerRepo.CheckLevelUp();
        RewardsProcessed?.Invoke();
    }
}
