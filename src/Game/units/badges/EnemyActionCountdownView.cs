namespace Tallowmere.Pallwick.Core.UI;

/// <summary>An enemy's badge: the turns until it acts or, on the last of them, the icon of what is coming.</summary>
public sealed class EnemyActionCountdownView : Component
{
    internal Label turnText = null!;
    internal Image actionImage = null!;
    internal Image charColor = null!;

    EnemyUnitBehavior unit = null!;

    protected override void OnEnable()
    {
        unit = this.GetInParents<EnemyUnitBehavior>()!;
        unit.ActionCountdownChanged += OnCountdownChanged;
        Tint();
    }

    protected override void OnDisable() => unit.ActionCountdownChanged -= OnCountdownChanged;

    void Tint() => charColor.Color = GenericServiceLocator.ColorDamageConfig.GetColor(unit.BlockColor);

    void OnCountdownChanged(int turns, Sprite sprite)
    {
        // The enemy had no colour yet when this badge woke.
        Tint();

        var isImminent = turns == 1;
        actionImage.Sprite = sprite;
        actionImage.SetActive(isImminent);
        turnText.Text = turns.ToString();
        turnText.SetActive(!isImminent);

        Graphic shown = isImminent ? actionImage : turnText;
        shown.PunchScale(1, 0.5f, vibrato: 6, elasticity: 0);
    }
}
