namespace Tallowmere.Ravelstone.Skill;

/// <summary>A condition on an effect.</summary>
public abstract class Requirement
{
    /// <summary>The number by which a description states it.</summary>
    public abstract float Figure { get; }

    public abstract bool IsAllow();

    /// <summary>Called when the effect lands.</summary>
    public virtual void Execute()
    {
    }
}

/// <summary>Allows an effect so many times in a hundred.</summary>
public sealed class ChanceToApply : Requirement
{
    public float Chance { get; init; } = 100;
    public override float Figure => Chance;

    public override bool IsAllow() => Chance > Run.Random.Range(0, 100);
}

/// <summary>Holds an effect back for some seconds of real time after it has landed.</summary>
public sealed class CoolDown : Requirement
{
    bool allow = true;

    public float Cooldown { get; init; } = 1;
    public override float Figure => Cooldown;

    public override bool IsAllow() => allow;

    public override void Execute()
    {
        allow = false;
        RoutineRunner.Instance.PlayRoutine(Cooldown, () => allow = true);
    }
}
