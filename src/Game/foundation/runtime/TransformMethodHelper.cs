namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Creates and destroys effect objects for spells and perks, which are not in a scene themselves.</summary>
public sealed class TransformMethodHelper : OnDemandBehaviour<TransformMethodHelper>
{
    public SceneObject InstantiateObject(Template template, ISceneNode parent) =>
        Upright(template.Spawn(parent.SceneObject.Position, parent));

    public SceneObject InstantiateObject(Template template, Vector2 position) => Upright(template.Spawn(position));

    public void DestroyObject(ISceneNode? node) => node.OrNull()?.SceneObject.Destroy();

    static SceneObject Upright(SceneObject copy)
    {
        copy.Rotation = 0;
        return copy;
    }
}
