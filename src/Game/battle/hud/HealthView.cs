/*
 * Follows a Health through its ValueChanged event and passes the ratio on to the bar.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>The wall's health, as a number and a bar.</summary>
public sealed class HealthView : ViewBase
{
    internal Label _text = null!;
    internal PlayerHealthBar _bar = null!;

    float previousRatio;

    public void Bind(Health health)
    {
        ShowHealth(health.CurrentHealth, health.MaxHealth, animated: false);
        health.ValueChanged += OnValueChanged;
    }

    void OnValueChanged(float hp, float maxHp, float diff)
    {
        // Only a rise is animated, such as 0.5 to 0.7. The comparison must precede ShowHealth,
        // which overwrites previousRatio.
        ShowHealth(hp, maxHp, animated: previousRatio < hp / maxHp);
        if (diff != 0)
            _text.Bump();
    }

    void ShowHealth(float hp, float maxHp, bool animated)
    {
        _text.Text = $"{(int)hp} / {(int)maxHp}";
        previousRatio = hp / maxHp;
        _bar.UpdateFillAmount(previousRatio, animated);
    }
}
