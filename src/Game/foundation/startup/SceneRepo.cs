namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Stores the stage sequence.</summary>
public sealed class SceneRepo : RepoBase<PlayerSceneData>
{
    internal static string Describe(SceneData? entry) => entry is null ? "an empty entry" : $"the entry of level \"{entry.Level}\"";

    protected override void Repair(PlayerSceneData record, SaveRepair repair)
    {
        if (!IsCount(record.LastPlayedLevel))
        {
            var level = Math.Clamp(StageDeck.ToNumber(record.LastPlayedLevel), 1, int.MaxValue - 1);
            repair.Note($"LastPlayedLevel was \"{record.LastPlayedLevel}\", and is now {level}");
            record.LastPlayedLevel = StageDeck.ToText(level);
        }

        repair.SetAside(record.SceneDataList, entry => entry is null ? "it holds nothing" : null, Describe);
        repair.SetAside(
            record.SceneDataList,
            entry => IsCount(entry!.Level) && IsCount(entry.LevelData) ? null : "its numbers are not counts",
            Describe);
        repair.SetAsideRepeats(record.SceneDataList, entry => entry.Level, Describe);
    }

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
