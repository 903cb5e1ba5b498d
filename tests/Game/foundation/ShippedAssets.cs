/*
 * Asks Content for the repository at each access and stores none, so a test that restarts its run
 * does not go on with a repository from before.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Tests;

/// <summary>Short ways to the current run's shipped repositories.</summary>
static class ShippedAssets
{
    public static CharacterRepo Heroes => Content.Single<CharacterRepo>();
    public static CommanderRepo Commanders => Content.Single<CommanderRepo>();
    public static LevelRepoSO Levels => Content.Single<LevelRepoSO>();
    public static PlayerRepositorySO PlayerRepo => Content.Single<PlayerRepositorySO>();
    public static WalletRepositorySO WalletRepo => Content.Single<WalletRepositorySO>();

    /// <summary>
    /// Reads the same entity that Give changes, so an amount shows here at once, whether or not the
    /// wallet has been saved.
    /// </summary>
    public static float Balance(string id) => WalletRepo.Entity.GetCurrency(id).Value;

    public static void Give(string id, float amount) => WalletRepo.Entity.Amass(id, amount);
}
