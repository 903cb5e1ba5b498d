/*
 * Turns the hero's visual towards its target and plays the animations for its drop, hits and
 * victory. StartCombat starts the FaceTarget loop, which looks for a target again each frame. The
 * loop outlives the combat, so it also brings the visual back upright when there is no target
 * left.
 */
namespace Tallowmere.Ravelstone.Character;

/// <summary>A free-moving hero. It turns towards its target, flinches when hit and cheers a victory.</summary>
public sealed class CharacterBehaviour : FreeUnit<CharacterModel>
{
    /// <summary>The most degrees that the visual turns either way. A figure drawn from the front can only lean.</summary>
    internal float maxTurn = 180;

    Routine? facing;
    Tween? turningBack;

    protected override CombatSoundClass SoundClass => CombatSoundClass.CharBattle;
    protected override string AttackSoundKey => Model.AttackRangeType == AttackRangeType.Melee ? "UnitMelee" : "UnitRanged";
    protected override string NameInLog => Name;
    protected override bool AnimatesIdling => true;

    public CharacterModel GetCharacterModel() => Model;

    public override void StartCombat()
    {
        base.StartCombat();
        // The loop has no end of its own, so a second start must stop the first, or two loops
        // would turn the visual at twice the speed.
        facing?.Stop();
        facing = StartRoutine(FaceTarget());
    }

    public override void Heal(float healingAmount, ICombatAgent? instigator)
    {
        var old = HP;
        base.Heal(healingAmount, instigator);
        Log.Info($"[INFO] Healed: Old:{old}{SceneObject} New :{HP} Amount : {GetStat().HealingMultiplier * healingAmount}");
    }

    /// <summary>Cheers, and hides the first child: the health bar.</summary>
    public void OnWin()
    {
        if (Animation is null)
            return;

        Animation.PlayWin();
        SceneObject.Children[0].IsActive = false;
    }

    protected override void OnInitialised() => Animation?.PlayDrop();

    protected override bool RollDodge(float dodgeChance) => Run.Random.Fraction() < dodgeChance;

    protected override void OnHurt() => Animation?.PlayHit();

    IEnumerator<Wait> FaceTarget()
    {
        while (true)
        {
            if (IsInCombat && TargetingStrategy.HasTarget && TargetingStrategy.CurrentTargetTransform.OrNull() is { } target)
                TurnTowards(target.Position - Position);
            else if (turningBack is not { IsActive: true } && visual.LocalRotation != 0)
                turningBack = visual.RotateTo(0, 0).AtSpeed(GetStat().RotationSpeed).Eased(Ease.InOutQuad);
            yield return Wait.Frame;
        }
    }

    void TurnTowards(Vector2 offset)
    {
        // Zero degrees is straight up and right is negative: an offset of (1, 0) gives -90, which
        // a maxTurn of 30 cuts to -30.
        var wanted = Math.Clamp(-float.RadiansToDegrees(MathF.Atan2(offset.X, offset.Y)), -maxTurn, maxTurn);
        var step = Run.Clock.Delta * GetStat().RotationSpeed;
        // The remainder picks the short way round: from 170 to -170, the difference of -340
        // becomes 20.
        var turned = visual.LocalRotation + Math.Clamp(MathF.IEEERemainder(wanted - visual.LocalRotation, 360), -step, step);
        visual.LocalRotation = MathF.IEEERemainder(turned, 360);
    }
}
