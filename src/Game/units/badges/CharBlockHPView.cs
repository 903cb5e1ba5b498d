namespace Tallowmere.Pallwick.Core.UI;

/// <summary>The health number on a hero block.</summary>
public sealed class CharBlockHPView : Component
{
    internal Label hpText = null!;

    BlockBehavior block = null!;

    protected override void OnEnable()
    {
        block = this.GetInParents<BlockBehavior>()!;
        block.HPChanged += OnHPChanged;
    }

    protected override void OnDisable() => block.HPChanged -= OnHPChanged;

    void OnHPChanged(float hp, float max, float lost)
    {
        hpText.Text = ((int)MathF.Round(hp)).ToString();
        if (lost > 0)
            hpText.PunchScale(0.9f, 0.3f, vibrato: 1, elasticity: 0);
    }
}
