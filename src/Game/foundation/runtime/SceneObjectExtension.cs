namespace Tallowmere.Ravelstone.Stage;

/// <summary>Helpers over scene objects and lists of them.</summary>
public static class SceneObjectExtension
{
    /// <summary>Destroys every listed object, or the object of every listed component, and empties the list.</summary>
    public static void Destroy<T>(this List<T> nodes)
        where T : class, ISceneNode
    {
        foreach (var node in nodes)
            node.OrNull()?.SceneObject.Destroy();
        nodes.Clear();
    }

    public static T GetOrAddComponent<T>(this SceneObject owner)
        where T : Component, new() => owner.Get<T>() ?? owner.Add(new T());
}
