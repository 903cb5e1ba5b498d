/*
 * Holds what a save keeps about commanders: their statuses and the id of the leader. Repair deals
 * with entries that are broken in themselves; whether an id belongs to a known commander is left
 * to CommanderRepo.Fit, which has the definitions.
 */
namespace Tallowmere.Ravelstone.Commander.Data;

/// <summary>What the player has made of a commander.</summary>
public sealed class CommanderStatus()
{
    public CommanderStatus(string id)
        : this() => Id = id;

    public string Id { get; init; } = "";
    public int Level { get; set; } = 1;
    public bool IsUnlocked { get; set; }
}

/// <summary>Every commander's status, and who leads the next battle.</summary>
public sealed class CommanderStatusData
{
    public List<CommanderStatus> CommanderStatuses { get; init; } = [];
    public string CurrentlyAssignedCommanderId { get; set; } = "";
}

/// <summary>The saved commander statuses.</summary>
public sealed class CommanderStatusRepo : RepoBase<CommanderStatusData>
{
    internal static string Describe(CommanderStatus? status) => status is null ? "an empty entry" : $"the entry \"{status.Id}\"";

    protected override void Repair(CommanderStatusData record, SaveRepair repair)
    {
        var statuses = record.CommanderStatuses;
        // Null entries must go first, as the search for repeats reads the id of each entry.
        repair.SetAside(statuses, status => status is null || string.IsNullOrEmpty(status.Id) ? "it has no id" : null, Describe);
        repair.SetAsideRepeats(statuses, status => status.Id, Describe);
    }
}
