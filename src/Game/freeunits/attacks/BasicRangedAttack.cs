/*
 * Runs a ranged attack in two stages. StartEffect watches the targets and schedules FireVolley for
 * the end of the wind-up; each projectile then calls TryDamage on whatever it touches. The key and
 * the watch list describe the one pending wind-up, and EndWindUp clears both, whether the volley
 * leaves, is called off or is replaced by a new attack. The attack counts as finished when the
 * shots leave, not when they land.
 */
namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>Winds up, then sends a homing projectile after each target. A projectile hurts the first opponent that it touches.</summary>
public sealed class BasicRangedAttack(IActor actor, LayerMask layerMask) : IEffectStrategy
{
    readonly bool walksBetweenAttacks = actor.GetModel().WalksBetweenAttacks;
    /// <summary>
    /// Keeps each handler, because only the same delegate can be removed from UnitDied again.
    /// </summary>
    readonly List<(ICombatAgent Target, Action OnDied)> aimedAt = [];
    Template<Projectile> projectileTemplate = actor.GetProjectile();
    CharacterStat stat = actor.GetModel().ModifiedStat;
    string? windUpKey;

    public event Action? Executed;

    public void StartEffect(SceneObject user, IReadOnlyList<ICombatAgent> targets, Action? effectFinished)
    {
        EndWindUp();
        // A copy, so that striking out the dead does not change the caller's list. FireVolley gets
        // this same list and so sees every death during the wind-up.
        var living = targets.ToList();
        foreach (var target in targets)
        {
            Watch(target, () =>
            {
                // Of three targets, two may die and the volley still goes to the third; only the
                // last death calls it off.
                if (living.Remove(target) && living.Count == 0)
                    StopEffect(user, effectFinished);
            });
        }

        windUpKey = $"AttackSequence_{user.Id}";
        var windUp = Wait.Seconds(AttackingState.Duration(stat, walksBetweenAttacks));
        RoutineRunner.Instance.PlayRoutine(windUpKey, windUp, () => FireVolley(user, living, effectFinished));
    }

    /// <summary>Calls off a volley that has not left yet; projectiles in flight go on.</summary>
    public void StopEffect(SceneObject attacker, Action? effectFinished)
    {
        // Cleared before the callback, so that an attack begun from there would not be cancelled
        // here.
        EndWindUp();
        effectFinished?.Invoke();
    }

    public void SetLayer(params string[] layerNames) => layerMask = new LayerMask(layerNames);

    public BasicRangedAttack SetStat(CharacterStat value)
    {
        stat = value;
        return this;
    }

    public BasicRangedAttack Projectile(Template<Projectile> template)
    {
        projectileTemplate = template;
        return this;
    }

    public bool TryDamage(SceneObject attacker, SceneObject hitObject)
    {
        // Checked on contact, so shots still in flight when their attacker is gone hurt nobody.
        if (!attacker.Exists() || !hitObject.Exists() || !layerMask.Contains(hitObject.Layer))
            return false;
        if (hitObject.Get<ICombatAgent>() is not { } struck)
            return false;

        // The attempt is made on impact: the stat of that moment counts, and each hit rolls its
        // own critical.
        if (attacker.Get<ICombatAgent>() is { } agent)
            agent.OnHit(struck.TakeDamage(HitAttempt.Create(stat, agent.GetModel().AttackType), agent));
        return true;
    }

    void Watch(ICombatAgent target, Action onDied)
    {
        target.UnitDied.Add(onDied);
        aimedAt.Add((target, onDied));
    }

    void EndWindUp()
    {
        if (windUpKey is not null)
            RoutineRunner.Instance.StopRoutine(windUpKey);
        windUpKey = null;

        foreach (var (target, onDied) in aimedAt)
            target.UnitDied.Remove(onDied);
        aimedAt.Clear();
    }

    void FireVolley(SceneObject attacker, List<ICombatAgent> targets, Action? effectFinished)
    {
        // Stops the watching before any shot leaves, or a later death could report the end of this
        // attack a second time.
        EndWindUp();
        if (!attacker.Exists())
            return;

        foreach (var target in targets)
        {
            // A target can be removed without dying, in which case UnitDied never struck it from
            // the list.
            if (target.Exists())
                Fire(attacker, target.SceneObject);
        }

        Executed?.Invoke();
        effectFinished?.Invoke();
    }

    void Fire(SceneObject attacker, SceneObject target)
    {
        var shot = projectileTemplate.Spawn(attacker.Position);
        shot.Named($"{shot.Name}_targeting_{target.Name}").Fire(target, stat.ProjectileSpeed, homing: true);
        shot.Hit.Add(touched =>
        {
            // A touch that does no harm, such as one on another layer, leaves the shot flying.
            if (TryDamage(attacker, touched))
                shot.Land();
        });
    }
}

/// <summary>Makes a <see cref="BasicRangedAttack"/> that hurts agents on its layers.</summary>
public sealed class BasicRangedAttackSO : EffectStrategySO, IChecked
{
    public string[] Layers { get; init; } = [];
    public LayerMask LayerMask => new(Layers);

    public void Check(ContentCheck check)
    {
        check.Require(Layers is not [], "A ranged attack must name the layers it hurts.");
        check.RequireLayers(Layers);
    }

    /// <summary>
    /// Each actor needs its own instance, since the pending wind-up is stored in it.
    /// </summary>
    public override IEffectStrategy GetStrategy(IActor actor) => new BasicRangedAttack(actor, LayerMask);
}
