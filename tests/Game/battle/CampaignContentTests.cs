/*
 * Checks the shipped levels, chests, heroes and commanders against rules of the campaign, without
 * playing a battle. One test walks through the stages and their waves, the other adds up what
 * chests pay out and compares it with unlock costs.
 */
using Tallowmere.Ravelstone.Loading;
using static Tallowmere.Ravelstone.Tests.ShippedAssets;

namespace Tallowmere.Ravelstone.Tests;

public sealed class CampaignContentTests : IDisposable
{
    /// <summary>
    /// Enemies at this row or above would be hidden by the header.
    /// </summary>
    const int RowUnderHeader = 3;

    readonly BareRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Each_stage_is_a_battle_of_its_own_in_plain_sight_with_a_chest_at_its_end_and_a_boss_in_every_fifth()
    {
        var levels = Enumerable.Range(1, StageDeck.StageCount).Select(stage => Levels.GetInfoDefinition($"{stage}")).ToList();

        Assert.Distinct(levels.Select(level => level.Config));
        Assert.All(levels, (level, index) =>
        {
            var waves = Array.ConvertAll(level.Config.Combats, combat => combat.SpawnConfig);
            // Both ways of reaching a level must yield the same instance.
            Assert.Same(level, Run.Resources.Load<LevelInfoSO>(LevelInfoSO.PathOfStage($"{index + 1}")));
            Assert.InRange(waves.Length, 5, 8);
            // Waves count from 1, so the highest reward belongs to the last wave.
            Assert.Equal(waves.Length, level.Entity.Rewards.Max(reward => reward.WaveId));
            Assert.Equal((index + 1) % 5 == 0, waves[^1].ContainsBoss);
            Assert.DoesNotContain(waves.SelectMany(wave => wave.EnemyInfos), enemy => enemy.Position.Y >= RowUnderHeader);
        });
    }

    [Fact]
    public void The_milestones_of_the_first_ten_levels_unlock_every_hero_and_with_the_first_level_up_every_commander()
    {
        var chests = Levels.GetAllLevelInfo()[..10].SelectMany(level => level.Rewards).Select(reward => reward.Chest)
            .Append(Content.Get<ChestDefinitionSO>("rank-2"));
        // A lookup gives an empty group for an unknown id, so a character without shards sums to 0
        // and fails the comparison.
        var shards = chests.SelectMany(chest => chest.CharacterShardAmountMap.Concat(chest.CommanderShardAmountMap))
            .ToLookup(entry => entry.Key, entry => entry.Value);

        Assert.All(Heroes.characterUpgrades, hero => Assert.True(shards[hero.Id].Sum() >= hero.UpgradeCosts[0].CardCost, hero.Id));
        Assert.All(Commanders.GetAllCommanderDefinitions(), leader => Assert.True(shards[leader.Id].Sum() >= leader.UnlockShardCost));
    }
}
