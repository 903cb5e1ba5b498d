/*
 * Fills small roster views from the repositories and models handed to them. TeamView rebuilds its
 * cards from nothing each time it is enabled, in slot order, and then sets the commander's
 * portrait. The two item views look nothing up and show just what their Bind is passed.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>The battle team and its commander, in small.</summary>
public sealed class TeamView : ViewBase
{
    internal SceneObject TeamHolder = null!;
    internal CharacterRepo _characterRepo = null!;
    internal Template<CharacterView> Template = null!;
    internal CommanderRepo commanderRepo = null!;
    internal Image commanderPortrait = null!;

    protected override void OnEnable()
    {
        // OnEnable runs at every showing, so cards left from the last one would otherwise stay
        // beside the new ones.
        TeamHolder.DestroyChildren();
        foreach (var status in _characterRepo.TeamInSlotOrder())
        {
            var model = _characterRepo.GetCharacterModel(status.Id, 1);
            var card = Template.Spawn(TeamHolder);
            card.Bind(status, model);
            // The template has to carry a TeamMemberItemView besides the CharacterView, which is
            // not given the name separately.
            card.Require<TeamMemberItemView>().Bind(model.Name);
        }

        var leader = commanderRepo.GetCommanderStatus(commanderRepo.CurrentlyAssignedCommanderId);
        // The portrait depends on the level as well as the id, so the status has to be read first.
        commanderPortrait.Sprite = commanderRepo.GetCommanderModel(leader.Id, leader.Level).UIPortrait;
    }
}

/// <summary>The name under a team member.</summary>
public sealed class TeamMemberItemView : ViewBase
{
    internal Label title = null!;

    public void Bind(string name) => title.Text = name;
}

/// <summary>A commander's portrait, level and name.</summary>
public sealed class CommanderItemView : ViewBase
{
    internal Label title = null!;
    internal Image Portrait = null!;

    public void Bind(CommanderModel model) => (title.Text, Portrait.Sprite) = ($"Seviye{model.Level} {model.Name}", model.UIPortrait);
}
