/*
 * Answers questions about levels from their definitions and keeps two saved lists beside them: the
 * wave reached in each level, and the milestones claimed. A claim goes from CanClaimMilestone
 * through BeginMilestoneClaim, which saves it and remembers the chest as being opened, to
 * MarkMilestoneRewardClaimed, which ends the opening. That memory holds one milestone and is not
 * saved. Both lists get a fit that sets aside entries which the definitions no longer match.
 */
namespace Tallowmere.Ravelstone.Level.Data;

/// <summary>The levels in the order of the carousel, with their saved progress and claimed milestones.</summary>
public sealed class LevelRepoSO : IChecked
{
    internal LevelInfoSO[] infoDefinitions = [];
    internal ClaimedMilestoneRepo claimedMilestoneRepo = null!;

    (string LevelId, int WaveId)? beingOpened;

    internal LevelProgressRepo LevelProgressRepo
    {
        get;
        init
        {
            field = value;
            value.FitToDefinitions = FitProgress;
        }
    } = null!;

    /// <summary>
    /// Going through Entity also refreshes each level's MaxProgress from its number of combats.
    /// </summary>
    public LevelInfo[] GetAllLevelInfo() => Array.ConvertAll(infoDefinitions, level => level.Entity);

    public LevelInfo GetLevelInfo(string levelId) => GetInfoDefinition(levelId).Entity;

    public LevelInfoSO GetInfoDefinition(string levelId) => Find(levelId) ?? throw new KeyNotFoundException($"No level is \"{levelId}\".");

    /// <summary>
    /// The array is new, but its entries are the saved objects themselves.
    /// </summary>
    public ProgressInfo[] GetAllLevelProgresses() => [.. LevelProgressRepo.Entity];

    public ProgressInfo GetLevelProgress(string levelId) =>
        LevelProgressRepo.Entity.Find(progress => progress.LevelId == levelId)
        ?? throw new KeyNotFoundException($"The level \"{levelId}\" has no progress entry.");

    public void SetLevelProgress(string levelId, int waveId)
    {
        // The wave is stored as given, without comparing it to the one already saved.
        GetLevelProgress(levelId).WaveId = waveId;
        LevelProgressRepo.Save();
    }

    /// <summary>False while the chest is still being opened, though its claim is saved by then.</summary>
    public bool IsMilestoneRewardClaimed(string levelId, int waveId) => IsClaimSaved(levelId, waveId) && beingOpened != (levelId, waveId);

    /// <summary>
    /// Asks for the saved claim rather than IsMilestoneRewardClaimed, which is still false during
    /// the opening and would let the chest be claimed twice. With wave 10 reached, the milestone of
    /// wave 10 can be claimed, that of wave 11 cannot.
    /// </summary>
    public bool CanClaimMilestone(string levelId, int waveId) =>
        GetLevelProgress(levelId).WaveId >= waveId && !IsClaimSaved(levelId, waveId);

    /// <summary>Saves the claim as the chest is paid, so that closing the game during its opening cannot pay it again.</summary>
    public void BeginMilestoneClaim(string levelId, int waveId)
    {
        MarkMilestoneRewardClaimed(levelId, waveId);
        // Must follow the call above, which clears this field.
        beingOpened = (levelId, waveId);
    }

    public void MarkMilestoneRewardClaimed(string levelId, int waveId)
    {
        beingOpened = null;
        // After BeginMilestoneClaim the claim is already in the list, so this second call only
        // ends the opening and saves again.
        if (!IsClaimSaved(levelId, waveId))
            Claims.Entity.Add(new ProgressInfo(levelId, waveId));
        Claims.Save();
    }

    public void Check(ContentCheck check)
    {
        var ids = Array.ConvertAll(infoDefinitions, level => level.Entity.ID);
        var seeded = LevelProgressRepo.GetSource().Select(progress => progress.LevelId);
        check.RequireUnique(ids, "level id");
        // Both sides are sorted, so the order may differ, but a missing, extra or repeated entry
        // fails.
        check.Require(ids.Order().SequenceEqual(seeded.Order()), "The first progress list needs exactly one entry for each level.");
    }

    bool IsClaimSaved(string levelId, int waveId) =>
        Claims.Entity.Exists(claim => claim.LevelId == levelId && claim.WaveId == waveId);

    // The claims are given by the content, so their fit is set on first use.
    ClaimedMilestoneRepo Claims
    {
        get
        {
            // Code in this class should read claims through this property, since the bare field
            // may not have its fit yet.
            claimedMilestoneRepo.FitToDefinitions ??= FitClaims;
            return claimedMilestoneRepo;
        }
    }

    void FitProgress(List<ProgressInfo> saved, SaveRepair repair)
    {
        // Unknown levels go first, because the loop below relies on finding each one.
        repair.SetAside(saved, progress => Find(progress!.LevelId) is null ? "the game has no such level" : null, Describe);
        foreach (var progress in saved)
        {
            var waves = Find(progress.LevelId)!.Entity.MaxProgress;
            // 0 is allowed and stands below the first wave: with 20 waves, 25 becomes out of range
            // and 0 stays.
            progress.WaveId = repair.InRange(progress.WaveId, 0, waves, $"the wave of level \"{progress.LevelId}\"");
        }

        static string Describe(ProgressInfo? progress) => $"the entry of level \"{progress!.LevelId}\"";
    }

    /// <summary>
    /// The level is looked up before its rewards, so a claim for a removed level gets its own
    /// reason.
    /// </summary>
    void FitClaims(List<ProgressInfo> claims, SaveRepair repair) =>
        repair.SetAside(
            claims,
            claim => Find(claim!.LevelId) is not { } level ? "the game has no such level"
                : Array.Exists(level.Entity.Rewards, reward => reward.WaveId == claim.WaveId) ? null
                : "that level has no chest at that wave",
            ClaimedMilestoneRepo.Describe);

    LevelInfoSO? Find(string levelId) => Array.Find(infoDefinitions, level => level.Entity.ID == levelId);
}
