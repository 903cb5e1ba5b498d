/*
 * Ties one spell and the book's mana to a slot's visuals. InitSpell binds both and may be called
 * again to swap the spell. A press raises SpellSelected, from which the book starts an aim, and
 * the book calls StopSpellEffect when the aim ends, which starts the cooldown fill if the spell
 * was cast. The end of the cooldown and a change of mana both lead to ShowReadiness.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>One slot of the spell book: it starts an aim, and shows the cost, the cooldown and a lack of mana.</summary>
public sealed class SpellItemUIController : Component, IPressHandler
{
    const float FillOvertime = 0.1f;

    internal Label nameText = null!;
    internal Label manaCostText = null!;
    internal Label manaCostNoManaText = null!;
    internal Image frame = null!;
    internal Image icon = null!;
    internal Image iconCooldown = null!;
    internal SceneObject spellSlotAura = null!;
    internal SceneObject notEnoughManaIcon = null!;
    internal SceneObject notEnoughManaBG = null!;

    Mana? mana;
    /// <summary>
    /// Doubles as a flag: set from the start of the fill until the cooldown ends, it keeps a second
    /// StopSpellEffect from starting the fill over.
    /// </summary>
    Tween? fillTween;

    /// <summary>The spell, and the world point from which its aim line starts.</summary>
    public event Action<SpellDefinition, Vector2>? SpellSelected;

    /// <summary>Active while the slot is pressed.</summary>
    public SceneObject SpellSlotEffect { get; internal set; } = null!;

    public SpellDefinition? SpellDefinition { get; private set; }
    public string? SpellId => SpellDefinition?.Id;

    /// <summary>Cooled down and affordable.</summary>
    public bool IsReady => SpellDefinition is { IsAvailable: true } spell && mana!.IsManaEnough(spell.ManaCost);

    public void InitSpell(SpellDefinitionSO asset, Mana spellMana)
    {
        // Frees the slot from its previous spell, whose cooldown could otherwise still end in here
        // and reset the new one's icon.
        Unsubscribe();
        (SpellDefinition, mana) = (new SpellDefinition(asset), spellMana);
        manaCostText.Text = manaCostNoManaText.Text = $"{asset.ManaCost}";
        nameText.Text = asset.Info.Name;
        (frame.Sprite, icon.Sprite, iconCooldown.Sprite) = (asset.Info.Frame, asset.Info.Sprite, asset.Info.SpriteCooldown);
        SpellDefinition.SpellReady += UpdateCooldownStatus;
        mana.ValueChanged += CheckMana;
        UpdateCooldownStatus();
        CheckMana(mana.Value);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (SpellDefinition is null)
            return;

        SpellSlotEffect.IsActive = true;
        frame.PunchScale(-0.12f, 0.2f, vibrato: 1, elasticity: 0).InRealTime();
        SpellSelected?.Invoke(SpellDefinition, Camera.ToWorld(spellSlotAura.Position));
    }

    public void OnPointerUp(PointerEvent pointer) => StopSpellEffect();

    public void StopSpellEffect()
    {
        SpellSlotEffect.IsActive = false;
        if (fillTween is not null || SpellDefinition is not { IsAvailable: false } spell)
            return;

        icon.Fill = 0;
        // Slightly longer than the cooldown, so that the fill does not finish first: after a
        // cooldown of 5 seconds it stands at 5 / 5.1, about 98%, and UpdateCooldownStatus
        // completes it.
        fillTween = icon.FillTo(1, spell.Cooldown + FillOvertime).Eased(Ease.Linear).InRealTime();
        ShowReadiness();
    }

    public void UpdateCooldownStatus()
    {
        fillTween?.Kill();
        fillTween = null;
        icon.Fill = 1;
        ShowReadiness();
    }

    public void CheckMana(float currentMana)
    {
        // Without a spell the cost is null and the comparison gives false, so the slot counts as
        // unaffordable.
        var isEnough = currentMana >= SpellDefinition?.ManaCost;
        notEnoughManaIcon.IsActive = notEnoughManaBG.IsActive = !isEnough;
        (icon.Alpha, iconCooldown.Alpha) = isEnough ? (1, 1) : (0, 0.5f);
        ShowReadiness();
    }

    protected override void OnDestroy() => Unsubscribe();

    void ShowReadiness()
    {
        // The aura still shows the last readiness, so the frame punches only when the slot becomes
        // ready.
        if (IsReady && !spellSlotAura.IsActive)
            frame.PunchScale(0.25f, 0.4f, vibrato: 4).InRealTime();
        spellSlotAura.IsActive = IsReady;
    }

    void Unsubscribe()
    {
        SpellDefinition?.SpellReady -= UpdateCooldownStatus;
        mana?.ValueChanged -= CheckMana;
    }
}
