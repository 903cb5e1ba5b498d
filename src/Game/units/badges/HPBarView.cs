namespace Tallowmere.Pallwick.Core.UI;

/// <summary>The health bar of an enemy or an obstacle, in the enemy's colour.</summary>
public sealed class HPBarView : Component
{
    internal Slider slider = null!;
    internal Image hpColor = null!;

    /// <summary>A pale bar behind the first that follows it late, to show how much a burst of hits took.</summary>
    internal Slider? lossSlider;

    IDamageable unit = null!;

    protected override void OnEnable()
    {
        unit = this.GetInParents<IDamageable>()!;
        unit.HPChanged += OnHPChanged;
        StartRoutine(TintOnceInitialised());
    }

    protected override void OnDisable() => unit.HPChanged -= OnHPChanged;

    IEnumerator<Wait> TintOnceInitialised()
    {
        yield return Wait.EndOfFrame;
        hpColor.Color = GenericServiceLocator.ColorDamageConfig.GetColor((unit as EnemyUnitBehavior)?.BlockColor ?? Enums.BlockColor.None);
    }

    void OnHPChanged(float hp, float max, float lost)
    {
        slider.Value = hp / max;
        if (lossSlider is not { } loss)
            return;

        loss.KillTweens();
        Tween.Value(loss, () => loss.Value, slider.Value, 0.3f, value => loss.Value = value).Delayed(0.35f);
    }
}
