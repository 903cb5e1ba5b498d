namespace Tallowmere.Ravelstone.Level.Data;

/// <summary>A wave of a level: the highest one reached, or one whose milestone has been claimed.</summary>
public sealed class ProgressInfo()
{
    public ProgressInfo(string levelId, int waveId)
        : this() => (LevelId, WaveId) = (levelId, waveId);

    public string LevelId { get; init; } = "";
    public int WaveId { get; set; }
}

/// <summary>The saved progress of every level.</summary>
public sealed class LevelProgressRepo() : KeyedListRepo<ProgressInfo>(progress => progress.LevelId);

/// <summary>The saved list of claimed milestones.</summary>
public sealed class ClaimedMilestoneRepo : RepoBase<List<ProgressInfo>>
{
    internal static string Describe(ProgressInfo? claim) =>
        claim is null ? "an empty entry" : $"the claim of wave {claim.WaveId} of level \"{claim.LevelId}\"";

    protected override void Repair(List<ProgressInfo> record, SaveRepair repair)
    {
        repair.SetAside(record, claim => claim is null ? "it holds nothing" : null, Describe);
        repair.SetAsideRepeats(record, claim => (claim.LevelId, claim.WaveId), Describe);
    }
}
