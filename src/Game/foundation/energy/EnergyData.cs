namespace Tallowmere.Ravelstone.Energy;

/// <summary>How fast energy comes back, and how far.</summary>
public sealed class EnergyConfig : IChecked
{
    /// <summary>The capacity, which follows the player's level.</summary>
    public int MaxValue { get; set; }

    public int RegenValue { get; init; } = 1;

    /// <summary>Minutes between regenerations.</summary>
    public required int Interval { get; init; }

    public void Check(ContentCheck check) => check.Require(Interval > 0 && RegenValue > 0, "The interval and its gain must be positive.");
}

/// <summary>The saved energy, and the time from which its next regeneration is counted.</summary>
public sealed class EnergyData
{
    public int Value { get; set; }

    public DateTime TimeStamp
    {
        get;
        set => field = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : value;
    } = Run.Clock.UtcNow;
}

/// <summary>The energy's save file. A first start has none of it.</summary>
public sealed class EnergyRepo : RepoBase<EnergyData>
{
    public EnergyRepo(string fileName) => FileName = fileName;

    public override EnergyData GetSource() => new();

    protected override void Repair(EnergyData record, SaveRepair repair) =>
        record.Value = repair.InRange(record.Value, 0, int.MaxValue, "the energy");
}
