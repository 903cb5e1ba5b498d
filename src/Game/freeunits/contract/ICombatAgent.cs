namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>A free-moving unit as its strategies see it.</summary>
public interface IActor : ISceneNode
{
    /// <summary>The model's live base record, which also holds the current health.</summary>
    CharacterStat GetStat();

    ICombatAgentModel GetModel();

    Template<Projectile> GetProjectile();
}

/// <summary>A unit that fights in real time. Others find it on the object of its collider.</summary>
public interface ICombatAgent : IActor
{
    Signal UnitDied { get; }

    /// <summary>The new health and the maximum.</summary>
    Signal<float, float> HPChanged { get; }

    void StartCombat();

    void StopCombat();

    GuardResult TakeDamage(HitAttempt attempt, ICombatAgent? instigator);

    /// <summary>Tells an attacker what one of its projectiles did.</summary>
    void OnHit(GuardResult result);

    void Heal(float healingAmount, ICombatAgent? instigator);

    void OnTargeting();

    void OnAttackStarted();

    void OnAttackEnded();

    void OnDeath();
}

/// <summary>An agent made from a model.</summary>
public interface ICombatAgent<in T> : ICombatAgent
{
    void Init(T model);
}

/// <summary>A unit that can wear an effect for a while.</summary>
public interface IAffectable
{
    void ShowEffect(Template effect);
}

/// <summary>A unit that can be stunned.</summary>
public interface IApplyStun
{
    void ApplyStun(float duration);
}
