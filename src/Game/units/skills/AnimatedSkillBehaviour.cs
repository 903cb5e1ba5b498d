/*
 * Delivers a skill by projectile. Execute finds the targets and hands them to a routine, which
 * waits out the delay, launches one flight per remaining target and calls Complete when no flight
 * is left. The effect is applied in each flight's arrival callback, not by the routine.
 */
namespace Tallowmere.Ravelstone.Skill;

/// <summary>A delivery that flies to its targets.</summary>
public interface ISkillAnimation
{
    SkillAnimation Animation { get; }
}

/// <summary>Sends one projectile to each target, and applies the effect where it arrives.</summary>
public sealed class AnimatedSkillBehaviour : CoreSkillBehaviour, ISkillAnimation, ISkillTarget
{
    public required SkillAnimation Animation { get; set; }
    public Template? HitParticle { get; init; }

    [SoundKey]
    public string? HitSoundKey { get; init; }

    [SubclassPicker]
    public TargetingBase Target { get; set; } = new Single();

    public override CoreSkillBehaviour Prototype()
    {
        var copy = (AnimatedSkillBehaviour)base.Prototype();
        copy.Animation = Animation.Prototype();
        copy.Target = Target.Prototype();
        return copy;
    }

    public override bool CanReach(ISkillModel model) => FindTargets(model) is not [];

    public override void Execute(ISkillModel model)
    {
        var targets = FindTargets(model);
        // Without targets no routine starts, so the cast has to be completed here.
        if (targets is [])
            Complete();
        else
            RoutineRunner.Instance.StartRoutine(Deliver(model, targets));
    }

    EnemyUnitBehavior[] FindTargets(ISkillModel model)
    {
        Target.Init(model);
        return Target.GetTargets<EnemyUnitBehavior>();
    }

    IEnumerator<Wait> Deliver(ISkillModel model, EnemyUnitBehavior[] targets)
    {
        yield return Wait.RealSeconds(Delay);
        // Targets destroyed during the delay are dropped before indexing: if the first of three is
        // gone, the others get paths 0 and 1. ToList launches the flights here, once.
        var flights = targets.Where(target => target.Exists()).Select((target, index) => Launch(model, target.SceneObject, index)).ToList();

        // A projectile is gone once it has arrived, so this also ends a cast whose projectile was lost on the way.
        yield return Wait.While(() => flights.Exists(static flight => flight.Exists()));
        Complete();
    }

    Projectile Launch(ISkillModel model, SceneObject target, int pathIndex)
    {
        // Each flight needs its own copy, since the model is used only on arrival; one shared
        // model would by then hold the last target for all.
        var aimed = model.Prototype();
        aimed.Target = target;
        var end = TargetingBase.GetPosition(target);
        return Animation.Create(model.StartPosition, end, pathIndex, () =>
        {
            Apply(aimed);
            if (HitParticle?.Spawn(end) is { } impact)
                Log.Info($"After Created{impact.Name}");
            Sounds.Play(HitSoundKey);
        });
    }
}
