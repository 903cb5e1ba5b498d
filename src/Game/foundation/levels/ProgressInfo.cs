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
    protected override bool IsUsable(List<ProgressInfo> record) => record.TrueForAll(claim => claim is not null);
}
