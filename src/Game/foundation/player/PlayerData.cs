using System.Text.Json.Serialization;

namespace Tallowmere.Ravelstone.Player;

/// <summary>The player's level, and the levels whose reward chests have been claimed.</summary>
public sealed class PlayerData
{
    public ProgressionInfo ProgressionInfo { get; init; } = new();
    public List<int> ClaimedRewardLevels { get; init; } = [];

    [JsonIgnore]
    public bool AllRewardsAreClaimed => LowestUnclaimedLevel == 0;

    /// <summary>0 when every reward is claimed. Level 1 has none.</summary>
    internal int LowestUnclaimedLevel => Enumerable.Range(2, ProgressionInfo.Level - 1).Except(ClaimedRewardLevels).FirstOrDefault();
}

/// <summary>The player's level, with an event for every assignment.</summary>
public sealed class ProgressionInfo
{
    public event Action<int>? LevelChanged;

    public int Level
    {
        get;
        set
        {
            field = value;
            LevelChanged?.Invoke(value);
        }
    } = 1;
}

/// <summary>The experience that each level takes and the chest that it gives.</summary>
public sealed class ProgressionDefinitionData
{
    /// <summary>The experience needed to leave a level, from level 1 on.</summary>
    public int[] LevelCaps { get; init; } = [];

    /// <summary>The reward for reaching a level, from level 2 on.</summary>
    public ChestDefinitionSO[] Chests { get; init; } = [];
}

/// <summary>The saved player data.</summary>
public sealed class PlayerRepository : RepoBase<PlayerData>
{
    public ProgressionDefinitionData ProgressionDefinitionData { get; init; } = new();
}
