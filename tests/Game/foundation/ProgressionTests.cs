/*
 * Checks player levels, commander unlocks and upgrades, and whether the early chests pay for the
 * lessons that follow them. The first test builds its own small repositories; the others use the
 * shipped ones, with Give and Balance to fill and read the wallet. Restarting the run shows what
 * has reached the save.
 */
using static Tallowmere.Ravelstone.Tests.ShippedAssets;

namespace Tallowmere.Ravelstone.Tests;

public sealed class ProgressionTests : IDisposable
{
    const string Jackal = "JACKAL TEMPLE GUARDIAN";

    readonly BareRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Leaving level 1 costs 10 and level 2 costs 20, so 35 experience reaches level 3 with 5 left.
    /// Level 3 is the last row, so its cap of 30 is not charged and 500 leaves 480.
    /// </summary>
    [Theory]
    [InlineData(1, 35, 3, 5)]
    [InlineData(2, 15, 2, 15)]
    [InlineData(1, 10.5f, 2, 0.5f)]
    [InlineData(2, 500, 3, 480)]
    public void Experience_buys_levels_up_to_the_last_row(int level, float experience, int reached, float left)
    {
        Currency[] seed = [new() { Id = "Exp", Value = experience }];
        var wallet = new WalletRepositorySO { Repository = new() { FileName = "W", Currencies = seed } };
        var player = new PlayerRepositorySO
        {
            walletRepository = wallet,
            levelData = [new() { Level = 1 }, new() { Level = 2 }, new() { Level = 3 }],
            Repository = new()
            {
                FileName = "P",
                Source = new() { ProgressionInfo = new() { Level = level } },
                ProgressionDefinitionData = new() { LevelCaps = [10, 20, 30] },
            },
        };
        List<int> announced = [];
        player.Entity.ProgressionInfo.LevelChanged += announced.Add;

        player.CheckLevelUp();

        // One announcement is expected for two levels at once, and also when the level stays as it
        // was.
        Assert.Equal([reached], announced);
        Assert.Equal(left, wallet.Entity.GetCurrency("Exp").Value);
    }

    [Fact]
    public void The_lowest_unclaimed_level_is_offered_first()
    {
        Assert.True(PlayerRepo.Entity.AllRewardsAreClaimed);
        PlayerRepo.Entity.ProgressionInfo.Level = 4;
        PlayerRepo.Entity.ClaimedRewardLevels.AddRange([2, 4]);

        // With 2 and 4 claimed, this gives 3, the lowest open level, whatever its name suggests.
        Assert.Equal(3, PlayerRepo.GetLastUnclaimedLevel());
        Assert.False(PlayerRepo.Entity.AllRewardsAreClaimed);
    }

    [Fact]
    public void A_commander_missing_from_the_save_is_unlocked_once_and_stays_unlocked()
    {
        // The save lists no commander at all, so the status has to be created on the way.
        Run.Data.Write("CommanderStatus.json", """{"CommanderStatuses":[],"CurrentlyAssignedCommanderId":"ALDRIC"}""");
        var cost = Commanders.GetCommanderDefinition("MORWEN")!.UnlockShardCost;

        Give("MORWEN", cost - 1);
        Assert.False(Commanders.TryUnlockCommander("MORWEN"));
        Give("MORWEN", cost + 1);
        Assert.True(Commanders.TryUnlockCommander("MORWEN"));
        Assert.False(Commanders.TryUnlockCommander("MORWEN"));

        run.Restart();
        Assert.True(Commanders.GetCommanderStatus("MORWEN").IsUnlocked);
        // The two gifts make twice the cost. The failed attempts take nothing and the unlock takes
        // the cost once, which leaves the cost.
        Assert.Equal(cost, Balance("MORWEN"));
    }

    [Fact]
    public void Commander_upgrades_need_gold_and_shards_and_end_at_the_last_level()
    {
        var rows = Commanders.GetCommanderDefinition("ALDRIC")!.LevelData;
        Give("ALDRIC", 1000);
        Assert.False(Commanders.TryLevelUpCommander("ALDRIC"));

        Give("Gold", 100_000);
        // Tries once per row. The last try fails because the commander already stands at the last
        // level.
        Assert.Equal(rows.Length - 1, rows.Count(_ => Commanders.TryLevelUpCommander("ALDRIC")));

        run.Restart();
        Assert.Equal(rows.Length, Commanders.GetCommanderStatus("ALDRIC").Level);
        // The cost in the last row is never paid, as there is no level beyond it.
        Assert.Equal(100_000 - rows[..^1].Sum(row => row.UpgradeCost.GoldCost), Balance("Gold"));
        Assert.Equal(1000 - rows[..^1].Sum(row => row.UpgradeCost.ShardCost), Balance("ALDRIC"));
    }

    [Fact]
    public void The_first_level_s_last_chest_alone_pays_for_the_hero_lesson()
    {
        // Starts from an untouched wallet, so this one chest has to cover the first three upgrades
        // in both shards and gold.
        Open(Milestone("1", 5));
        var costs = Heroes.GetCharacterUpgradeCost(Jackal).UpgradeCosts[..3];

        Assert.False(Heroes.GetCharacterStatus(Jackal).IsUnlocked);
        Assert.True(Balance(Jackal) >= costs.Sum(cost => cost.CardCost));
        Assert.True(Balance("Gold") >= costs.Sum(cost => cost.GoldCost));
    }

    /// <summary>
    /// Earlier chests may be opened or left. Either way the player must still be at level 1 before
    /// the last chest and at level 2 after it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_second_level_s_last_chest_brings_the_first_level_up_and_the_commander_lesson(bool afterEarlierChests)
    {
        if (afterEarlierChests)
            Array.ForEach([Milestone("1", 3), Milestone("1", 5), Milestone("2", 3)], Open);
        Assert.Equal(1, PlayerRepo.Entity.ProgressionInfo.Level);

        Open(Milestone("2", 5));
        // The reward for level 2 completes what the second commander's unlock and first upgrade
        // cost.
        Open(PlayerRepo.GetLevelUpReward(2)!);

        var second = Commanders.GetAllCommanderDefinitions()[1].Id;
        Assert.Equal(2, PlayerRepo.Entity.ProgressionInfo.Level);
        Assert.True(Commanders.TryUnlockCommander(second));
        Assert.True(Commanders.TryLevelUpCommander(second));
    }

    static ChestDefinitionSO Milestone(string level, int wave) => Levels.GetLevelInfo(level).Rewards.Single(it => it.WaveId == wave).Chest;

    static void Open(ChestDefinitionSO chest)
    {
        foreach (var (id, amount) in chest.CharacterShardAmountMap.Concat(chest.CommanderShardAmountMap))
            Give(id, amount);
        foreach (var (id, amount) in chest.SoftCurrencyAmountMap)
            Give(id, amount);
        // The currencies may include experience, so levels are checked once everything has been
        // given.
        PlayerRepo.CheckLevelUp();
    }
}
