/*
 * Adds the state of one slot to a spell asset. The figures are read through from the asset, while
 * the indicator and effect behaviours are fetched once, at construction. StartCooldown makes the
 * spell unavailable and leaves a delayed StopCooldown to free it and raise SpellReady.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>A spell in a slot of the book, with its own indicator behaviour, effect and cooldown.</summary>
public sealed class SpellDefinition(SpellDefinitionSO asset)
{
    const string CooldownRoutineKey = "SpellCooldow";

    public event Action? SpellReady;

    public string Id => asset.Id;
    public string Name => asset.Info.Name;
    public string Desc => asset.Info.Description;
    public Sprite Icon => asset.Info.Sprite;
    public Sprite IconCooldown => asset.Info.SpriteCooldown;
    public Color Color => asset.Info.Color;
    public Template<IndicatorItemController> IndicatorTemplate => asset.SpellIndicatorTemplate;
    public Template? ActorIndicatorTemplate => asset.ActorIndicatorTemplate;
    public SpellType SpellType => asset.SpellType;
    public float SpellRange => asset.SpellRange;
    public float ManaCost => asset.ManaCost;
    public float Cooldown => asset.Cooldown;
    public IIndicatorBehavior SpellIndicatorStrategy { get; } = asset.SpellIndicatorStrategy.GetIndicatorBehavior();

    /// <summary>
    /// The visual is scaled as the template builds it, so a range of 2 doubles its size.
    /// </summary>
    public ISpellEffectBehavior SpellEffectStrategy { get; } =
        asset.SpellEffectStrategy.GetEffectBehavior(new Template(() => asset.VfxTemplate.Build().Scaled(asset.SpellRange)));

    /// <summary>False during the cooldown.</summary>
    public bool IsAvailable { get; private set; } = true;

    public void StartCooldown()
    {
        IsAvailable = false;
        RoutineRunner.Instance.PlayRoutine(CooldownRoutineKey, Cooldown, StopCooldown);
    }

    public void StopCooldown()
    {
        // Set before the event, since the slot reads IsAvailable again while handling it.
        IsAvailable = true;
        SpellReady?.Invoke();
    }
}
