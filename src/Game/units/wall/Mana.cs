namespace Tallowmere.Ravelstone.Player;

/// <summary>One hero's mana. It has no bounds of its own.</summary>
public sealed class Mana(float maxMana = 0, float regenRate = 0, float tickInterval = 0)
{
    public event Action<float>? ValueChanged;

    public float Value
    {
        get;
        set
        {
            field = value;
            ValueChanged?.Invoke(value);
        }
    }

    public float CurrentMana() => Value;

    public float MaxMana() => maxMana;

    public float RegenRate() => regenRate;

    public float Interval() => tickInterval;

    public bool IsManaEnough(float cost) => cost <= Value;

    public void UpdateMana(float amount) => Value += amount;

    public void SpendMana(float amount) => Value -= amount;

    public void ResetMana(float amount) => Value = amount;

    /// <summary>Tells the listeners of the current value again, whatever value is passed.</summary>
    public void OnValueChanged(float value) => ValueChanged?.Invoke(Value);
}
