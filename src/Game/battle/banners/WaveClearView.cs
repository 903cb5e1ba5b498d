/*
 * Adds a running gold total to the fading banner. Bind makes the number visible, each PlayCoinAnim
 * call raises the total and counts up to it, and OnShow clears everything on both showing and
 * hiding.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>The banner for a cleared wave, which counts up its gold.</summary>
public sealed class WaveClearView : PhaseTransitionView
{
    internal Label rewardText = null!;
    internal UiRect rewardGroup = null!;
    internal Image goldIcon = null!;

    int collectedAmount;
    Tween? count;
    Tween? punch;

    /// <summary>The flash that lies over the coin.</summary>
    public Image GoldIcon => goldIcon;

    /// <summary>The count starts from nothing, whatever the reward.</summary>
    public void Bind(int reward)
    {
        rewardText.Text = "0";
        rewardText.SetActive(true);
    }

    public void PlayCoinAnim(int gained)
    {
        // Finishing the old punch first brings the scale back to rest, so quick coins do not build
        // on a half-grown size.
        punch?.Complete();
        punch = rewardGroup.PunchScale(rewardGroup.LocalScale * 0.1f, 0.6f).Eased(Ease.InOutQuad);
        new Sequence(this).AppendInterval(0.1f).Append(goldIcon.FadeTo(0.65f, 0.2f)).Append(goldIcon.FadeTo(0, 0.1f));

        count?.Kill();
        collectedAmount += gained;
        // Counts on from the number on screen: if 12 is showing on the way to 30 and 20 more
        // arrive, it runs from 12 to 50.
        count = Tween.Value(this, int.Parse(rewardText.Text), collectedAmount, 1, shown => rewardText.Text = $"{shown:0}")
            .Eased(Ease.OutCubic);
    }

    protected override void OnShow(bool value)
    {
        base.OnShow(value);
        count?.Kill();
        punch?.Kill();
        collectedAmount = 0;
        rewardText.Text = "0";
        rewardGroup.LocalScale = Vector2.One;
        if (!value)
            rewardText.SetActive(false);
    }
}
