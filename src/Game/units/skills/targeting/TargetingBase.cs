namespace Tallowmere.Ravelstone.Skill;

/// <summary>Chooses whom a skill reaches.</summary>
public interface ISkillTargeting
{
    T[] GetTargets<T>()
        where T : Component;
}

/// <summary>A delivery that chooses targets.</summary>
public interface ISkillTarget
{
    TargetingBase Target { get; }

    void Init(ISkillModel model) => Target.Init(model);
}

/// <summary>The base of the ways to choose targets.</summary>
public abstract class TargetingBase : ISkillTargeting, IPrototype<TargetingBase>
{
    ISkillModel model = null!;

    protected SpellTargetingManager Manager => model.TargetManager;

    /// <summary>The current wave's enemy grid.</summary>
    protected Grid Grid { get; private set; } = null!;

    /// <summary>The point that flights aim at.</summary>
    public static Vector2 GetPosition(SceneObject target) => target.Get<Collider>()?.Center ?? target.Position;

    public void Init(ISkillModel model)
    {
        this.model = model;
        Grid = model.Resolver.GetAs<Grid>(DependencyResolver.GridKey)!;
    }

    public Vector2 GetGridPosition(SceneObject target) => Grid.GetWorldPosition(target.Position) + (Grid.CellSize / 2);

    public abstract T[] GetTargets<T>()
        where T : Component;

    public TargetingBase Prototype() => (TargetingBase)MemberwiseClone();
}

/// <summary>The marked enemy, or else the weakest.</summary>
public sealed class Single : TargetingBase
{
    public override T[] GetTargets<T>() => Manager.GetTargetAs<T>() is { } target ? [target] : [];
}

/// <summary>Every enemy.</summary>
public sealed class All : TargetingBase
{
    public override T[] GetTargets<T>() => Manager.GetAllTargetAs<T>();
}
