/*
 * Joins a commander's definition with one of its level rows and passes reads straight through to
 * them; the caller picks the row, as CommanderRepo.GetCommanderModel does.
 */
namespace Tallowmere.Ravelstone.Commander.Data;

/// <summary>A commander as a battle sees one.</summary>
public sealed class CommanderModel(CommanderDefinition definition, CommanderLevelData row)
{
    public string Id => definition.Id;
    public string Name => definition.Name;
    public int Level => row.Level;
    public IReadOnlyList<SpellDefinitionSO> Spells => row.Spells;
    public Template? CombatVisual => definition.CombatVisual;
    public Sprite UIVisual => definition.UIVisual;
    public Sprite UIPortrait => definition.UIPortrait;
}
