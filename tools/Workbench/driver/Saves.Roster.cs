/*
 * Adds steps to a Saves chain that unlock heroes and commanders and set their levels. Nothing
 * changes when these methods are called: each only queues a step through With, and Prepare later
 * runs the steps in order inside an earlier run on the same folder, where the repository is
 * changed and then saved.
 */
using Tallowmere.Ravelstone.Character.Repo;
using Tallowmere.Ravelstone.Commander.Data;
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

// Heroes and commanders who have come some way.
public sealed partial class Saves
{
    public Saves WithHeroLevel(string id, int level) => With(() =>
    {
        var heroes = Content.Single<CharacterRepo>();
        var status = heroes.GetCharacterStatus(id);
        (status.IsUnlocked, status.Level) = (true, level);
        heroes.Save();
    });

    /// <summary>The five heroes who do not start in the lineup take it over.</summary>
    public Saves WithRecruits(int level) => With(() =>
    {
        var heroes = Content.Single<CharacterRepo>();
        // Flips the selection, so queuing this twice brings back the first lineup.
        foreach (var status in heroes.GetCharacterStatuses())
            (status.IsUnlocked, status.IsSelected, status.Level) = (true, !status.IsSelected, level);
        heroes.Save();
    });

    public Saves WithCommanderLevel(string id, int level) => With(() =>
    {
        var commanders = Content.Single<CommanderRepo>();
        var status = commanders.GetCommanderStatus(id);
        (status.IsUnlocked, status.Level) = (true, level);
        commanders.Save();
    });

    /// <summary>
    /// The level step is queued first, so the commander is already unlocked when selected.
    /// </summary>
    public Saves LedBy(string commanderId, int level) =>
        WithCommanderLevel(commanderId, level).With(() => Content.Single<CommanderRepo>().SetSelectedCommander(commanderId));
}
