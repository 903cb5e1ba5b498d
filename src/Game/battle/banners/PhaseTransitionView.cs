namespace Tallowmere.Ravelstone.Battle;

/// <summary>A banner that fades in, stays and fades out.</summary>
public class PhaseTransitionView : BannerView
{
    internal float fadeDuration;
    internal Group canvasGroup = null!;
    [SoundKey]
    internal string soundKey = "";

    protected override Tween Play()
    {
        if (soundKey != "")
            Sounds.Play(soundKey);
        canvasGroup.Alpha = 0;
        return new Sequence(this)
            .Append(canvasGroup.FadeTo(1, fadeDuration).Eased(Ease.InExpo))
            .AppendInterval(ShownDuration - (2 * fadeDuration))
            .Append(canvasGroup.FadeTo(0, fadeDuration).Eased(Ease.OutExpo));
    }
}

/// <summary>The banner before each of the player's turns.</summary>
public sealed class PrePrepareView : PhaseTransitionView;
