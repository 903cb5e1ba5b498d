/*
 * Lets a candidate take a team member's place. Bind seats the candidate and spawns a shaking,
 * tappable card for each filled slot. A tap reaches OnSelect, which changes and saves the team
 * first and animates afterwards, so the animation decides nothing. While it runs, isSwapping turns
 * away further taps and closing; its end seats both cards and closes the page.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>A candidate beside the battle team; tapping a member swaps the two.</summary>
public sealed class CharacterSelectionView : ViewBase
{
    const float SwapSeconds = 0.5f;
    const float RestSeconds = 0.25f;

    internal CharacterView Selected = null!;
    internal Button CloseButton = null!;
    internal CharacterRepo _characterRepo = null!;
    internal WalletRepositorySO _walletRepo = null!;
    internal Template<CharacterView> Template = null!;
    internal SceneObject SelectedSlot = null!;
    internal SceneObject[] Slots = [];
    internal Template arrivalEffect = null!;

    /// <summary>
    /// The cards spawned by CreateTeam, destroyed when it next runs. Selected is not among them,
    /// because it is reused.
    /// </summary>
    readonly List<CharacterView> _selectedItems = [];
    bool isSwapping;

    public void Bind(string id)
    {
        CreateSelected(id);
        CreateTeam();
    }

    /// <summary>
    /// Seating is needed at each bind: a finished swap leaves this card in a team slot.
    /// </summary>
    public void CreateSelected(string id)
    {
        BindCard(Selected, id);
        Seat(Selected, SelectedSlot);
    }

    public void CreateTeam()
    {
        _selectedItems.Destroy();
        // Zip stops at the shorter side, so three members leave two of five slots empty. Slots
        // fill by order, not by stored index: members at 0, 2 and 3 take the first three.
        foreach (var (status, slot) in _characterRepo.TeamInSlotOrder(Slots.Length).Zip(Slots))
        {
            var card = Template.Spawn(slot);
            BindCard(card, status.Id);
            card.MakeSelectable().onSelect.Add(OnSelect);
            card.IsShaking = true;
            _selectedItems.Add(card);
        }
    }

    public void OnSelect(CharacterView leaving)
    {
        if (isSwapping)
            return;

        isSwapping = true;
        leaving.Get<CharacterSelectionBehaviour>()?.DestroyComponent();
        // The leaving hero's index is looked up before the candidate is written to it. Both flags
        // must change too, since the team is listed by IsSelected and merely sorted by slot.
        _characterRepo.SetSlotIndex(_characterRepo.SlotOf(leaving.Id), Selected.Id);
        _characterRepo.GetCharacterStatus(leaving.Id).IsSelected = false;
        _characterRepo.GetCharacterStatus(Selected.Id).IsSelected = true;
        _characterRepo.Save();
        _characterRepo.SaveSlotIndicies();
        AnimateSwap(leaving);
    }

    protected override void OnEnable() => CloseButton.Clicked.Add(Close);

    protected override void OnDisable() => CloseButton.Clicked.Remove(Close);

    static void Seat(CharacterView card, SceneObject slot)
    {
        card.SceneObject.SetParent(slot, keepWorldPose: false);
        card.At(0, 0);
    }

    void BindCard(CharacterView card, string id) => card.Named(id).Bind(new HeroStanding(_characterRepo, _walletRepo, id));

    void AnimateSwap(CharacterView leaving)
    {
        // Remembered now, because seating the leaving card elsewhere at the end changes its
        // parent.
        var slot = leaving.SceneObject.Parent!;
        _selectedItems.ForEach(card => card.IsShaking = false);

        // The last slot is drawn last, so the card passes over its neighbours.
        slot.SiblingIndex = slot.Parent!.Children.Count - 1;
        Sounds.Click();
        // Both targets are read before either card moves. The cards cross together in 0.5 s and
        // rest for 0.25 s, so the page closes about 0.75 s after the tap.
        new Sequence(this)
            .Append(leaving.MoveTo(Selected.Position, SwapSeconds).Eased(Ease.InOutCubic))
            .Join(Selected.MoveTo(leaving.Position, SwapSeconds).Eased(Ease.InOutCubic))
            .AppendCallback(() =>
            {
                // Redraws both from the flags set in OnSelect, so the frames change on arrival and
                // not at the tap.
                Array.ForEach([leaving, Selected], card => BindCard(card, card.Id));
                arrivalEffect.Spawn(Selected);
            })
            .AppendInterval(RestSeconds)
            .OnComplete(() =>
            {
                Seat(leaving, SelectedSlot);
                Seat(Selected, slot);
                Sounds.Play("Slot-Unslot");
                // Cleared before Close, which would otherwise return early and leave the page
                // open.
                isSwapping = false;
                Close();
            });
    }

    void Close()
    {
        if (isSwapping)
            return;

        Show(false);
        MainViews.Get<RosterView>().Show(true);
    }
}
