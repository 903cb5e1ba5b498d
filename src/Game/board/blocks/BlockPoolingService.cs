namespace Tallowmere.Ravelstone.Board;

/// <summary>A fixed number of cell objects that a shape borrows and gives back.</summary>
public sealed class BlockPoolingService(int capacity, Template template, SceneObject parent)
{
    readonly Stack<SceneObject> poolingObjects = new();
    readonly List<SceneObject> usedObjects = [];
    int size;

    public void Init()
    {
        while (size < capacity)
            Create();
    }

    public void Create()
    {
        poolingObjects.Push(template.Spawn(parent).Hidden());
        size++;
    }

    public bool CanSpawn()
    {
        if (size < capacity)
            Create();
        return poolingObjects.Count > 0;
    }

    /// <summary>An active object at the parent's position, or null when all are in use.</summary>
    public SceneObject? GetAvailable()
    {
        if (!CanSpawn())
            return null;

        var item = poolingObjects.Pop();
        usedObjects.Add(item);
        item.LocalPosition = Vector2.Zero;
        item.IsActive = true;
        return item;
    }

    public void Release(SceneObject item)
    {
        if (usedObjects.Remove(item))
            poolingObjects.Push(item.Hidden());
    }

    public void ReleaseAll()
    {
        while (usedObjects is [.., var item])
            Release(item);
    }
}
