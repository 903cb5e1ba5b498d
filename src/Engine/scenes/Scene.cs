namespace Tallowmere.Engine;

/// <summary>A scene's name and the builder of its top-level objects, which wake in the order given.</summary>
public sealed record SceneDefinition(string Name, Func<IEnumerable<ISceneNode>> Build);

/// <summary>A loaded scene.</summary>
public sealed class Scene(string name, int buildIndex)
{
    public string Name { get; } = name;
    public int BuildIndex { get; } = buildIndex;
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => Name;
}
