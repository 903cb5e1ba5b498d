/*
 * Picks the saves and scene from which a test session begins, cycling through seven slots by
 * number. The later campaign starts come from Advanced, which chains steps onto a Saves value. Two
 * of those steps, ClaimEarlierChests and GrowArmy, run only when the saves are prepared, so
 * GrowArmy draws from the dice then and not during Roll.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Scenes;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>A first start, or saves from anywhere in the campaign, and the scene in which to open them.</summary>
public sealed record RandomStart(string Name, Saves Saves, string? Scene = null)
{
    /// <summary>How long a monkey stays.</summary>
    public double Minutes { get; init; } = 2;

    /// <summary>The kinds of start take turns, so that half an hour sees each of them.</summary>
    public static RandomStart Roll(Dice dice, int number) => (number % 7) switch
    {
        0 => new RandomStart("a first start", Saves.Fresh) { Minutes = 6 },
        2 => new RandomStart("the first victory", Saves.PartOneDue.AtStage(2)),
        4 => new RandomStart("the second victory", Saves.PartTwoDue.AtStage(3)),
        3 or 6 => Advanced(dice) with { Scene = dice.Pick([.. GameSetup.FirstSceneNames.Except(["Main"])]) },
        _ => Advanced(dice) with { Minutes = 6 },
    };

    static RandomStart Advanced(Dice dice)
    {
        // The stage can exceed StageCount, so the level below is capped: a stage of StageCount + 2
        // still uses level StageCount. Army level uses whole division, so stage 7 gives 1 + 2 = 3.
        var stage = dice.Range(2, StageDeck.StageCount + 4);
        var saves = Saves.NoLessons.AtStage(stage).AtLevel(Math.Min(stage, StageDeck.StageCount), wave: dice.Range(0, 5))
            .Owning(Currency.Gold, dice.Range(0, stage * 300))
            .With(() => ClaimEarlierChests(stage - 2))
            .With(() => GrowArmy(dice, level: 1 + (stage / 3)));
        return new RandomStart($"stage {stage}", saves);
    }

    /// <summary>
    /// Stage 2 passes 0 and claims no level chests; stage 5 passes 3, which claims those of the
    /// first three levels and adds 600 experience.
    /// </summary>
    static void ClaimEarlierChests(int levelCount)
    {
        var levels = Content.Single<LevelRepoSO>();
        foreach (var level in levels.GetAllLevelInfo().Take(levelCount))
            Array.ForEach(level.Rewards, reward => levels.MarkMilestoneRewardClaimed(level.ID, reward.WaveId));

        var player = Content.Single<PlayerRepositorySO>();
        Content.Single<WalletRepositorySO>().Entity.Amass(player.ExperienceCurrencyId, levelCount * 200);
        // Must follow the added experience and precede the loop, which reads the resulting level.
        // At level 5 the loop marks 2, 3 and 4, leaving the chest of level 5 unclaimed.
        player.CheckLevelUp();
        for (var level = 2; level < player.Entity.ProgressionInfo.Level; level++)
            player.MarkLevelUpRewardClaimed(level);
    }

    static void GrowArmy(Dice dice, int level)
    {
        var (heroes, commanders) = (Content.Single<CharacterRepo>(), Content.Single<CommanderRepo>());
        var wallet = Content.Single<WalletRepositorySO>();
        foreach (var hero in heroes.GetCharacterStatuses())
        {
            // Heroes already unlocked stay so; the others have an even chance.
            hero.IsUnlocked |= dice.Fraction() < 0.5f;
            // Locked heroes are put at level 1, whatever the army's level.
            hero.Level = hero.IsUnlocked ? dice.Range(level, level + 3) : 1;
            // The wallet holds a balance under each hero's id, and below under each commander's.
            wallet.Entity.Amass(hero.Id, dice.Range(0, level * 12));
        }

        foreach (var commander in commanders.GetAllCommanderDefinitions())
            wallet.Entity.Amass(commander.Id, dice.Range(0, level * 12));
        heroes.Save();
        wallet.Save();
    }
}
