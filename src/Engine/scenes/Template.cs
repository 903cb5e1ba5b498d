namespace Tallowmere.Engine;

/// <summary>A recipe for a tree of objects. A copy is built whole and then woken, before it is returned.</summary>
public class Template(Func<ISceneNode> build)
{
    /// <summary>A dormant copy, for a builder to nest in a larger tree.</summary>
    public SceneObject Build() => build().SceneObject;

    /// <summary>A copy under a parent, or at the top of the active scene, keeping the local pose that the recipe gives it.</summary>
    public SceneObject Spawn(ISceneNode? parent = null) => Wake(Build(), parent);

    /// <summary>A copy at a world position.</summary>
    public SceneObject Spawn(Vector2 position, ISceneNode? parent = null)
    {
        // Placed while still switched off, so that its components wake where they will stand.
        var copy = Build();
        var isActive = copy.IsActive;
        copy.IsActive = false;
        Wake(copy, parent).Position = position;
        copy.IsActive = isActive;
        return copy;
    }

    static SceneObject Wake(SceneObject copy, ISceneNode? parent)
    {
        if (parent is null)
            copy.AddToScene();
        else
            copy.SetParent(parent, keepWorldPose: false);
        return copy;
    }
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Func<T> build) : Template(build)
    where T : Component
{
    public new T Build() => base.Build().Require<T>();

    public new T Spawn(ISceneNode? parent = null) => base.Spawn(parent).Require<T>();

    public new T Spawn(Vector2 position, ISceneNode? parent = null) => base.Spawn(position, parent).Require<T>();
}
