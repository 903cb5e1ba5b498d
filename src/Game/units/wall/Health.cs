namespace Tallowmere.Ravelstone.Player;

/// <summary>The player's one pool of health, that of the wall.</summary>
public sealed class Health(float maxHp, float initialValue, float regenRate)
{
    public Health(float maxHp, float regenRate = 0)
        : this(maxHp, maxHp, regenRate)
    {
    }

    /// <summary>The new value, the maximum, and the health lost, which is negative for healing.</summary>
    public event Action<float, float, float>? ValueChanged;

    /// <summary>Setting it does not clamp; <see cref="UpdateHealth"/> does.</summary>
    public float Value
    {
        get;
        set
        {
            var lost = field - value;
            field = value;
            ValueChanged?.Invoke(value, MaxHealth, lost);
        }
    } = initialValue;

    public float CurrentHealth => Value;
    public float MaxHealth => maxHp;
    public bool IsAlive => Value > 0;
    public bool Regenerates => regenRate > 0;

    public void UpdateHealth(float delta) => Value = Math.Clamp(Value + delta, 0, MaxHealth);

    public void UpdateRagenRate(float additive) => regenRate += additive;

    public void RegenWall()
    {
        if (IsAlive && Value < MaxHealth)
            UpdateHealth(regenRate);
    }

    /// <summary>Tells the listeners of the current value again, whatever value is passed.</summary>
    public void OnValueChanged(float value, float max, float diff) => ValueChanged?.Invoke(Value, max, diff);
}
