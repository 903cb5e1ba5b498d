/*
 * Joins a commander's fixed definition with its saved status, so that the views can read both from
 * one object.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>What the commander page shows of one commander, at the level that was saved when this was made.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1036", Justification = "Ordered by level, but equal only to itself.")]
public sealed class CommanderViewModel(CommanderDefinition definition, CommanderStatus status) : IComparable<CommanderViewModel>
{
    /// <summary>
    /// Looked up once, so costs and spells stay those of this level; after a level-up a new view
    /// model is needed.
    /// </summary>
    readonly CommanderLevelData row = definition.GetLevelData(status.Level);

    public string Id => definition.Id;
    public string Name => definition.Name;
    public Sprite Visual => definition.UIVisual;
    public Sprite UIBackground => definition.UIBackground;
    public int UnlockShardCost => definition.UnlockShardCost;
    public CommanderUpgradeCost UpgradeCost => row.UpgradeCost;
    public IReadOnlyList<SpellInfo> SpellInfos => [.. row.Spells.Select(spell => spell.Info)];
    public int Level => status.Level;
    public bool IsUnlocked => status.IsUnlocked;
    public bool IsMaxLevel => !definition.HasLevel(Level + 1);
    public bool IsSelected { get; set; }

    /// <summary>
    /// A missing other counts as level 0, so a commander at level 1 sorts after null.
    /// </summary>
    public int CompareTo(CommanderViewModel? other) => Level.CompareTo(other?.Level ?? 0);
}
