/*
 * Settles what happens to a unit's health, which is kept in Model.Stat. TakeDamage first rolls a
 * dodge; failing that, Suffer takes off the defence, writes HP and enters the death state at zero.
 * Hits, heals and regeneration all go through HealthPlus, which keeps health between 0 and MaxHP.
 * OnDeath then clears away the unit and its visual.
 */
namespace Tallowmere.Ravelstone.FreeUnits;

// Damage, healing and death.
public abstract partial class FreeUnit<TModel>
{
    const float RegenerationInterval = 1;

    public Signal UnitDied { get; } = new();
    public Signal<float, float> HPChanged { get; } = new();

    /// <summary>The outcome of every attack on this unit.</summary>
    public Signal<GuardResult> Guarded { get; } = new();

    /// <summary>
    /// Goes by the state and not by health, because an enemy that reaches the wall dies through Die
    /// with health left.
    /// </summary>
    public bool IsDead => CombatStateMachine.CurrentState is DeathState;

    public float HP
    {
        get => Model.Stat.Health;
        set
        {
            Model.Stat.Health = value;
            HPChanged.Raise(value, Model.Stat.MaxHP);
        }
    }

    [SoundKey]
    protected virtual string? DeathSoundKey => null;

    public GuardResult TakeDamage(HitAttempt attempt, ICombatAgent? instigator)
    {
        // A dodge leaves the attempt and the health untouched, and reports a normal hit even if
        // the attempt was critical.
        var result = RollDodge(Model.Stat.DodgeChance) ? new GuardResult(0, GuardType.Dodge, HitType.Normal, this) : Suffer(attempt);
        Guarded.Raise(result);
        return result;
    }

    public virtual void Heal(float healingAmount, ICombatAgent? instigator) =>
        HP = HealthPlus(Model.Stat.HealingMultiplier * healingAmount);

    public void OnDeath()
    {
        voice?.Deregister();
        if (DeathSoundKey is { } key)
            Sounds.PlayIndependent(key);
        UnitDied.Raise();

        // Detached first, or the visual would be destroyed along with the unit before its death
        // animation had played out.
        visual.SetParent(null);
        UnitRemains.Leave(Model, Position);
        if (Model.DeathTemplate is null && Animation is not null)
            Animation.PlayDeath(() => visual.Destroy());
        else
            visual.Destroy();
        SceneObject.Destroy();
    }

    protected abstract bool RollDodge(float dodgeChance);

    protected virtual void OnHurt()
    {
    }

    protected void Die() => ChangeState(new DeathState(this));

    GuardResult Suffer(HitAttempt attempt)
    {
        attempt.Damage = CalculateDamage(attempt);
        HP = HealthPlus(-attempt.Damage);
        // The exact comparison holds because the clamp returns 0 itself: 5 health less 8 damage
        // gives 0, not -3.
        var isFatal = HP == 0;
        if (isFatal)
            Die();
        else
            OnHurt();
        return new GuardResult(attempt.Damage, isFatal ? GuardType.Execute : GuardType.FullHit, attempt.Type, this);
    }

    float HealthPlus(float change) => Math.Clamp(HP + change, 0, Model.Stat.MaxHP);

    float CalculateDamage(HitAttempt attempt)
    {
        if (attempt.AttackType == AttackType.Pure)
            return attempt.Damage;

        var stat = Model.ModifiedStat;
        var defense = attempt.AttackType == AttackType.Magical ? stat.MagicalDefense : stat.PhysicalDefense;
        var reduction = defenseConfig?.GetDamageReduction(defense) ?? 0;
        // The inner minimum keeps a negative reduction from adding damage, and the outer maximum
        // sets a floor: 10 damage less a reduction of 12 gives -2, which a MinDamage of 1 lifts to
        // 1.
        return MathF.Max(MathF.Min(attempt.Damage - reduction, attempt.Damage), defenseConfig?.MinDamage ?? 1);
    }

    // Raises no notification, which would set off the healing sparkle every second.
    IEnumerator<Wait> Regenerate()
    {
        yield return Wait.Seconds(RegenerationInterval);
        while (IsInCombat)
        {
            Model.Stat.Health = HealthPlus(Model.Stat.HpRegeneration);
            yield return Wait.Seconds(RegenerationInterval);
        }
    }
}
