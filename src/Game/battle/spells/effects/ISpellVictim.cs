namespace Tallowmere.Ravelstone.Battle;

/// <summary>An enemy as a spell sees it. One that moves freely suffers for seconds, one on a wave's grid for turns.</summary>
public interface ISpellVictim
{
    bool IsAlive { get; }

    /// <summary>Null for anything but an enemy.</summary>
    static ISpellVictim? On(SceneObject? target) =>
        target?.Get<EnemyBehaviour>() is { } free ? new FreeVictim(free)
        : target?.Get<EnemyUnitBehavior>() is { } turnBased ? new TurnBasedVictim(turnBased)
        : null;

    void Hit(float damage);

    void Stun(float seconds, int turns);

    void Curse(float percentage, float seconds, int turns);

    void Slow(float percentage, float seconds);
}

sealed class FreeVictim(EnemyBehaviour enemy) : ISpellVictim
{
    public bool IsAlive => enemy.Exists();

    // The receiver writes its defence into the attempt, so no two targets may share one.
    public void Hit(float damage) => enemy.TakeDamage(new HitAttempt { Damage = damage, AttackType = AttackType.Magical }, null);

    public void Stun(float seconds, int turns) => enemy.ApplyStun(seconds);

    public void Curse(float percentage, float seconds, int turns) => enemy.ApplyCurse(1 - (percentage / 100), seconds);

    public void Slow(float percentage, float seconds) => enemy.ApplySlow(1 - (percentage / 100), seconds);
}

sealed class TurnBasedVictim(EnemyUnitBehavior enemy) : ISpellVictim
{
    public bool IsAlive => enemy.Exists() && !enemy.IsDead;

    public void Hit(float damage) => enemy.TakeDamage(new HitData(Enums.BlockColor.None, damage, 0));

    public void Stun(float seconds, int turns) => Afflict(new Stun { Duration = turns });

    public void Curse(float percentage, float seconds, int turns)
    {
        // A new curse counts its turns afresh, also on an enemy that a weakness has already.
        enemy.EffectController.Remove(StatusEffect.Weakness);
        Afflict(new Weakness { Value = percentage, Duration = turns });
    }

    public void Slow(float percentage, float seconds)
    {
        // It never moves.
    }

    void Afflict(LastingEffect effect) =>
        effect.Execute(new CoreSkillModel { Target = enemy.SceneObject, Resolver = new DependencyResolver() });
}
