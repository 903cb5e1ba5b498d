namespace Tallowmere.Ravelstone.Battle;

/// <summary>The beam from a slot to the ball at the finger. Stretched too far, it lets go of the slot and snaps into the ball.</summary>
public sealed class SpellAimLine : Component
{
    const string HeldClip = "ball_animation_v02";
    const string SnappedClip = "ball_animation_v01";
    const float SnapDuration = 0.1f;

    internal Line spellLineEffect = null!;
    internal Skeleton ballEffect = null!;
    internal Particles sparks = null!;

    /// <summary>Tints the edges of the screen while time is slowed.</summary>
    internal Image veil = null!;

    internal float maxLineDistance;

    Tween? snap;

    public bool IsLineActive { get; private set; }

    /// <summary>The speed is a factor on game time that makes up for the slow motion.</summary>
    public void Begin(Vector2 source, Color color, float speed)
    {
        IsLineActive = true;
        (spellLineEffect.Tail, spellLineEffect.Head, spellLineEffect.Phase, spellLineEffect.FlowSpeed) = (source, source, 0, speed);
        spellLineEffect.Color = sparks.Color = color;
        spellLineEffect.SetActive(true);
        ballEffect.Rotated(0).SetActive(true);
        ballEffect.Track.TimeScale = speed;
        ballEffect.Track.Play(HeldClip, loop: true);
        veil.KillTweens();
        veil.Color = Color.Lerp(color, Color.Black, 0.7f).WithAlpha(0);
        veil.SetActive(true);
        veil.FadeTo(0.8f, 0.25f).InRealTime();
    }

    public void Stretch()
    {
        if (!IsLineActive)
            return;

        spellLineEffect.Head = ballEffect.Position;
        spellLineEffect.Phase = Vector2.Distance(spellLineEffect.Tail, spellLineEffect.Head) / maxLineDistance;
        if (spellLineEffect.Phase >= 1)
            StopSpellLine();
    }

    public void StopSpellLine()
    {
        if (!IsLineActive)
            return;

        IsLineActive = false;
        var line = spellLineEffect;
        var (tail, head) = (line.Tail, line.Head);
        snap = Tween.Value(this, () => tail, head, SnapDuration, point => (line.Tail, line.Head) = (point, ballEffect.Position))
            .Eased(Ease.InCubic)
            .OnComplete(() =>
            {
                line.SetActive(false);
                ballEffect.SceneObject.PointUpAlong(head - tail);
                ballEffect.Track.Play(SnappedClip, loop: false);
            });
    }

    public void End()
    {
        IsLineActive = false;
        snap?.Kill();
        spellLineEffect.SetActive(false);
        ballEffect.SetActive(false);
        veil.KillTweens();
        veil.FadeTo(0, 0.2f).InRealTime().OnComplete(() => veil.SetActive(false));
    }
}
