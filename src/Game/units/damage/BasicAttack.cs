/*
 * Fires a straight projectile and turns its contacts into damage. Execute subscribes to the shot's
 * Hit signal; each contact goes through TryDamage, and the first that succeeds lands the shot,
 * while refused ones leave it flying. Damage and layers are read at contact, so SetDamage and
 * SetLayer also affect shots already in the air.
 */
namespace Tallowmere.Pallwick.Unit.Behaviour;

/// <summary>The way a turn-based unit attacks.</summary>
public interface IAttack
{
    /// <summary>Raised as the attack leaves, before it lands.</summary>
    event Action? Executed;

    void Execute();

    void SetDamage(float value);
}

/// <summary>A straight shot that hurts the first damageable thing on its layers and passes through everything else.</summary>
public sealed class BasicAttack(
    SceneObject attacker, Enums.BlockColor blockColor, Template<Projectile> projectile, float damage, float speed, Vector2 direction,
    LayerMask layerMask) : IAttack
{
    const float Reach = 100;

    /// <summary>
    /// A vector too short to normalise becomes zero; (3, 4) becomes (0.6, 0.8), which aims 60
    /// across and 80 up.
    /// </summary>
    readonly Vector2 direction = direction.Length() > 1e-5f ? Vector2.Normalize(direction) : Vector2.Zero;
    /// <summary>
    /// Stays 0 unless the constructor that takes a stat sets it.
    /// </summary>
    readonly float damageOnBlocks;

    public BasicAttack(
        SceneObject attacker, Enums.BlockColor blockColor, Template<Projectile> projectile, CharacterStat stat, Vector2 direction,
        LayerMask layerMask)
        : this(attacker, blockColor, projectile, stat.AttackDamage, stat.ProjectileSpeed, direction, layerMask) =>
        damageOnBlocks = stat.AttackDamageOnBlocks;

    public event Action? Executed;

    /// <summary>Lets a weak attack look weak.</summary>
    public float ShotScale { get; init; } = 1;

    public void Execute() => Execute(projectile, Vector2.Zero);

    public void Execute(Template<Projectile> template, Vector2 barrelOffset)
    {
        var shot = template.Spawn(attacker.Position + barrelOffset).Named($"{attacker.Name}_Projectile").Scaled(ShotScale);
        // The Fire overload used here does not activate the shot, and an inactive one raises no
        // Hit.
        shot.MarkActive(true);
        // Aimed from the attacker, not the barrel, so shots from different offsets converge on one
        // point.
        shot.Fire(attacker.Position + (direction * Reach), speed);
        shot.Hit.Add(touched =>
        {
            if (TryDamage(touched))
                shot.Land();
        });
        Executed?.Invoke();
    }

    public void SetDamage(float value) => damage = value;

    public void SetLayer(params string[] layerNames) => layerMask = new LayerMask(layerNames);

    public bool TryDamage(SceneObject? hitObject)
    {
        if (!hitObject.Exists() || !layerMask.Contains(hitObject.Layer) || hitObject.Get<IDamageable>() is not { } target)
            return false;

        target.TakeDamage(new HitData(blockColor, damage, damageOnBlocks));
        return true;
    }
}
