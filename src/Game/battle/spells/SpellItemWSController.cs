using System.Diagnostics.CodeAnalysis;

namespace Tallowmere.Ravelstone.Battle;

/// <summary>Follows the finger during an aim: slows the game, judges the place, and casts or refuses on release.</summary>
public sealed class SpellItemWSController : Component
{
    public const string CoolingDownText = "Büyü yenileniyor...";
    public const string MisplacedText = "Büyü yanlış yerleştirildi!";
    public const string NoManaText = "Enerjin yeterli değil!";

    [SoundKey]
    static readonly Dictionary<SpellType, string> SpellTypeSoundKeyMap = new()
    {
        [SpellType.Buff] = "CastBuff",
        [SpellType.Debuff] = "CastDebuff",
        [SpellType.Damage] = "CastDamage",
    };

    internal SpellAimLine aimLine = null!;

    readonly Dictionary<string, IndicatorItemController> indicatorDictionary = [];
    SpellDefinition? currentSpell;
    IndicatorItemController indicatorTransform = null!;
    Mana mana = null!;
    float bulletTime;
    float orginalTimeScale;
    bool isSpellCastAble;

    /// <summary>A release cast nothing; carries the reason.</summary>
    public Signal<string> Refused { get; } = new();

    [MemberNotNullWhen(true, nameof(currentSpell))]
    public bool IsAiming { get; private set; }

    /// <summary>How far above the finger the indicator floats, in world units.</summary>
    public float IndicatorOffsetY { get; init; }

    public string? SpellId => currentSpell?.Id;

    Vector2 AimPoint => Position + new Vector2(0, IndicatorOffsetY);

    public void Init(float time, Mana spellMana) => (bulletTime, mana) = (time, spellMana);

    /// <summary>The spell being aimed, or else the one aimed last.</summary>
    public SpellDefinition? GetCurrentSpell() => currentSpell;

    public bool CheckSpellAvailablity() => currentSpell is not null && CanCast(currentSpell);

    public void SetSpell(SpellDefinition spell, Vector2 sourcePoint)
    {
        if (IsAiming)
            return;

        (IsAiming, isSpellCastAble, currentSpell, orginalTimeScale) = (true, false, spell, TimeScale.Scale);
        TimeScale.Scale = bulletTime;
        Position = sourcePoint;
        if (!indicatorDictionary.ContainsKey(spell.Id))
            indicatorDictionary[spell.Id] = spell.IndicatorTemplate.Spawn(AimPoint, this);
        indicatorTransform = indicatorDictionary[spell.Id].Scaled(spell.SpellRange);
        indicatorTransform.SetActive(true);
        Sounds.Play("Cast");
        aimLine.Begin(sourcePoint, spell.Color, orginalTimeScale / bulletTime);
    }

    public void ExecuteSpellDrag()
    {
        if (!IsAiming)
            return;

        aimLine.Stretch();
        isSpellCastAble = currentSpell.SpellIndicatorStrategy.Execute(
            CheckSpellAvailablity(), AimPoint, indicatorTransform, currentSpell.ActorIndicatorTemplate);
    }

    public void StopDrag()
    {
        if (!IsAiming)
            return;

        var spell = currentSpell;
        var outcome = "";
        if (isSpellCastAble)
            Cast(spell);
        else
            Refused.Raise(outcome = Refuse(spell));

        EndAim(spell);
        AnalyticsEventManager.CastSpell(spell, isSpellCastAble, outcome);
        TimeScale.Scale = orginalTimeScale;
    }

    /// <summary>Cancels the aim, if one is running.</summary>
    public void ResetSpell()
    {
        if (!IsAiming)
            return;

        EndAim(currentSpell);

        // Whatever cut the aim short may have set a speed of its own, and is no reason to go back to a standstill.
        if (TimeScale.Scale == bulletTime)
            TimeScale.Scale = orginalTimeScale > 0 ? orginalTimeScale : 1;
    }

    public void PlayCastSound()
    {
        if (currentSpell is not null && SpellTypeSoundKeyMap.TryGetValue(currentSpell.SpellType, out var key))
            Sounds.Play(key);
    }

    bool CanCast(SpellDefinition spell) => spell.IsAvailable && mana.IsManaEnough(spell.ManaCost);

    void Cast(SpellDefinition spell)
    {
        PlayCastSound();
        spell.SpellEffectStrategy.Execute(indicatorTransform);
        mana.SpendMana(spell.ManaCost);

        // One handler, kept, so that taking it off again at the end of the cooldown allocates nothing.
        Action? onReady = null;
        onReady = () =>
        {
            spell.SpellReady -= onReady;
            if (this.Exists() && CanCast(spell))
                Sounds.Play("SpellReady");
        };
        spell.SpellReady += onReady;
        spell.StartCooldown();
    }

    string Refuse(SpellDefinition spell)
    {
        if (!spell.IsAvailable)
            return CoolingDownText;

        var isAffordable = mana.IsManaEnough(spell.ManaCost);
        Sounds.Play(isAffordable ? "SpellFizzle" : "NoMana");
        return isAffordable ? MisplacedText : NoManaText;
    }

    void EndAim(SpellDefinition spell)
    {
        IsAiming = false;
        spell.SpellIndicatorStrategy.ClearIndicator();
        indicatorTransform.SetActive(false);
        aimLine.End();
    }
}
