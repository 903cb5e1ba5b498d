namespace Tallowmere.Ravelstone.Units;

/// <summary>Animates a visual by its skeleton or clip player, and by an animator whose reactions play on top.</summary>
public sealed class SkeletonAnimationController : Component, IAnimationController
{
    const string StrikeEvent = "strike";
    const string WinState = "CharWinAnim";
    const string EmptyState = "EmptyState";
    const float LongestWinDelay = 0.8f;

    internal SceneObject? shadow;
    internal string idleAnim = "idle";
    internal float idleAnimSpeed = 0.4f;
    internal string glowAnim = "glow";
    internal string deathAnim = "death";
    internal string attackAnim = "attack";
    internal string hitAnimTrigger = "Hit";
    internal string dropAnimTrigger = "Drop";
    internal string winAnimTrigger = "Win";

    Tween? punch;
    Tween? winDelay;

    // Clips run in game time, so they follow the game's speed by themselves.
    ClipTrack Track => field ??= this.GetInChildren<Skeleton>()?.Track ?? this.GetInChildren<ClipPlayer>()!.Track;
    Animator Animator => field ??= this.GetInChildren<Animator>()!;

    public void PlayIdle()
    {
        // The blow falls before the attack's end; the follow-through is left to play out.
        if (Track.Current == attackAnim)
            Track.Queue(idleAnim, loop: true, idleAnimSpeed);
        else
            Track.Play(idleAnim, loop: true, idleAnimSpeed);
    }

    public float PlayAttack(float duration)
    {
        Track.Play(attackAnim, loop: false);
        var clip = Track.Clips.Clips[attackAnim];
        return clip.Events.FirstOrDefault(item => item.Value == StrikeEvent, new(clip.Length, "")).Key;
    }

    public void PlayDeath(Action? callback)
    {
        if (deathAnim.Length == 0)
        {
            callback?.Invoke();
            return;
        }

        shadow?.ScaleTo(0, Track.Clips.LengthOf(deathAnim)).Eased(Ease.InExpo);
        Track.Play(deathAnim, loop: false, onComplete: callback);
    }

    public void TakeDamage(float multiplier)
    {
        if (punch is { IsActive: true })
            return;

        punch = this.PunchScale(0.25f * multiplier, 0.1f, vibrato: 1, elasticity: 0).Eased(Ease.InOutQuad);
        PlayHit();
    }

    /// <summary>Once, then it holds its last pose until the block is told otherwise.</summary>
    public void PlayGlow() => Track.Play(glowAnim, loop: false);

    public void PlayDrop() => Animator.SetTrigger(dropAnimTrigger);

    public void PlayHit() => Animator.SetTrigger(hitAnimTrigger);

    public void Interrupt() => Track.Stop();

    /// <summary>Each unit starts at a moment of its own, so that a crowd does not jump in step.</summary>
    public void PlayWin()
    {
        winDelay?.Kill();
        winDelay = Tween.Delay(this, Run.Random.Range(0, LongestWinDelay), () => Animator.SetTrigger(winAnimTrigger)).InRealTime();
    }

    public void PlayWin(float duration)
    {
        PlayWin();
        Tween.Delay(this, duration, () =>
        {
            winDelay?.Kill();
            if (Animator.State == WinState)
                Animator.Play(EmptyState);
        });
    }
}
