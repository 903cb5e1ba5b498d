using System.Text.Json.Nodes;
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>What a player has earned, as the running game holds it: balances, levels, unlocks, claims and finished lessons.</summary>
/// <remarks>Each is a number that play only raises, but for the balances, which only a purchase lowers and a purchase raises
/// a level or an unlock. So a restart must give back every one of them as it was, and a later look may find none lower
/// unless a level or unlock rose with it.</remarks>
public sealed class Progress
{
    readonly SortedDictionary<string, double> balances = new(StringComparer.Ordinal);
    readonly SortedDictionary<string, int> steps = new(StringComparer.Ordinal);

    Progress()
    {
    }

    /// <summary>The game's current run, which must be on this thread.</summary>
    public static Progress OfRun()
    {
        var progress = new Progress();
        foreach (var (id, currency) in Content.Single<WalletRepositorySO>().Entity.Currencies.Where(entry => entry.Key != "Energy"))
            progress.balances[id] = currency.Value;

        var heroes = Content.Single<CharacterRepo>();
        foreach (var hero in heroes.GetCharacterStatuses())
            progress.steps[$"hero {hero.Id}"] = hero.IsUnlocked ? hero.Level : 0;

        var commanders = Content.Single<CommanderRepo>();
        foreach (var commander in commanders.GetAllCommanderDefinitions())
        {
            var status = commanders.GetCommanderStatus(commander.Id);
            progress.steps[$"commander {commander.Id}"] = status.IsUnlocked ? status.Level : 0;
        }

        var player = Content.Single<PlayerRepositorySO>().Entity;
        progress.steps["player level"] = player.ProgressionInfo.Level;
        foreach (var level in player.ClaimedRewardLevels)
            progress.steps[$"chest of player level {level}"] = 1;

        var levels = Content.Single<LevelRepoSO>();
        foreach (var level in levels.GetAllLevelProgresses())
            progress.steps[$"level {level.LevelId}"] = level.WaveId;
        foreach (var level in levels.GetAllLevelInfo())
        {
            foreach (var reward in level.Rewards.Where(reward => levels.IsMilestoneRewardClaimed(level.ID, reward.WaveId)))
                progress.steps[$"chest of level {level.ID} wave {reward.WaveId}"] = 1;
        }

        foreach (var lesson in FinishedLessons())
            progress.steps[$"lesson {lesson}"] = 1;
        return progress;
    }

    /// <summary>What is lower here than it was <paramref name="earlier"/>, in words; after a restart no balance may be lower
    /// either, and otherwise a balance may be lower only where a level or unlock rose.</summary>
    public IReadOnlyList<string> LostSince(Progress earlier, bool acrossRestart)
    {
        List<string> lost = [];
        foreach (var (name, was) in earlier.steps)
        {
            if (steps.GetValueOrDefault(name) < was)
                lost.Add($"{name} went back from {was} to {steps.GetValueOrDefault(name)}.");
        }

        var bought = steps.Any(step => step.Value > earlier.steps.GetValueOrDefault(step.Key) && !step.Key.StartsWith("level ", StringComparison.Ordinal));
        foreach (var (id, was) in earlier.balances)
        {
            var now = balances.GetValueOrDefault(id);
            if (now < was && (acrossRestart || !bought))
                lost.Add($"{id} went back from {was} to {now}.");
        }

        return lost;
    }

    /// <summary>Read from the text that the game would save, which is newer than the disk's while the disk refuses it.</summary>
    static IEnumerable<string> FinishedLessons()
    {
        if (!Run.Data.Exists(Preferences.FileName) || JsonNode.Parse(Run.Data.Read(Preferences.FileName)) is not JsonObject values)
            return [];

        return values
            .Where(entry => (entry.Key == "IsFTUECompleted" || entry.Key.StartsWith("IsMetaFTUE", StringComparison.Ordinal))
                && entry.Value is JsonValue value && value.TryGetValue(out int flag) && flag == 1)
            .Select(entry => entry.Key);
    }
}
