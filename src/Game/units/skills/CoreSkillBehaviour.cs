namespace Tallowmere.Ravelstone.Skill;

/// <summary>The plain delivery: the effect takes hold after a moment, with no target and no flight.</summary>
public class CoreSkillBehaviour : IPrototype<CoreSkillBehaviour>
{
    protected const float Delay = 0.1f;

    Action? onCompleted;

    [SubclassPicker]
    public required BaseSkillEffect Effect { get; set; }

    /// <summary>The intro: shown on the casting panel, or on the hero's portrait.</summary>
    public Template? InvokeParticle { get; init; }

    [SoundKey]
    public string? InvokeSoundKey { get; init; }

    /// <summary>Shown on the hero's portrait while the skill can be cast.</summary>
    public Template? Ready { get; init; }

    /// <summary>Replaces the callback that every cast ends with.</summary>
    public CoreSkillBehaviour OnComplete(Action callback)
    {
        onCompleted = callback;
        return this;
    }

    public virtual CoreSkillBehaviour Prototype()
    {
        var copy = (CoreSkillBehaviour)MemberwiseClone();
        copy.Effect = Effect.Prototype();
        copy.onCompleted = null;
        return copy;
    }

    /// <summary>False when a cast would reach nobody now.</summary>
    public virtual bool CanReach(ISkillModel model) => true;

    public virtual void Execute(ISkillModel model) => RoutineRunner.Instance.PlayRoutine(Delay, () =>
    {
        Apply(model);
        Complete();
    });

    // Guarded, because the queue and the slots wait for the cast to complete whatever its effect does.
    protected void Apply(ISkillModel model) => Log.Guard(model, Effect.Prototype().Execute);

    protected void Complete() => onCompleted?.Invoke();
}
