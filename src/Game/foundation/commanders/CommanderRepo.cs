namespace Tallowmere.Ravelstone.Commander.Data;

/// <summary>The commanders: their definitions, their saved statuses, and the unlocks and upgrades that the wallet pays for.</summary>
public sealed class CommanderRepo : IChecked
{
    internal WalletRepositorySO walletRepo = null!;
    internal List<CommanderDefinition> commanderDefinitions = [];

    public string UpgradeCostCurrencyId { get; init; } = Currency.Gold;
    public string CurrentlyAssignedCommanderId => StatusRepo.Entity.CurrentlyAssignedCommanderId;

    internal CommanderStatusRepo StatusRepo
    {
        get;
        init
        {
            field = value;
            value.FitsDefinitions = Fits;
        }
    } = null!;

    Wallet Wallet => walletRepo.Entity;

    public IReadOnlyList<CommanderDefinition> GetAllCommanderDefinitions() => commanderDefinitions;

    public CommanderDefinition? GetCommanderDefinition(string id)
    {
        var definition = Find(id);
        if (definition is null)
            Log.Error($"Definition data with the commander id \"{id}\" doesn't exist.");
        return definition;
    }

    public CommanderModel GetCommanderModel(string id, int level)
    {
        var definition = Find(id) ?? throw new KeyNotFoundException($"No commander is \"{id}\".");
        return new CommanderModel(definition, definition.GetLevelData(level));
    }

    /// <summary>A commander whom the save does not know yet is added to it, locked and at level 1.</summary>
    public CommanderStatus GetCommanderStatus(string id)
    {
        var statuses = StatusRepo.Entity.CommanderStatuses;
        if (statuses.Find(status => status.Id == id) is { } saved)
            return saved;

        Log.Error($"Status data with the commander id \"{id}\" doesn't exist.");
        var fresh = new CommanderStatus(id);
        if (Find(id) is not null)
            statuses.Add(fresh);
        return fresh;
    }

    public void SetSelectedCommander(string id)
    {
        StatusRepo.Entity.CurrentlyAssignedCommanderId = id;
        Save();
    }

    public bool TryUnlockCommander(string id)
    {
        if (Find(id) is not { } definition)
            return false;

        var status = GetCommanderStatus(id);
        if (status.IsUnlocked || Wallet.GetCurrency(id).Rounded < definition.UnlockShardCost)
            return false;

        Wallet.Spend(id, definition.UnlockShardCost);
        status.IsUnlocked = true;
        SavePurchase();
        AnalyticsEventManager.Send("commander_unlock", ("commander_id", id));
        return true;
    }

    public bool TryLevelUpCommander(string id)
    {
        if (Find(id) is not { } definition)
            return false;

        var status = GetCommanderStatus(id);
        var cost = definition.GetLevelData(status.Level).UpgradeCost;
        var isAffordable = Wallet.GetCurrency(id).Rounded >= cost.ShardCost
            && Wallet.GetCurrency(UpgradeCostCurrencyId).Value >= cost.GoldCost;
        if (!isAffordable || !definition.HasLevel(status.Level + 1))
            return false;

        Wallet.Spend(UpgradeCostCurrencyId, cost.GoldCost, $"LevelUpCommander({status.Level + 1}) {id}");
        Wallet.Spend(id, cost.ShardCost);
        status.Level++;
        SavePurchase();
        AnalyticsEventManager.Send("commander_upgrade", ("commander_id", id), ("commander_level", status.Level));
        return true;
    }

    public void Save() => StatusRepo.Save();

    public void Load() => StatusRepo.Load();

    public void Check(ContentCheck check)
    {
        check.RequireUnique(commanderDefinitions.Select(definition => definition.Id), "commander id");
        check.RequireCurrency(UpgradeCostCurrencyId);
        var seeded = StatusRepo.GetSource().CommanderStatuses.Select(status => status.Id);
        foreach (var id in commanderDefinitions.Select(definition => definition.Id).Except(seeded))
            check.Require(false, $"The commander \"{id}\" has no status.");
    }

    CommanderDefinition? Find(string id) => commanderDefinitions.Find(definition => definition.Id == id);

    bool Fits(CommanderStatusData data) =>
        Find(data.CurrentlyAssignedCommanderId) is not null
        && data.CommanderStatuses.TrueForAll(status => Find(status.Id)?.HasLevel(status.Level) == true);

    void SavePurchase()
    {
        walletRepo.Save();
        Save();
    }
}
