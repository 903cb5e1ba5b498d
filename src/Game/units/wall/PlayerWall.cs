namespace Tallowmere.Ravelstone.Player;

/// <summary>The wall below the board, which takes every enemy shot that no block has stopped.</summary>
public sealed class PlayerWall : Component, IDamageable
{
    const string GettingHitSoundKey = "EnemyAttackPlayer";
    const string HealSoundKey = "WallHeal";

    Health? health;

    public event Action<float, float, float>? HPChanged;

    public float HP => health?.Value ?? 0;

    public void Init(Health wallHealth)
    {
        health?.ValueChanged -= OnHealthChanged;
        health = wallHealth;
        health.ValueChanged += OnHealthChanged;
        AnalyticsEventManager.AddData("Health", health);
    }

    public void TakeDamage(HitData hit) => TakeDamage(hit.Damage);

    public void TakeDamage(float damage)
    {
        Sounds.PlayIndependent(GettingHitSoundKey);
        health?.UpdateHealth(-damage);
    }

    /// <summary>Mends the wall, to a sound of its own; a mend of nothing is not heard.</summary>
    public void Heal(float amount)
    {
        if (amount <= 0)
            return;

        Sounds.PlayIndependent(HealSoundKey);
        health?.UpdateHealth(amount);
    }

    public override string ToString() => $" Name : {Name}, Current Health {HP}";

    protected override void OnDestroy() => health?.ValueChanged -= OnHealthChanged;

    void OnHealthChanged(float value, float max, float lost) => HPChanged?.Invoke(value, max, lost);
}
