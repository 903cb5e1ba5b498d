namespace Tallowmere.Ravelstone.Skill;

/// <summary>What a skill does when it lands.</summary>
public interface ISkillEffect
{
    void Execute(ISkillModel model);
}

/// <summary>An effect that requirements may hold back.</summary>
public interface ISkillRequirement
{
    List<Requirement> Requirements { get; }

    bool Allow();
}

/// <summary>The base of all effects. Copies share their requirements, so a cooldown spans casts.</summary>
public abstract class BaseSkillEffect : ISkillEffect, ISkillRequirement, IPrototype<BaseSkillEffect>
{
    [SubclassPicker]
    public List<Requirement> Requirements { get; init; } = [];

    /// <summary>The numbers that the skill's description has to state, in order.</summary>
    public IEnumerable<float> Figures => Requirements.Select(requirement => requirement.Figure).Concat(OwnFigures);

    protected abstract IEnumerable<float> OwnFigures { get; }

    public bool Allow() => Requirements.TrueForAll(requirement => requirement.IsAllow());

    public virtual void Init(ISkillModel model)
    {
    }

    public abstract void Execute(ISkillModel model);

    public virtual BaseSkillEffect Prototype() => (BaseSkillEffect)MemberwiseClone();

    /// <summary>Asks the requirements and, when they all allow, tells them that the effect lands.</summary>
    protected bool TryLand()
    {
        if (!Allow())
            return false;

        Requirements.ForEach(requirement => requirement.Execute());
        return true;
    }
}

/// <summary>Several effects that land together, in order.</summary>
public sealed class SkillEffectGroup : BaseSkillEffect
{
    [SubclassPicker]
    public required IReadOnlyList<BaseSkillEffect> Effects { get; init; }

    protected override IEnumerable<float> OwnFigures => Effects.SelectMany(effect => effect.Figures);

    public override void Execute(ISkillModel model)
    {
        if (!TryLand())
            return;

        foreach (var effect in Effects)
        {
            effect.Init(model);
            effect.Execute(model);
        }
    }

    public override BaseSkillEffect Prototype() =>
        new SkillEffectGroup { Requirements = Requirements, Effects = [.. Effects.Select(effect => effect.Prototype())] };
}
