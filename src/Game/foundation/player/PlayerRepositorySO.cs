namespace Tallowmere.Ravelstone.Player;

/// <summary>The player's level: what it is worth, how experience raises it, and its reward chests.</summary>
public sealed class PlayerRepositorySO : IChecked
{
    internal WalletRepositorySO walletRepository = null!;
    internal PlayerLevelData[] levelData = [];

    public required PlayerRepository Repository
    {
        get;
        init
        {
            field = value;
            value.FitToDefinitions = Fit;
        }
    }

    public string ExperienceCurrencyId { get; init; } = "Exp";
    public PlayerData Entity => Repository.Entity;
    public float MaxHP => CurrentRow.MaxHp;
    public float PlacementDamage => CurrentRow.PlacementDamage;
    public int EnergyGain => CurrentRow.EnergyGain;

    PlayerLevelData CurrentRow => levelData.First(row => row.Level == Entity.ProgressionInfo.Level);
    ProgressionDefinitionData Progression => Repository.ProgressionDefinitionData;

    public IReadOnlyList<PlayerLevelData> LevelDatas() => levelData;

    public bool IsTopLevel(int level) => level > Progression.LevelCaps.Length || !HasLevel(level + 1);

    public int GetLevelCap(int level) => Progression.LevelCaps[level - 1];

    public ChestDefinitionSO? GetLevelUpReward(int level) => Progression.Chests.ElementAtOrDefault(level - 2);

    /// <summary>The lowest level whose reward is still to be claimed, or 0.</summary>
    public int GetLastUnclaimedLevel() => Entity.LowestUnclaimedLevel;

    public void MarkLevelUpRewardClaimed(int level)
    {
        Entity.ClaimedRewardLevels.Add(level);
        Repository.Save();
    }

    /// <summary>Trades the gathered experience for as many levels as it pays for. The level is announced even when it stays.</summary>
    public void CheckLevelUp()
    {
        var experience = walletRepository.Entity.GetCurrency(ExperienceCurrencyId).Rounded;
        var level = Entity.ProgressionInfo.Level;
        var spent = 0;
        while (!IsTopLevel(level) && experience - spent >= GetLevelCap(level))
            spent += GetLevelCap(level++);

        Entity.ProgressionInfo.Level = level;
        Repository.Save();
        AnalyticsEventManager.Log_level_up(level);
        walletRepository.Entity.Spend(ExperienceCurrencyId, spent);
        walletRepository.Save();
    }

    public void Check(ContentCheck check)
    {
        check.RequireLevelRows(levelData.Select(row => row.Level));
        check.RequireCurrency(ExperienceCurrencyId);
        check.Require(Progression.LevelCaps.Length >= levelData.Length, "Every level needs a cap.");
        check.Require(Progression.LevelCaps.All(cap => cap > 0), "Every cap must be positive.");
        check.Require(Progression.Chests.Length >= levelData.Length - 1, "Every level from 2 on needs a chest.");
    }

    bool HasLevel(int level) => Array.Exists(levelData, row => row.Level == level);

    /// <summary>The level keeps to the table, and a reward is claimed at most once, only for a level that was reached.</summary>
    void Fit(PlayerData player, SaveRepair repair)
    {
        var progression = player.ProgressionInfo;
        progression.Level = repair.InRange(progression.Level, 1, levelData.Max(row => row.Level), "the player's level");
        repair.SetAside(
            player.ClaimedRewardLevels,
            level => level >= 2 && level <= progression.Level ? null : "that level has no reward to claim yet",
            Describe);
        repair.SetAsideRepeats(player.ClaimedRewardLevels, level => level, Describe);

        static string Describe(int level) => $"the claimed reward of level {level}";
    }
}
