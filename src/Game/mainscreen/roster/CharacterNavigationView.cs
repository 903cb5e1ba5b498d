/*
 * Leads from the popup card to the details page or to team editing, for the hero last bound.
 * CharacterView calls Bind and then SetUpdatable whenever the card is bound, and the click
 * handlers read the stored status.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>The buttons of the roster's popup card, which lead to the hero's details and to team editing.</summary>
public sealed class CharacterNavigationView : Component
{
    internal Button InfoButton = null!;
    internal Button UpdButton = null!;
    internal Button SelectButton = null!;
    internal SceneObject NotAvailableIndicator = null!;

    /// <summary>
    /// Null until Bind, which must come before a click. The level is read from it at the click.
    /// </summary>
    CharacterStatus status = null!;

    public void Bind(CharacterStatus status)
    {
        this.status = status;
        SelectButton.SetActive(!status.IsSelected);
        SelectButton.Interactable = !status.IsSelected;
        NotAvailableIndicator.IsActive = status.IsSelected;
    }

    /// <summary>
    /// The two buttons swap places and both open the details page, where the upgrade itself is
    /// bought.
    /// </summary>
    public void SetUpdatable(bool value)
    {
        UpdButton.SetActive(value);
        InfoButton.SetActive(!value);
    }

    protected override void OnEnable()
    {
        InfoButton.Clicked.Add(OpenDetail);
        UpdButton.Clicked.Add(OpenDetail);
        SelectButton.Clicked.Add(OpenTeamEditing);
    }

    protected override void OnDisable()
    {
        InfoButton.Clicked.Remove(OpenDetail);
        UpdButton.Clicked.Remove(OpenDetail);
        SelectButton.Clicked.Remove(OpenTeamEditing);
    }

    void OpenDetail()
    {
        var detail = MainViews.Get<CharacterDetailView>();
        detail.Bind(status.Id, status.Level);
        detail.Show(true);
        Sounds.Click();
    }

    void OpenTeamEditing()
    {
        var editing = MainViews.Get<CharacterSelectionView>();
        editing.Bind(status.Id);
        editing.Show(true);
        // CharacterSelectionView shows the roster again when it closes, which also rebuilds its
        // cards.
        MainViews.Get<RosterView>().Show(false);
        Sounds.Click();
    }
}

/// <summary>How the hero pages reach one another.</summary>
static class MainViews
{
    /// <summary>
    /// Relies on a UIManager being present in the scenes.
    /// </summary>
    public static T Get<T>()
        where T : ViewBase => Run.Scenes.Find<UIManager>()!.RequireView<T>();
}
