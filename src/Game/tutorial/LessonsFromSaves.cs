namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>What the saves prove of the tutorials, for a start whose preferences were lost: a lesson is behind a player who
/// has gone past the point where it ends. Nothing is ever set back.</summary>
public static class LessonsFromSaves
{
    public static void Restore(LevelRepoSO levels)
    {
        // A first start: there is nothing to prove, and no file to make yet.
        if (!LocalData.Exists(levels.LevelProgressRepo.FileName))
            return;

        // The battle tutorial is the first level; each main-screen part ends by sending the player into the next one.
        var first = levels.GetLevelInfo("1");
        Restore(FTUEManager.CompletedKey, levels.GetLevelProgress(first.ID).WaveId >= first.MaxProgress);
        Restore(StepRunner.FinishedKeyOf("1"), levels.GetLevelProgress("2").WaveId > 0);
        Restore(StepRunner.FinishedKeyOf("2"), levels.GetLevelProgress("3").WaveId > 0);
    }

    static void Restore(string key, bool isProven)
    {
        if (!isProven || Run.Preferences.GetInt(key) == 1)
            return;

        Run.Preferences.SetInt(key, 1);
        Log.Warning($"{Preferences.FileName}: {key} is 1 again, as the saves show a player past that lesson.");
    }
}
