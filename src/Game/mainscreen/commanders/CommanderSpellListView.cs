/*
 * Rebuilds a commander's spell rows from scratch on each Bind, spawning one SpellViewItem per
 * spell and then giving the first and last rows their own backgrounds.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>The spells of a commander's current level.</summary>
public sealed class CommanderSpellListView : Component
{
    internal Template<SpellViewItem> spellItemTemplate = null!;
    internal SceneObject spellItemContainer = null!;
    internal Sprite backgroundFirst = null!;
    internal Sprite backgroundLast = null!;

    public void Bind(CommanderViewModel commander)
    {
        spellItemContainer.DestroyChildren();
        // ToList makes the spawning happen once; a lazy query would spawn more rows for each of
        // the two reads below.
        var items = commander.SpellInfos.Select(spell => spellItemTemplate.Spawn(spellItemContainer).Do(item => item.Bind(spell))).ToList();
        items.FirstOrDefault()?.SetBackground(backgroundFirst);
        // A single row ends with the last background, as this comes second. With no spells neither
        // call does anything.
        items.LastOrDefault()?.SetBackground(backgroundLast);
    }
}

/// <summary>One row of a commander's spell list.</summary>
public sealed class SpellViewItem : Component
{
    internal Image background = null!;
    internal Image icon = null!;
    internal Label nameText = null!;
    internal Label descriptionText = null!;

    public void Bind(SpellInfo spell) => (icon.Sprite, nameText.Text, descriptionText.Text) = (spell.Sprite, spell.Name, spell.Description);

    public void SetBackground(Sprite sprite) => background.Sprite = sprite;
}
