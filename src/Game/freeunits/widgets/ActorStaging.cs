namespace Tallowmere.Ravelstone.FreeUnits;

/// <summary>Fits a rig that was made for turns to a fight in real time, and shows what each hit did.</summary>
public sealed class ActorStaging : Component
{
    public const string CriticalLabel = "CRIT!";

    const string AttackClip = "attack";
    const string DeathClip = "death";

    /// <summary>The moment of the blow in every attack clip, in seconds.</summary>
    const float StrikeTime = 0.35f;

    /// <summary>A melee hit lands at once, so the swing has to catch up with it.</summary>
    const float MeleeSwingSpeed = 1.8f;

    /// <summary>Hits come so often that a full flash would hide the drawing.</summary>
    const float FlashStrength = 0.55f;

    const int DepthSteps = 28;
    const float DepthStep = 0.5f;

    ICombatAgent agent = null!;
    Skeleton? skeleton;

    public void Show(GuardResult result)
    {
        if (result.Type == GuardType.Dodge)
            return;

        var numbers = this.Require<DamageBillboardController>();
        numbers.PlayDamageText(result.HitType == HitType.Critical ? CriticalLabel : "", result.Damage, result.Target.GetStat().MaxHP);
        if (result.Type == GuardType.Execute)
            numbers.PlayDead();
        else
            skeleton?.Flash(FlashStrength);
    }

    protected override void OnStart()
    {
        (agent, skeleton) = (this.Require<ICombatAgent>(), this.GetInChildren<Skeleton>());
        var row = Math.Clamp((int)(Position.Y / DepthStep) + (DepthSteps / 2), 0, DepthSteps);
        this.GetInChildren<IOrderedRenderer>()?.SetRendererOrder(row, DepthSteps);
    }

    protected override void OnUpdate()
    {
        if (skeleton?.Track is not { } track)
            return;

        // An enemy's states start clips but never go back to its idle one.
        if (!track.IsPlaying && track.Current != DeathClip)
            this.GetInChildren<IAnimationController>()?.PlayIdle();
        track.TimeScale = track.Current == AttackClip ? SwingSpeed(agent.GetModel()) : 1;
    }

    protected override void OnDestroy() => skeleton?.Track.TimeScale = 1;

    // A shooter's clip is stretched, so that the blow falls as the volley leaves.
    static float SwingSpeed(ICombatAgentModel model) => model.BasicAttackStrategy is BasicRangedAttackSO
        ? StrikeTime / AttackingState.Duration(model.ModifiedStat, model.WalksBetweenAttacks)
        : MeleeSwingSpeed;
}
