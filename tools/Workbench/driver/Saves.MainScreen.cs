using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

// Starting points on the main screen.
public sealed partial class Saves
{
    /// <summary>A new player for whom no lesson will start.</summary>
    public static Saves NoLessons =>
        Fresh.WithPreference("IsFTUECompleted", 1).WithPreference("IsMetaFTUE1Finished", 1).WithPreference("IsMetaFTUE2Finished", 1);

    /// <summary>The first battle is won, and the main screen has not been seen yet.</summary>
    public static Saves PartOneDue => Fresh.WithPreference("IsFTUECompleted", 1).AtLevel(1, 5);

    /// <summary>The second battle is won, with nothing left over from the first.</summary>
    public static Saves PartTwoDue => PartOneDue.WithPreference("IsMetaFTUE1Finished", 1).AtLevel(2, 5);

    /// <summary>Every level before this one is won, and this one was played last, up to that wave.</summary>
    public Saves AtLevel(int level, int wave) => WithPreference("LastPlayedLevelID", $"{level}").With(() =>
    {
        var levels = Content.Single<LevelRepoSO>();
        foreach (var won in levels.GetAllLevelInfo()[..(level - 1)])
            levels.SetLevelProgress(won.ID, won.MaxProgress);
        levels.SetLevelProgress($"{level}", wave);
    });

    public Saves Owning(string currencyId, float amount) => With(() =>
    {
        var wallet = Content.Single<WalletRepositorySO>();
        wallet.Entity.Amass(currencyId, amount);
        wallet.Save();
        Content.Single<PlayerRepositorySO>().CheckLevelUp();
    });
}
