namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>Every hero as a card: the team, the unlocked and the locked. Showing it unlocks those who have the shards.</summary>
public sealed class RosterView : ViewBase
{
    const float PopupSelectDelay = 0.1f;
    const float RevealSeconds = 0.2f;

    /// <summary>Until the page has slid into sight.</summary>
    const float CelebrationDelay = 0.4f;

    internal SceneObject Selected = null!;
    internal SceneObject Unlocked = null!;
    internal SceneObject Locked = null!;
    internal SceneObject? LockedHeading;
    internal ScrollView Scroll = null!;
    internal CharacterRepo _characterRepo = null!;
    internal WalletRepositorySO _walletRepo = null!;
    internal Template<CharacterView> DefaultTemplate = null!;

    /// <summary>Faces alone: each member's name, level and shards are on its card among the heroes below, where the team comes first.</summary>
    internal Template<CharacterView> TeamTemplate = null!;
    internal Template<CharacterView> SelectedTemplate = null!;
    internal Template UnlockCelebration = null!;

    /// <summary>How far the popup reaches above and below the middle of the card that it covers.</summary>
    internal (float Up, float Down) PopupReach;

    CharacterSelectionBehaviour popupSelectable = null!;

    public CharacterView SelectedView { get; private set; } = null!;

    protected override void OnCreate()
    {
        SelectedView = SelectedTemplate.Spawn(this).Named(nameof(SelectedView)).Hidden();
        popupSelectable = SelectedView.SceneObject.GetOrAddComponent<CharacterSelectionBehaviour>();
    }

    // A chest claimed from the header changes shards while the page is open.
    protected override void OnEnable() => ChestOpeningManager.Instance?.AnimationEnded += Rebuild;

    protected override void OnDisable() => ChestOpeningManager.Instance?.AnimationEnded -= Rebuild;

    protected override void OnShow(bool value)
    {
        if (!value)
            return;

        Array.ForEach([Selected, Unlocked, Locked], group => group.DestroyChildren());
        foreach (var status in _characterRepo.TeamInSlotOrder())
            Create(Selected, status, TeamTemplate);

        var newcomers = UnlockAffordable();
        var byId = _characterRepo.GetCharacterStatuses().OrderBy(status => status.Id, StringComparer.Ordinal).ToList();
        foreach (var status in byId.Where(it => it.IsUnlocked).OrderByDescending(it => it.IsSelected).ThenByDescending(it => it.Level))
        {
            var card = Create(Unlocked, status, DefaultTemplate);
            card.MakeSelectable().onSelect.Add(OpenPopup);
            if (newcomers.Contains(status))
                Tween.Delay(card, CelebrationDelay, () => Celebrate(card));
        }

        foreach (var status in byId.Where(it => !it.IsUnlocked))
            Create(Locked, status, DefaultTemplate);

        LockedHeading?.SetActive(Locked.Children.Count > 0);
        SelectedView.Show(false);
    }

    // Watched rather than left to the popup's own deselection, which never comes once one of its buttons holds the selection.
    // Disabling the popup's selectable pins the popup open.
    protected override void OnUpdate()
    {
        if (popupSelectable.IsRunning && Run.Ui.Selected is null)
            SelectedView.Show(false);
        Scroll.Enabled = !SelectedView.SceneObject.IsActive;
    }

    void Rebuild() => OnShow(true);

    HeroStanding StandingOf(string id) => new(_characterRepo, _walletRepo, id);

    CharacterView Create(SceneObject parent, CharacterStatus status, Template<CharacterView> template) =>
        template.Spawn(parent).Named(status.Id).Do(card => card.Bind(StandingOf(status.Id)));

    List<CharacterStatus> UnlockAffordable()
    {
        List<CharacterStatus> newcomers = [];
        foreach (var hero in _characterRepo.GetCharacterStatuses().Select(status => StandingOf(status.Id)))
        {
            if (!hero.CanUnlock)
                continue;

            _walletRepo.Entity.Spend(hero.Status.Id, hero.UnlockCost.CardCost);
            hero.Status.IsUnlocked = true;
            _walletRepo.Save();
            _characterRepo.Save();
            newcomers.Add(hero.Status);
        }

        return newcomers;
    }

    void Celebrate(CharacterView card)
    {
        UnlockCelebration.Spawn(card);
        card.PunchScale(0.25f, 0.6f, vibrato: 5);
        Sounds.Play("UpgradeUnits");
    }

    void OpenPopup(CharacterView card)
    {
        Scroll.Enabled = false;
        SelectedView.Bind(StandingOf(card.Id));
        SelectedView.Position = card.Position;
        SelectedView.Show(true);
        Reveal(card);
        Sounds.Click();
        RoutineRunner.Instance.PlayRoutine(PopupSelectDelay, () =>
        {
            if (SelectedView.Exists() && SelectedView.IsRunning)
                popupSelectable.Select();
        });
    }

    /// <summary>Scrolls just far enough that the bars do not cover the popup.</summary>
    void Reveal(CharacterView card)
    {
        var view = Scroll.UiRect.WorldBounds;
        var rise = Math.Clamp(card.Position.Y, view.Min.Y + PopupReach.Down, view.Max.Y - PopupReach.Up) - card.Position.Y;
        var range = Scroll.Content.Size.Y - view.Height;
        if (rise == 0 || range <= 0)
            return;

        Tween.Value(card, Scroll.NormalizedPosition, Scroll.NormalizedPosition + (rise / range), RevealSeconds, position =>
        {
            Scroll.NormalizedPosition = position;
            SelectedView.Position = card.Position;
        });
    }
}
