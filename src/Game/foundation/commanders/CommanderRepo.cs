/*
 * Looks up commanders by id and keeps the player's progress with them. The definitions are
 * content, while levels, unlocks and the chosen leader live in the entity of StatusRepo. An unlock
 * or a level-up makes its tests first, then spends from the wallet, changes the status, saves both
 * and sends an event. Fit brings the saved statuses into line with the definitions, so
 * commanderDefinitions must be filled before it runs.
 */
namespace Tallowmere.Ravelstone.Commander.Data;

/// <summary>The commanders: their definitions, their saved statuses, and the unlocks and upgrades that the wallet pays for.</summary>
public sealed class CommanderRepo : IChecked
{
    internal WalletRepositorySO walletRepo = null!;
    internal List<CommanderDefinition> commanderDefinitions = [];

    public string UpgradeCostCurrencyId { get; init; } = Currency.Gold;
    public string CurrentlyAssignedCommanderId => StatusRepo.Entity.CurrentlyAssignedCommanderId;

    /// <summary>
    /// Assigning the repo also hands it Fit, which can see the definitions that the status repo
    /// itself does not hold.
    /// </summary>
    internal CommanderStatusRepo StatusRepo
    {
        get;
        init
        {
            field = value;
            value.FitToDefinitions = Fit;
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
        // Only a defined commander joins the list. For another id the caller gets a loose status,
        // so changes to it do not reach the save.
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
        // The row of the current level holds the price of leaving it: going from 2 to 3 is paid
        // from row 2. A level without a row throws here.
        var cost = definition.GetLevelData(status.Level).UpgradeCost;
        var isAffordable = Wallet.GetCurrency(id).Rounded >= cost.ShardCost
            && Wallet.GetCurrency(UpgradeCostCurrencyId).Value >= cost.GoldCost;
        // The top row has a cost too, zero unless set, so being able to pay is not enough: without
        // a next row nothing is spent.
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

    /// <summary>Those whom the game does not know are set aside, and those whom the save lacks are added as a first start
    /// has them. Levels keep to each commander's table, and a commander who is locked or unknown gives up the command.</summary>
    void Fit(CommanderStatusData data, SaveRepair repair)
    {
        var statuses = data.CommanderStatuses;
        // Unknown ids must go first, because the loop below takes the result of Find as not null.
        repair.SetAside(statuses, status => Find(status!.Id) is null ? "the game has no such commander" : null, CommanderStatusRepo.Describe);
        foreach (var status in statuses)
            status.Level = repair.InRange(status.Level, 1, TopLevel(Find(status.Id)!), $"the level of \"{status.Id}\"");

        var seed = StatusRepo.GetSource();
        // The filter runs lazily and so sees the statuses added during the loop: a definition id
        // that occurs twice still gets one status.
        foreach (var definition in commanderDefinitions.Where(definition => !statuses.Exists(status => status.Id == definition.Id)))
        {
            var first = seed.CommanderStatuses.Find(status => status.Id == definition.Id);
            statuses.Add(new CommanderStatus(definition.Id) { Level = first?.Level ?? 1, IsUnlocked = first?.IsUnlocked ?? false });
        }

        var leader = data.CurrentlyAssignedCommanderId;
        if (statuses.Exists(status => status.Id == leader && status.IsUnlocked))
            return;

        // The first unlocked one in list order takes over: if A leads but is locked, and B and C
        // are unlocked, B leads.
        var unlocked = statuses.Find(status => status.IsUnlocked);
        if (unlocked is null)
        {
            // Each definition has a status by now, so this finds the seed's leader provided that
            // the leader is a defined commander.
            unlocked = statuses.Find(status => status.Id == seed.CurrentlyAssignedCommanderId)!;
            unlocked.IsUnlocked = true;
            repair.Note($"no commander was unlocked, so \"{unlocked.Id}\" is, as on a first start");
        }

        data.CurrentlyAssignedCommanderId = unlocked.Id;
        repair.Note($"\"{leader}\" cannot lead, being {(Find(leader) is null ? "unknown" : "locked")}, so \"{unlocked.Id}\" does");
    }

    /// <summary>
    /// Takes the highest level, not the last row, so rows 1, 3, 2 give 3. The table needs at least
    /// one row, since Max throws on none.
    /// </summary>
    static int TopLevel(CommanderDefinition definition) => definition.LevelData.Max(row => row.Level);

    void SavePurchase()
    {
        walletRepo.Save();
        Save();
    }
}
