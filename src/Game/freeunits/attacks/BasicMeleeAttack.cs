namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>Strikes every target at once, and then takes a whole attack's time to recover.</summary>
public sealed class BasicMeleeAttack(IActor actor) : IEffectStrategy
{
    CharacterStat stat = actor.GetStat();

    public event Action? Executed;

    public void StartEffect(SceneObject user, IReadOnlyList<ICombatAgent> targets, Action? effectFinished)
    {
        foreach (var target in targets)
        {
            var attacker = user.Require<ICombatAgent>();
            var model = attacker.GetModel();
            target.TakeDamage(HitAttempt.Create(model.ModifiedStat, model.AttackType), attacker);
            Executed?.Invoke();
        }

        if (effectFinished is not null)
            RoutineRunner.Instance.InvokeDelayed(effectFinished, 1 / stat.AttackSpeed);
    }

    /// <summary>The blow has already fallen, and its end still comes.</summary>
    public void StopEffect(SceneObject attacker, Action? effectFinished)
    {
    }

    public void SetLayer(params string[] layerNames)
    {
    }

    public BasicMeleeAttack SetStat(CharacterStat value)
    {
        stat = value;
        return this;
    }
}

/// <summary>Makes a <see cref="BasicMeleeAttack"/>.</summary>
public sealed class BasicMeleeAttackSO : EffectStrategySO
{
    public override IEffectStrategy GetStrategy(IActor actor) => new BasicMeleeAttack(actor);
}
