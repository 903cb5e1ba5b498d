using System.Diagnostics.CodeAnalysis;

namespace Tallowmere.Engine;

/// <summary>A scene object, or a component standing for the object that carries it.</summary>
public interface ISceneNode
{
    SceneObject SceneObject { get; }
    bool IsDestroyed { get; }
}

/// <summary>What can be asked of, or done to, an object and its components alike.</summary>
public static class SceneNodes
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this ISceneNode? node) => node is { IsDestroyed: false };

    /// <summary>Turns a destroyed node into null, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? node)
        where T : class, ISceneNode => node.Exists() ? node : null;

    public static void SetActive(this ISceneNode node, bool active) => node.SceneObject.IsActive = active;

    /// <summary>The first component on this object that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public static T? Get<T>(this ISceneNode node)
        where T : class
    {
        foreach (var component in node.SceneObject.ComponentSpan)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public static T Require<T>(this ISceneNode node)
        where T : class => node.Get<T>() ?? throw new InvalidOperationException($"{node.SceneObject.Path} has no {typeof(T).Name}.");

    /// <summary>Searches this object and then its ancestors.</summary>
    public static T? GetInParents<T>(this ISceneNode node)
        where T : class => node.Get<T>() ?? node.SceneObject.Parent?.GetInParents<T>();

    /// <summary>Searches this object and then, depth first, its descendants.</summary>
    public static T? GetInChildren<T>(this ISceneNode node, bool includeInactive = false)
        where T : class
    {
        if (node.Get<T>() is { } own)
            return own;

        foreach (var child in node.SceneObject.ChildSpan)
        {
            if ((includeInactive || child.IsActive) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public static List<T> GetAllInChildren<T>(this ISceneNode node, bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(node.SceneObject);
        return found;

        void Collect(SceneObject item)
        {
            foreach (var component in item.ComponentSpan)
            {
                if (component is T match)
                    found.Add(match);
            }

            foreach (var child in item.ChildSpan)
            {
                if (includeInactive || child.IsActive)
                    Collect(child);
            }
        }
    }

    /// <summary>This object and, depth first, its descendants.</summary>
    public static List<SceneObject> Tree(this ISceneNode node, bool includeInactive = false)
    {
        List<SceneObject> tree = [];
        Collect(node.SceneObject);
        return tree;

        void Collect(SceneObject item)
        {
            tree.Add(item);
            foreach (var child in item.ChildSpan)
            {
                if (includeInactive || child.IsActive)
                    Collect(child);
            }
        }
    }

    /// <summary>The child, active or not, at a path of names such as "Main/CloseButton".</summary>
    public static SceneObject? Find(this ISceneNode node, string path)
    {
        var found = node.SceneObject;
        foreach (var name in path.Split('/'))
            found = found?.Children.FirstOrDefault(child => child.Name == name);
        return found;
    }
}
