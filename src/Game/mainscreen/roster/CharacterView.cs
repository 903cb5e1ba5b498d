/*
 * Draws a hero's card for the roster, its popup and team editing. Binding a HeroStanding draws the
 * card's own pictures, then passes the standing on to whichever companion views sit on the same
 * object. Shaking is a stored flag that is applied again when the card is enabled. MakeSelectable
 * adds a CharacterSelectionBehaviour, whose signals hand the card itself to their listeners.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>A hero's card.</summary>
public sealed class CharacterView : ViewBase
{
    static readonly Color LockedTint = new(0.5f, 0.48f, 0.62f);

    internal Image Frame = null!;
    internal Image Portrait = null!;
    internal Image? ColorPlate;
    internal Image? AttackTypeIcon;
    internal Label? NameText;
    internal Animator? Animator;
    internal CharacterFrameStyleSO Style = null!;
    internal CoreUIConfig Plates = null!;

    public string Id { get; private set; } = "";

    /// <summary>
    /// Kept apart from the animator, so a value set while the card is inactive is not lost.
    /// </summary>
    public bool IsShaking
    {
        get;
        set
        {
            field = value;
            ApplyShaking();
        }
    }

    public void Bind(CharacterStatus status, CharacterModel model)
    {
        Id = status.Id;
        Portrait.Sprite = model.Sprite;
        Frame.Sprite = Style.Entity.GetFrame(status.IsUnlocked, status.IsSelected);
        NameText?.Text = model.Name;
        ColorPlate?.Sprite = Plates.GetSpellFrame(model.BlockColor);
        AttackTypeIcon?.Sprite = Style.Entity.GetAttackType(status.IsUnlocked, model.AttackType);

        Portrait.Color = status.IsUnlocked ? Color.White : LockedTint;
        ColorPlate?.Color = Portrait.Color;
        AttackTypeIcon?.Color = Portrait.Color;
    }

    /// <summary>Binds the card together with whichever of the progress, status and navigation views it carries.</summary>
    public void Bind(HeroStanding hero)
    {
        // CardModel is the hero at level 1; the level on the card comes from the status instead.
        Bind(hero.Status, hero.CardModel);
        if (this.Get<CharacterProgressView>() is { } progress)
        {
            progress.Bind(hero.Status);
            progress.SetProgress(hero);
        }

        if (this.Get<CharacterStatusView>() is { } badges)
        {
            badges.Bind(hero.Status);
            // The badge asks for shards alone, while the upgrade button below also needs the gold.
            // A hero with 10 of 10 shards and too little gold has the badge but the info button.
            badges.SetUpdatable(hero.Status.IsUnlocked && hero.HasShardsToUpgrade);
        }

        if (this.Get<CharacterNavigationView>() is { } navigation)
        {
            navigation.Bind(hero.Status);
            navigation.SetUpdatable(hero.CanUpgrade);
        }
    }

    /// <summary>Lets the card be tapped. It answers at the click, so that a press on it can still scroll its list.</summary>
    public CharacterSelectionBehaviour MakeSelectable()
    {
        // Calling this again returns the same behaviour, so listeners added earlier stay.
        var selectable = SceneObject.GetOrAddComponent<CharacterSelectionBehaviour>();
        (selectable.SelectsOnClick, selectable.Face) = (true, this.GetInChildren<Group>());
        return selectable;
    }

    protected override void OnEnable() => ApplyShaking();

    void ApplyShaking()
    {
        // Also leaves when the card has no animator. For an inactive one, OnEnable makes up the
        // skipped call.
        if (Animator is not { SceneObject.IsActiveInScene: true })
            return;

        if (IsShaking)
            Animator.Offset = Run.Random.Fraction();
        // The property's name is also the animator's parameter, so renaming one means renaming the
        // other.
        Animator.SetBool(nameof(IsShaking), IsShaking);
    }
}

/// <summary>Reports a card's selection and deselection.</summary>
public sealed class CharacterSelectionBehaviour : Selectable
{
    public Signal<CharacterView> onSelect { get; } = new();
    public Signal<CharacterView> onDeselect { get; } = new();

    /// <summary>
    /// Looked up on first use and then kept; it needs a CharacterView on the same object unless one
    /// was set.
    /// </summary>
    internal CharacterView Card { get => field ??= this.Require<CharacterView>(); set; }

    protected override void OnSelected() => onSelect.Raise(Card);

    protected override void OnDeselected() => onDeselect.Raise(Card);
}
