using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

// Starting points for battles.
public sealed partial class Saves
{
    /// <summary>Moves the stage sequence on, so that the next battle is the one with this number.</summary>
    public Saves AtStage(int stage) => With(() =>
    {
        var sequence = Content.Single<SceneRepoSO>();
        sequence.Init();
        while (StageDeck.ToNumber(sequence.GetPlayerProgress()) < stage)
            sequence.SetPlayerProgress();
    });
}
