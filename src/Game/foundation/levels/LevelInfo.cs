namespace Tallowmere.Ravelstone.Level.Data;

/// <summary>A level as the main screen offers it.</summary>
public sealed class LevelInfo : IChecked
{
    public required string ID { get; init; }
    public string Title { get; init; } = "";
    public int EnergyCost { get; init; } = 1;
    public required Sprite Image { get; init; }

    /// <summary>The picture on the level's card.</summary>
    public required Template Template { get; init; }

    public ColorStyle Style { get; init; } = new();

    /// <summary>The number of waves.</summary>
    public int MaxProgress { get; set; }

    public RewardInfo[] Rewards { get; init; } = [];

    public void Check(ContentCheck check) => check.RequireUnique(Rewards.Select(reward => reward.WaveId), "milestone wave");
}

/// <summary>The colours that the main screen takes on behind a level.</summary>
public sealed class ColorStyle
{
    public Color FrontLand { get; init; } = Color.White;
    public Color MountainRim { get; init; } = Color.White;
    public Color Mountain { get; init; } = Color.White;
    public Color Glow { get; init; } = Color.White;
}

/// <summary>A milestone: the chest for reaching a wave.</summary>
public sealed class RewardInfo
{
    public required int WaveId { get; init; }
    public required ChestDefinitionSO Chest { get; init; }
}
