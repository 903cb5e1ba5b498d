namespace Tallowmere.Ravelstone.Level.Data;

/// <summary>Ties a level's description to its battle.</summary>
public sealed class LevelInfoSO : IChecked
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

    public void Check(ContentCheck check)
    {
        foreach (var wave in Entity.Rewards.Select(reward => reward.WaveId))
            check.Require(wave >= 1 && wave <= Entity.MaxProgress, $"The milestone of wave {wave} can never be reached.");
    }
}
