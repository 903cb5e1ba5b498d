namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Stores the stage sequence.</summary>
public sealed class SceneRepo : RepoBase<PlayerSceneData>
{
    protected override bool IsUsable(PlayerSceneData record) =>
        IsCount(record.LastPlayedLevel) && record.SceneDataList.TrueForAll(entry => IsCount(entry?.Level) && IsCount(entry?.LevelData));

    // The texts are compared and put into resource paths as they stand, so "01" will not do for 1.
    static bool IsCount(string? text) => text is [not '0', ..] && StageDeck.ToNumber(text) is > 0 and < int.MaxValue;
}

/// <summary>The saved stage sequence with the player's level in it. All numbers are decimal text.</summary>
public sealed class PlayerSceneData
{
    public string LastPlayedLevel { get; set; } = "1";
    public List<SceneData> SceneDataList { get; set; } = [];
}

/// <summary>A level's number and the number of the stage that it plays.</summary>
public sealed record SceneData(string Level = "", string LevelData = "");
