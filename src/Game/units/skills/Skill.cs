namespace Tallowmere.Ravelstone.Skill;

/// <summary>Something that is never used itself, only copied.</summary>
public interface IPrototype<out T>
{
    T Prototype();
}

/// <summary>A hero's skill, a row spell or the bonus skill: a delivery with its effect, and the context of one caster.</summary>
public sealed class Skill : IPrototype<Skill>, IChecked
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public string Description { get; init; } = "";
    public required Sprite Icon { get; init; }
    [SubclassPicker]
    public required CoreSkillBehaviour Behaviour { get; init; }
    public ISkillModel Model { get; private set; } = null!;

    /// <summary>Whether the player's mark decides whom the skill reaches.</summary>
    public bool IsAimed => Behaviour is ISkillTarget { Target: not All };

    public Skill Prototype() => new() { Id = Id, Name = Name, Icon = Icon, Behaviour = Behaviour.Prototype() };

    public void Init(ISkillModel model) => Model = model;

    public void Execute() => Behaviour.Execute(Model);

    public void Check(ContentCheck check) => check.RequireStated(Description, Behaviour.Effect.Figures);
}

/// <summary>The asset that holds a skill.</summary>
public sealed class SkillSO
{
    public required Skill Entity { get; init; }
}
