namespace Tallowmere.Ravelstone.Level.Data;

/// <summary>Ties a level's description to its battle.</summary>
public sealed class LevelInfoSO
{
    [Scene]
    public string Scene { get; init; } = "";

    public required LevelInfo Entity
    {
        get
        {
            field.MaxProgress = Config.Combats.Length;
            return field;
        }
        init;
    }

    public required LevelConfigSO Config { get; init; }

    /// <summary>The resource path of the level that a stage plays.</summary>
    public static string PathOfStage(string stage) => $@"StageConfig\LevelInfoSO_Stage {stage}";
}
