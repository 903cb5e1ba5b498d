namespace Tallowmere.Ravelstone.Skill;

/// <summary>Who casts a skill, from where and on whom.</summary>
public interface ISkillModel : IPrototype<ISkillModel>
{
    SceneObject? Owner { get; set; }
    SceneObject? Target { get; set; }
    Vector2 StartPosition { get; set; }
    SpellTargetingManager TargetManager { get; }
    DependencyResolver Resolver { get; }
    Enums.BlockColor BlockColor { get; }
}

/// <summary>The context of a cast in a battle.</summary>
public sealed class CoreSkillModel : ISkillModel
{
    public SceneObject? Owner { get; set; }
    public SceneObject? Target { get; set; }
    public Vector2 StartPosition { get; set; }
    public SpellTargetingManager TargetManager { get; init; } = SpellTargetingManager.Instance;
    public required DependencyResolver Resolver { get; init; }
    public Enums.BlockColor BlockColor { get; init; }

    /// <summary>For a cast that belongs to no hero: it is grey, and rises from the middle of the board.</summary>
    public static CoreSkillModel FromBoard(Grid board, DependencyResolver resolver) =>
        new() { BlockColor = Enums.BlockColor.Gray, Resolver = resolver, StartPosition = board.GetGridCenterPosition() };

    public ISkillModel Prototype() => (ISkillModel)MemberwiseClone();
}
