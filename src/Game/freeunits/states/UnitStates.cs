namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>Stands about until a condition holds.</summary>
public sealed class IdleState(IAnimationController? animController, Func<bool> condition, Action? action) : IState
{
    public IdleState(Func<bool> condition, Action? action)
        : this(null, condition, action)
    {
    }

    public void Enter()
    {
        animController?.PlayIdle();
        Update();
    }

    public void Update()
    {
        if (condition())
            action?.Invoke();
    }
}

/// <summary>Searches for targets.</summary>
public sealed class TargetingState(
    ITargetingStrategy targetingBehavior, ICombatAgent user, Action<IReadOnlyList<ICombatAgent>> targetsAcquiredAction) : IState
{
    public void Enter()
    {
        user.OnTargeting();
        targetingBehavior.StartTargeting(targetsAcquiredAction);
    }

    public void Exit() => targetingBehavior.StopTargeting();
}

/// <summary>Makes one attack.</summary>
public sealed class AttackingState(
    IAnimationController? animationController, IEffectStrategy attackStrategy, ICombatAgent attacker,
    Func<IReadOnlyList<ICombatAgent>> targetLoaderDelegate, Action endOfAttackAction) : IState
{
    /// <summary>A unit that walks between attacks spends only half of its cycle on the attack.</summary>
    public static float Duration(CharacterStat stat, bool walksBetweenAttacks) => (walksBetweenAttacks ? 0.5f : 1) / stat.AttackSpeed;

    public void Enter()
    {
        var model = attacker.GetModel();
        animationController?.PlayAttack(Duration(model.ModifiedStat, model.WalksBetweenAttacks));
        attacker.OnAttackStarted();
        attackStrategy.StartEffect(attacker.SceneObject, targetLoaderDelegate(), endOfAttackAction);
    }

    public void Exit()
    {
        attacker.OnAttackEnded();
        attackStrategy.StopEffect(attacker.SceneObject, null);
    }
}

/// <summary>The last state of a unit.</summary>
public sealed class DeathState(ICombatAgent user) : IState
{
    public void Enter() => user.OnDeath();
}

/// <summary>Does nothing until the unit is taken out of it.</summary>
public sealed class StunState(IAnimationController? animationController) : IState
{
    public void Enter() => animationController?.PlayIdle();
}
