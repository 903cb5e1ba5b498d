/*
 * Builds the pause summary anew on each enabling and destroys it on disabling, so the counts and
 * perks are those of the moment. Heroes come from the selected statuses of the repo, their numbers
 * from the character manager given to Bind, and perk icons from the deck behind the roguelike
 * manager. Bind has to come before the enabling that should show something.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>The pause screen's summary of the lineup on the board and of the chosen perks.</summary>
public sealed class PauseBoardInfoView : ViewBase
{
    internal CharacterRepo charRepo = null!;
    internal Template<PauseCharItemView> charItemTemplate = null!;
    internal Template<PauseSkillItemView> skillItemTemplate = null!;
    internal UiRect charContainer = null!;
    internal UiRect skillContainer = null!;
    internal SceneObject noPerksNote = null!;
    internal RoguelikeManager roguelikeManager = null!;

    CharacterManager? charManager;

    public void Bind(CharacterManager charManager) => this.charManager = charManager;

    protected override void OnEnable()
    {
        // Enabled before Bind, the view stays unfilled and the note keeps its state.
        if (charManager is null)
            return;
        foreach (var hero in charRepo.GetCharacterStatuses().Where(status => status.IsSelected))
            charItemTemplate.Spawn(charContainer).Bind(charRepo.GetCharacterModel(hero.Id, 1).Sprite, charManager.CountOf(hero.Id));
        foreach (var icon in roguelikeManager.SelectedSkillIcons)
            skillItemTemplate.Spawn(skillContainer).Bind(icon);
        // Asks the container and not the icon list, so items left from an earlier showing would
        // keep the note hidden; OnDisable clears them.
        noPerksNote.IsActive = skillContainer.Children is [];
    }

    protected override void OnDisable()
    {
        EmptyContainer(charContainer);
        EmptyContainer(skillContainer);
    }

    static void EmptyContainer(SceneObject container) => container.DestroyChildren();
}

/// <summary>A hero of the lineup with the number of its units on the board.</summary>
public sealed class PauseCharItemView : Component
{
    internal Image charIcon = null!;
    internal Label countText = null!;

    public void Bind(Sprite iconSprite, int count) => (charIcon.Sprite, countText.Text) = (iconSprite, $"{count}");
}

/// <summary>A chosen perk.</summary>
public sealed class PauseSkillItemView : Component
{
    internal Image icon = null!;

    public void Bind(Sprite sprite) => icon.Sprite = sprite;
}
