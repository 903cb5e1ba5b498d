/*
 * Turns the numbers of three damage spells into delayed hits on the units under the indicator.
 * Each asset hands out a new effect, whose inherited Execute spawns the visual, lets Arrange
 * adjust it and passes the targets, in order of entry, to Affect. Affect picks its victims at once
 * but leaves the damage to RoutineRunner, where a last check skips those that have died during the
 * delay.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <inheritdoc cref="SpellEffect_Smite"/>
public sealed class SpellEffect_SmiteSO : SpellEffectBaseSO
{
    public float Damage { get; init; }
    public bool IsFTUE { get; init; }
    public override IEnumerable<float> Figures => [Damage];

    public override ISpellEffectBehavior GetEffectBehavior(Template vfxTemplate) =>
        IsFTUE ? new SpellEffect_Smite_FTUE(this, vfxTemplate) : new SpellEffect_Smite(this, vfxTemplate);
}

/// <summary>Strikes the first target.</summary>
public class SpellEffect_Smite(SpellEffect_SmiteSO asset, Template vfxTemplate) : SpellEffect(vfxTemplate)
{
    const float Delay = 0.35f;

    /// <summary>
    /// Takes the first target before filtering, so if that one is no enemy, nobody is hit.
    /// </summary>
    protected override void Affect(List<SceneObject> targets) => HitLater(Enemies(targets.Take(1)), Delay, asset.Damage);
}

/// <summary>The tutorial's smite, which shows on the lesson's enemy wherever it was released.</summary>
public sealed class SpellEffect_Smite_FTUE(SpellEffect_SmiteSO asset, Template vfxTemplate) : SpellEffect_Smite(asset, vfxTemplate)
{
    Vector2 targetPos;

    public void SetTarget(Vector2 position) => targetPos = position;

    /// <summary>
    /// Moves the visual alone; the damage still goes to what the indicator holds.
    /// </summary>
    protected override void Arrange(SceneObject visual, IndicatorItemController indicator)
    {
        // A length below 0.00001, squared here to 1e-10, counts as no target set, and the visual
        // stays at the indicator.
        if (targetPos.LengthSquared() >= 1e-10f)
            visual.Position = targetPos;
    }
}

/// <inheritdoc cref="SpellEffect_Fireball"/>
public sealed class SpellEffect_FireballSO : SpellEffectBaseSO
{
    public float Damage { get; init; }
    public int MaxTargetCount { get; init; }
    public override IEnumerable<float> Figures => [MaxTargetCount, Damage];

    public override ISpellEffectBehavior GetEffectBehavior(Template vfxTemplate) => new SpellEffect_Fireball(this, vfxTemplate);
}

/// <summary>Burns the first few enemies.</summary>
public sealed class SpellEffect_Fireball(SpellEffect_FireballSO asset, Template vfxTemplate) : SpellEffect(vfxTemplate)
{
    const float Delay = 0.1f;

    /// <summary>
    /// Filters before counting, so only enemies use up the limit: with 3 allowed and 5 inside, the
    /// three that entered first burn.
    /// </summary>
    protected override void Affect(List<SceneObject> targets) => HitLater(Enemies(targets).Take(asset.MaxTargetCount), Delay, asset.Damage);
}

/// <inheritdoc cref="SpellEffect_Blizzard"/>
public sealed class SpellEffect_BlizzardSO : SpellEffectBaseSO
{
    public float Damage { get; init; }

    /// <summary>In seconds, for enemies that move freely.</summary>
    public float FreezeDuration { get; init; }

    public int StunTurns { get; init; }
    public override IEnumerable<float> Figures => [Damage, StunTurns];

    public override ISpellEffectBehavior GetEffectBehavior(Template vfxTemplate) => new SpellEffect_Blizzard(this, vfxTemplate);
}

/// <summary>Stuns and damages every enemy.</summary>
public sealed class SpellEffect_Blizzard(SpellEffect_BlizzardSO asset, Template vfxTemplate) : SpellEffect(vfxTemplate)
{
    const float Delay = 0.5f;

    protected override void Affect(List<SceneObject> targets)
    {
        foreach (var victim in Enumerable.Reverse(Enemies(targets)))
        {
            RoutineRunner.Instance.PlayRoutine(Delay, IfAlive(victim, () =>
            {
                // One life check covers both calls, so the stun goes first, before the hit can
                // kill.
                victim.Stun(asset.FreezeDuration, asset.StunTurns);
                victim.Hit(asset.Damage);
            }));
        }
    }
}
