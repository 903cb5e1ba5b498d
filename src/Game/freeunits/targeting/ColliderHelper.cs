namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>Relays the trigger contacts of its object's collider to strategies, which are not components.</summary>
public sealed class ColliderHelper : Component, IContactListener
{
    public Signal<SceneObject> TriggerEnter2D { get; } = new();
    public Signal<SceneObject> TriggerStay2D { get; } = new();
    public Signal<SceneObject> TriggerExit2D { get; } = new();

    Collider Collider => field ??= this.Require<Collider>();

    /// <summary>The first relay on or under an object, or else a copy of the template put under it.</summary>
    public static ColliderHelper FindOrAdd(ISceneNode owner, Template<ColliderHelper>? template) =>
        owner.GetInChildren<ColliderHelper>() ?? template?.Spawn(owner)
        ?? throw new InvalidOperationException($"{owner.SceneObject.Path} has no trigger relay, and there is no template for one.");

    public bool IsTouchingLayers(LayerMask mask) => Collider.IsTouching(mask);

    public List<SceneObject> OverlapCollider(LayerMask mask) => Collider.Overlaps(mask).ConvertAll(other => other.SceneObject);

    void IContactListener.OnTriggerBegan(Collider other) => TriggerEnter2D.Raise(other.SceneObject);

    void IContactListener.OnTriggerHeld(Collider other) => TriggerStay2D.Raise(other.SceneObject);

    void IContactListener.OnTriggerEnded(Collider other) => TriggerExit2D.Raise(other.SceneObject);
}
