namespace Tallowmere.Engine;

/// <summary>Chained calls with which a builder declares a tree as one expression. Each returns what it was called on.</summary>
public static class Building
{
    /// <summary>Adds components to the object and children under it, in order; nulls are skipped.</summary>
    /// <remarks>A component that is not on an object yet is added to this one; any other node becomes a child.</remarks>
    public static T With<T>(this T node, params IEnumerable<ISceneNode?> parts)
        where T : ISceneNode
    {
        foreach (var part in parts)
        {
            if (part is Component { SceneObject: null } component)
                node.SceneObject.Add(component);
            else
                part?.SceneObject.SetParent(node, keepWorldPose: false);
        }

        return node;
    }

    /// <summary>Puts a new component on an object and goes on with the component.</summary>
    public static T On<T>(this T component, ISceneNode node)
        where T : Component => node.SceneObject.Add(component);

    /// <summary>Puts a new component on a new plain object of that name.</summary>
    public static T On<T>(this T component, string name)
        where T : Component => component.On(new SceneObject(name));

    public static T Named<T>(this T node, string name)
        where T : ISceneNode => node.Do(it => it.SceneObject.Name = name);

    public static T Hidden<T>(this T node)
        where T : ISceneNode => node.Do(it => it.SetActive(false));

    public static T OnLayer<T>(this T node, string layer)
        where T : ISceneNode => node.Do(it => it.SceneObject.Layer = layer);

    /// <summary>Sets the local position, or for a UI rectangle the offset from its anchor.</summary>
    public static T At<T>(this T node, float x, float y)
        where T : ISceneNode
    {
        if (node.SceneObject is UiRect rect)
            rect.AnchoredPosition = new Vector2(x, y);
        else
            node.SceneObject.LocalPosition = new Vector2(x, y);
        return node;
    }

    public static T Scaled<T>(this T node, float scale)
        where T : ISceneNode => node.Scaled(scale, scale);

    public static T Scaled<T>(this T node, float x, float y)
        where T : ISceneNode => node.Do(it => it.SceneObject.LocalScale = new Vector2(x, y));

    public static T Rotated<T>(this T node, float degrees)
        where T : ISceneNode => node.Do(it => it.SceneObject.LocalRotation = degrees);

    public static T Do<T>(this T node, Action<T> change)
        where T : ISceneNode
    {
        change(node);
        return node;
    }
}
