using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Loads a copy of a data folder as the next start would, and looks for what no way of playing may leave there.</summary>
public sealed class SaveAudit
{
    const int LineupSize = 5;

    /// <summary>By currency: what is held and what the levels have cost, less what the claimed chests have paid.</summary>
    readonly Dictionary<string, double> surplus = [];
    readonly List<string> faults = [];

    SaveAudit(string folder, IFileSystem files)
    {
        using var run = new GameRun(new RunOptions { DataFolder = folder, Files = files, Log = NoteError });
        Content.Load();
        Content.Single<SceneRepoSO>().Init();
        Require(new EnergyRepo("Energy").Entity.Value >= 0, "The energy is negative.");
        CountWallet();
        CountHeroes();
        CountCommanders();
        CountPlayer();
        CountMilestones();
        faults.AddRange(files.FileNames(folder).Where(file => file.Contains(".damaged", StringComparison.Ordinal))
            .Select(file => $"{file} was kept aside."));
    }

    /// <summary>Leaves no run current on this thread.</summary>
    public static SaveAudit Of(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("ravelstone-");
        try
        {
            foreach (var file in new DirectoryInfo(folder).GetFiles())
                file.CopyTo(Path.Combine(copy.FullName, file.Name));
            return new SaveAudit(copy.FullName, DiskFiles.Instance);
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    /// <summary>Starts from the folder as it is, on a disk that a test stands in for, which the start may change.</summary>
    public static SaveAudit Of(IFileSystem files, string folder) => new(folder, files);

    /// <summary>Only chests pay and only levels cost, so every surplus stays as it was; battles add to that of gold alone.</summary>
    public IReadOnlyList<string> FaultsSince(SaveAudit earlier)
    {
        var unbalanced = surplus
            .Select(entry => (Id: entry.Key, Gain: entry.Value - earlier.surplus[entry.Key]))
            .Where(it => it.Gain < 0 || (it.Gain > 0 && it.Id != Currency.Gold))
            .Select(it => it.Gain > 0 ? $"{it.Gain} {it.Id} came from no new claim." : $"{-it.Gain} {it.Id} went for nothing.");
        return [.. faults, .. unbalanced];
    }

    void NoteError(LogEntry entry) => Require(entry.Level != LogLevel.Error, entry.Message);

    void Require(bool condition, string fault)
    {
        if (!condition)
            faults.Add(fault);
    }

    void Count(string id, double amount) => surplus[id] = surplus.GetValueOrDefault(id) + amount;

    void CountWallet()
    {
        // The wallet only mirrors the energy, which comes with time.
        foreach (var (id, currency) in Content.Single<WalletRepositorySO>().Entity.Currencies.Where(entry => entry.Key != "Energy"))
        {
            Require(currency.Value >= 0, $"The balance of {id} is {currency.Value}.");
            Count(id, currency.Value);
        }
    }

    void CountHeroes()
    {
        var heroes = Content.Single<CharacterRepo>();
        var lineup = heroes.GetCharacterStatuses().FindAll(hero => hero.IsSelected);
        Require(lineup.Count == LineupSize, $"The lineup has {lineup.Count} heroes.");
        Require(lineup.TrueForAll(hero => hero.IsUnlocked), "The lineup has a locked hero.");
        Require(lineup.TrueForAll(hero => heroes.SlotOf(hero.Id) is >= 0 and < LineupSize), "A hero of the lineup has no slot.");
        foreach (var hero in heroes.GetCharacterStatuses().Where(hero => hero.IsUnlocked))
        {
            var costs = heroes.GetCharacterUpgradeCost(hero.Id).UpgradeCosts[..hero.Level];
            Count(hero.Id, costs.Sum(cost => cost.CardCost));
            Count(Currency.Gold, costs.Skip(1).Sum(cost => cost.GoldCost));
        }
    }

    void CountCommanders()
    {
        var commanders = Content.Single<CommanderRepo>();
        Require(commanders.GetCommanderStatus(commanders.CurrentlyAssignedCommanderId).IsUnlocked, "A locked commander leads.");
        foreach (var commander in commanders.GetAllCommanderDefinitions())
        {
            var status = commanders.GetCommanderStatus(commander.Id);
            var costs = Enumerable.Range(1, status.Level - 1).Select(level => commander.GetLevelData(level).UpgradeCost).ToList();
            Count(commander.Id, costs.Sum(cost => cost.ShardCost) + (status.IsUnlocked ? commander.UnlockShardCost : 0));
            Count(Currency.Gold, costs.Sum(cost => cost.GoldCost));
        }
    }

    void CountPlayer()
    {
        var player = Content.Single<PlayerRepositorySO>();
        Count(player.ExperienceCurrencyId, Enumerable.Range(1, player.Entity.ProgressionInfo.Level - 1).Sum(player.GetLevelCap));
        foreach (var (level, claims) in player.Entity.ClaimedRewardLevels.CountBy(level => level))
        {
            Require(claims == 1, $"The chest of player level {level} was claimed {claims} times.");
            CountChest(player.GetLevelUpReward(level)!);
        }
    }

    void CountMilestones()
    {
        var levels = Content.Single<LevelRepoSO>();
        foreach (var level in levels.GetAllLevelInfo())
        {
            foreach (var reward in level.Rewards.Where(reward => levels.IsMilestoneRewardClaimed(level.ID, reward.WaveId)))
                CountChest(reward.Chest);
        }
    }

    void CountChest(ChestDefinitionSO chest)
    {
        foreach (var (id, amount) in chest.CharacterShardAmountMap.Concat(chest.CommanderShardAmountMap))
            Count(id, -amount);
        foreach (var (id, amount) in chest.SoftCurrencyAmountMap)
            Count(id, -amount);
    }
}
