/*
 * Applies curses, slows and heals to the units under the indicator at the moment of casting, with
 * no delay. Each asset builds an effect that reads its figures back when the inherited Execute
 * calls Affect. Curse and slow go through ISpellVictim, which turns the same figures into seconds
 * or turns to suit the enemy, while heal bypasses it and looks for heroes directly.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <inheritdoc cref="SpellEffect_Curse"/>
public sealed class SpellEffect_CurseSO : SpellEffectBaseSO
{
    public float DamageReducePercentage { get; init; }

    /// <summary>In seconds, for enemies that move freely.</summary>
    public float Duration { get; init; }

    public int WeaknessTurns { get; init; }
    /// <summary>
    /// States the turns but not the seconds, which only free-moving enemies use.
    /// </summary>
    public override IEnumerable<float> Figures => [DamageReducePercentage, WeaknessTurns];

    public override ISpellEffectBehavior GetEffectBehavior(Template vfxTemplate) => new SpellEffect_Curse(this, vfxTemplate);
}

/// <summary>Weakens the attacks of every enemy.</summary>
public sealed class SpellEffect_Curse(SpellEffect_CurseSO asset, Template vfxTemplate) : SpellEffect(vfxTemplate)
{
    /// <summary>
    /// Stretches the visual to the indicator's scale, so it covers the area that was aimed at.
    /// </summary>
    protected override void Arrange(SceneObject visual, IndicatorItemController indicator) =>
        visual.LocalScale = indicator.SceneObject.LocalScale;

    /// <summary>
    /// Passes both lengths, and the victim picks one. At 30 percent a free enemy receives the
    /// factor 0.7, one on the grid a weakness of 30.
    /// </summary>
    protected override void Affect(List<SceneObject> targets) =>
        Enemies(targets).ForEach(victim => victim.Curse(asset.DamageReducePercentage, asset.Duration, asset.WeaknessTurns));
}

/// <inheritdoc cref="SpellEffect_Slow"/>
public sealed class SpellEffect_SlowSO : SpellEffectBaseSO
{
    public float SlowPercentage { get; init; }
    public float Duration { get; init; }
    public override IEnumerable<float> Figures => [SlowPercentage, Duration];

    public override ISpellEffectBehavior GetEffectBehavior(Template vfxTemplate) => new SpellEffect_Slow(this, vfxTemplate);
}

/// <summary>Slows every enemy that moves.</summary>
public sealed class SpellEffect_Slow(SpellEffect_SlowSO asset, Template vfxTemplate) : SpellEffect(vfxTemplate)
{
    /// <summary>
    /// Enemies on the grid ignore this call.
    /// </summary>
    protected override void Affect(List<SceneObject> targets) =>
        Enemies(targets).ForEach(victim => victim.Slow(asset.SlowPercentage, asset.Duration));
}

/// <inheritdoc cref="SpellEffect_Heal"/>
public sealed class SpellEffect_HealSO : SpellEffectBaseSO
{
    public float HealAmount { get; init; }
    public override IEnumerable<float> Figures => [HealAmount];

    public override ISpellEffectBehavior GetEffectBehavior(Template vfxTemplate) => new SpellEffect_Heal(this, vfxTemplate);
}

/// <summary>Heals every free-moving hero.</summary>
public sealed class SpellEffect_Heal(SpellEffect_HealSO asset, Template vfxTemplate) : SpellEffect(vfxTemplate)
{
    /// <summary>
    /// Targets without a CharacterBehaviour are skipped.
    /// </summary>
    protected override void Affect(List<SceneObject> targets) =>
        targets.ForEach(target => target.Get<CharacterBehaviour>()?.Heal(asset.HealAmount, null));
}
