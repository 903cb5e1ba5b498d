/*
 * Listens to the hero block above it while enabled, rewrites the number at every health change
 * and, for a loss, restarts one reused label that rises and fades.
 */
namespace Tallowmere.Pallwick.Core.UI;

/// <summary>The health number on a hero block. A hit shows what it took off, rising from the number, so that the number reads as health.</summary>
public sealed class CharBlockHPView : Component
{
    const float LossRise = 46;
    const float LossSeconds = 0.9f;

    internal Label hpText = null!;
    internal Label lossText = null!;

    BlockBehavior block = null!;
    Vector2 lossStart;

    /// <summary>
    /// Taken before any tween moves the label, so that each hit starts from the same place.
    /// </summary>
    protected override void OnCreate() => lossStart = lossText.SceneObject.LocalPosition;

    protected override void OnEnable()
    {
        block = this.GetInParents<BlockBehavior>()!;
        block.HPChanged += OnHPChanged;
    }

    protected override void OnDisable() => block.HPChanged -= OnHPChanged;

    void OnHPChanged(float hp, float max, float lost)
    {
        hpText.Text = ((int)MathF.Round(hp)).ToString();
        if (lost <= 0)
            return;

        hpText.PunchScale(0.9f, 0.3f, vibrato: 1, elasticity: 0);
        var loss = lossText.SceneObject;
        // Without this, a hit 0.5 s after another would have its number hidden 0.4 s later, when
        // the earlier fade completed.
        loss.KillTweens();
        lossText.KillTweens();
        (lossText.Text, lossText.Alpha, loss.LocalPosition, loss.IsActive) = ($"-{MathF.Round(lost):0}", 1, lossStart, true);
        loss.MoveLocalYTo(lossStart.Y + LossRise, LossSeconds).Eased(Ease.OutCubic);
        lossText.FadeTo(0, LossSeconds).Eased(Ease.InQuad).OnComplete(() => loss.IsActive = false);
    }
}
