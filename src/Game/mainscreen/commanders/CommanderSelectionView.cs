/*
 * Shows one commander at a time from a list of view models built in OnCreate. Bind draws the whole
 * page for an index: it stores the index, fills the common parts, shows or hides controls by
 * state, and hands over to BindLocked or BindUnlocked. Paging, assigning, a successful purchase
 * and the end of a chest animation all lead back to Bind, so the page is redrawn from the view
 * models and the wallet. This page asks the repo to save only when it is disabled.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>Pages through the commanders, and unlocks, upgrades and assigns the one that it shows.</summary>
public sealed class CommanderSelectionView : ViewBase
{
    static readonly Color LockedTint = new(0.42f, 0.4f, 0.55f);

    internal FigureView commanderImage = null!;
    internal Image commanderBackground = null!;
    internal Label commanderNameText = null!;
    internal Label levelText = null!;
    internal CommanderRepo commanderRepo = null!;
    internal WalletRepositorySO walletRepo = null!;
    internal CommanderSelectionCurrencyView currencyView = null!;
    internal CommanderNavButtons navButtons = null!;
    internal CommanderShardProgressView shardProgressView = null!;
    internal CommanderSpellListView spellListView = null!;
    internal CommanderAssignButton assignButton = null!;
    internal CommanderUpgradeButton upgradeButton = null!;
    internal CommanderUpgradeCostView upgradeCostView = null!;
    internal CommanderUpgradeCostView greyedOutCostView = null!;
    internal SceneObject lockedIndicator = null!;
    internal SceneObject assignedIndicator = null!;
    internal SceneObject maxLevelIndicator = null!;
    internal CommanderUnlockButton unlockButton = null!;
    internal Label unlockShardsText = null!;
    internal SceneObject stage = null!;
    internal Template unlockCelebration = null!;
    internal Template upgradeCelebration = null!;
    internal Template assignCelebration = null!;

    List<CommanderViewModel> viewModels = [];

    public event Action<int>? IndexChanged;

    public int CurrentCommanderIndex
    {
        get;
        set
        {
            field = value;
            // Raised after the value is stored, so a listener that reads CurrentCommander gets the
            // new one. It is raised even when the index stays the same, as in Rebind.
            OnCurrentCommanderIndexChanged(value);
        }
    }

    public CommanderViewModel CurrentCommander => viewModels[CurrentCommanderIndex];

    /// <summary>
    /// A commander's shards are a wallet currency under the commander's own id. It is looked up at
    /// each read, so a new Bind shows what has been gained since.
    /// </summary>
    Currency Shards => walletRepo.Entity.GetCurrency(CurrentCommander.Id);
    Currency UpgradeCurrency => walletRepo.Entity.GetCurrency(commanderRepo.UpgradeCostCurrencyId);

    public void OnCurrentCommanderIndexChanged(int index) => IndexChanged?.Invoke(index);

    public void Bind(int commanderIndex)
    {
        CurrentCommanderIndex = commanderIndex;
        var commander = CurrentCommander;
        commanderImage.Show(commander.Visual, commander.IsUnlocked ? Color.White : LockedTint);
        commanderBackground.Sprite = commander.UIBackground;
        currencyView.Bind(UpgradeCurrency);
        // ElementAtOrDefault gives null beyond either end, so index 0 has no previous model and
        // the last index no next one.
        navButtons.Bind(viewModels.ElementAtOrDefault(commanderIndex - 1), viewModels.ElementAtOrDefault(commanderIndex + 1));
        navButtons.OnTap += isNext => Bind(commanderIndex + (isNext ? 1 : -1));
        commanderNameText.Text = commander.Name;
        levelText.Text = $"Svy. {commander.Level}";
        spellListView.Bind(commander);

        ShowAll(commander.IsUnlocked, shardProgressView, assignButton);
        // There are three states: locked offers only the unlocking, unlocked below the top level
        // offers assigning and upgrading, and the top level offers assigning beside the maximum
        // mark.
        ShowAll(commander is { IsUnlocked: true, IsMaxLevel: false }, upgradeButton, upgradeCostView, greyedOutCostView);
        ShowAll(!commander.IsUnlocked, lockedIndicator, unlockButton);
        maxLevelIndicator.IsActive = commander is { IsUnlocked: true, IsMaxLevel: true };
        assignedIndicator.IsActive = commander is { IsUnlocked: true, IsSelected: true };
        if (commander.IsUnlocked)
            BindUnlocked(commander);
        else
            BindLocked(commander);
    }

    protected override void OnCreate() => viewModels = [.. commanderRepo.GetAllCommanderDefinitions().Select(ModelOf)];

    protected override void OnEnable()
    {
        // The assigned id has to be among the definitions, since FindIndex gives -1 for no match
        // and Bind indexes the list with the result.
        Bind(viewModels.FindIndex(model => model.Id == commanderRepo.CurrentlyAssignedCommanderId));

        // A chest claimed from the header changes shards while the page is open.
        ChestOpeningManager.Instance?.AnimationEnded += Rebind;
    }

    protected override void OnDisable()
    {
        ChestOpeningManager.Instance?.AnimationEnded -= Rebind;
        commanderRepo.Save();
    }

    void Rebind() => Bind(CurrentCommanderIndex);

    static void ShowAll(bool value, params ISceneNode[] nodes) => Array.ForEach(nodes, node => node.SetActive(value));

    CommanderViewModel ModelOf(CommanderDefinition definition) =>
        new(definition, commanderRepo.GetCommanderStatus(definition.Id))
        {
            IsSelected = definition.Id == commanderRepo.CurrentlyAssignedCommanderId,
        };

    void BindLocked(CommanderViewModel commander)
    {
        // With 30 shards and a cost of 50 the label reads "30 / 50" and the button is bound with
        // false.
        unlockShardsText.Text = $"{Shards.Rounded} / {commander.UnlockShardCost}";
        unlockButton.Bind(commander.UnlockShardCost, Shards.Value >= commander.UnlockShardCost);
        unlockButton.OnTap += () => Buy(commanderRepo.TryUnlockCommander, "Failed to unlock.", unlockCelebration);
    }

    void BindUnlocked(CommanderViewModel commander)
    {
        assignButton.Bind(commander.IsSelected);
        assignButton.OnTap += Assign;
        if (commander.IsMaxLevel)
        {
            // Bind has already hidden the upgrade controls at the top level, so this returns
            // before any cost is read.
            shardProgressView.ShowMaximum();
            return;
        }

        var cost = commander.UpgradeCost;
        shardProgressView.Bind(Shards.Rounded, cost.ShardCost);
        upgradeButton.Bind(Shards.Value >= cost.ShardCost && UpgradeCurrency.Value >= cost.GoldCost);
        upgradeButton.OnTap += () => Buy(commanderRepo.TryLevelUpCommander, "Failed to level up.", upgradeCelebration);
        upgradeCostView.Bind(commander);
        greyedOutCostView.Bind(commander);
    }

    void Buy(Func<string, bool> tryPurchase, string failure, Template celebration)
    {
        if (!tryPurchase(CurrentCommander.Id))
        {
            Log.Error(failure);
            return;
        }

        // A view model looks up its level's data only when it is made, so a purchase needs a new
        // one. The list keeps the order of the definitions, which lets one index serve both.
        viewModels[CurrentCommanderIndex] = ModelOf(commanderRepo.GetAllCommanderDefinitions()[CurrentCommanderIndex]);
        Bind(CurrentCommanderIndex);
        levelText.PunchScale(0.4f, 0.6f, vibrato: 4);
        Celebrate(celebration, "UpgradeUnits");
    }

    void Assign()
    {
        commanderRepo.SetSelectedCommander(CurrentCommander.Id);
        // The models are compared by reference, so exactly one ends up selected. The flag is set
        // in place, and no model has to be made anew.
        viewModels.ForEach(model => model.IsSelected = model == CurrentCommander);
        Bind(CurrentCommanderIndex);
        Celebrate(assignCelebration, "Slot-Unslot");
    }

    void Celebrate(Template celebration, [SoundKey] string soundKey)
    {
        commanderImage.Cheer();
        celebration.Spawn(stage);
        Sounds.Play(soundKey);
    }
}
