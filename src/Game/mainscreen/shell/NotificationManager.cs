namespace Tallowmere.Ravelstone.MainScreen;

/// <summary>The badges that point to heroes and commanders that can be upgraded, and to chests that can be claimed.</summary>
public sealed class NotificationManager : Component
{
    /// <summary>The child of a tab's badge that stands in for the number 1.</summary>
    public const string SingleMark = "SingleMark";

    internal WalletRepositorySO walletRepository = null!;
    internal CharacterRepo charRepository = null!;
    internal CommanderRepo commanderRepository = null!;
    internal LevelRepoSO levelRepository = null!;
    internal LevelInfoView levelInfoView = null!;
    internal CommanderSelectionView commanderView = null!;
    internal SceneObject rosterNotification = null!;
    internal SceneObject commanderNotification = null!;
    internal SceneObject prevRewardNotification = null!;
    internal SceneObject nextRewardNotification = null!;
    internal SceneObject nextCommanderNotification = null!;
    internal SceneObject prevCommanderNotification = null!;

    bool areCountsStale;

    Wallet Wallet => walletRepository.Entity;

    protected override void OnCreate()
    {
        HideWhileTabIsOpen(rosterNotification);
        HideWhileTabIsOpen(commanderNotification);
    }

    protected override void OnEnable()
    {
        levelInfoView.CurrentChanged += ShowLevelBadges;
        Wallet.CurrencyChanged += OnCurrencyChanged;
        commanderView.IndexChanged += ShowCommanderBadges;
        ShowCounts();
    }

    protected override void OnUpdate()
    {
        if (areCountsStale)
            ShowCounts();
    }

    protected override void OnDisable()
    {
        levelInfoView.CurrentChanged -= ShowLevelBadges;
        Wallet.CurrencyChanged -= OnCurrencyChanged;
        commanderView.IndexChanged -= ShowCommanderBadges;
    }

    static void HideWhileTabIsOpen(SceneObject badge) => badge.Parent!.Require<Toggle>().ValueChanged.Add(isOn =>
        badge.GetAllInChildren<Graphic>(includeInactive: true).ForEach(graphic => graphic.Enabled = !isOn));

    static void ShowCount(SceneObject badge, int count)
    {
        badge.IsActive = count > 0;
        badge.GetInChildren<Label>(includeInactive: true)!.Text = count > 1 ? $"{count}" : "";
        badge.Find($"Badge/{SingleMark}")!.IsActive = count == 1;
    }

    void OnCurrencyChanged(Currency currency)
    {
        // An upgrade is paid before its level is raised; counting now would use the old level's price.
        areCountsStale = true;
        prevCommanderNotification.IsActive = nextCommanderNotification.IsActive = false;
    }

    void ShowCounts()
    {
        areCountsStale = false;
        ShowCount(rosterNotification, charRepository.GetCharacterStatuses().Count(AllowUpdateHero));
        ShowCount(commanderNotification, commanderRepository.GetAllCommanderDefinitions().Count(AllowUpdateCommander));
    }

    void ShowLevelBadges(LevelInfo current)
    {
        var levels = levelRepository.GetAllLevelInfo();
        var index = Array.IndexOf(levels, current);
        prevRewardNotification.IsActive = HasClaimableMilestone(levels[Math.Max(index - 1, 0)]);
        nextRewardNotification.IsActive = HasClaimableMilestone(levels[Math.Min(index + 1, levels.Length - 1)]);
    }

    void ShowCommanderBadges(int index)
    {
        var commanders = commanderRepository.GetAllCommanderDefinitions();
        prevCommanderNotification.IsActive = index > 0 && AllowUpdateCommander(commanders[index - 1]);
        nextCommanderNotification.IsActive = index < commanders.Count - 1 && AllowUpdateCommander(commanders[index + 1]);
    }

    bool HasClaimableMilestone(LevelInfo level) =>
        Array.Exists(level.Rewards, reward => levelRepository.CanClaimMilestone(level.ID, reward.WaveId));

    /// <summary>A locked hero counts when the roster will unlock them; an unlocked one when the upgrade can be paid.</summary>
    bool AllowUpdateHero(CharacterStatus hero) => new HeroStanding(charRepository, walletRepository, hero.Id).HasOffer;

    /// <summary>As the commander page offers it: the unlock of a locked commander, the upgrade of an unlocked one.</summary>
    bool AllowUpdateCommander(CommanderDefinition commander)
    {
        var status = commanderRepository.GetCommanderStatus(commander.Id);
        var shards = Wallet.GetCurrency(commander.Id).Value;
        if (!status.IsUnlocked)
            return shards >= commander.UnlockShardCost;

        return commander.CostToLeave(status.Level) is { } cost
            && shards >= cost.ShardCost
            && Wallet.GetCurrency(commanderRepository.UpgradeCostCurrencyId).Value >= cost.GoldCost;
    }
}
