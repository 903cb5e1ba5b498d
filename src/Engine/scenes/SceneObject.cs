using System.Runtime.InteropServices;

namespace Tallowmere.Engine;

/// <summary>A named node of a scene's tree that carries components. It lies dormant until it joins a scene.</summary>
public partial class SceneObject(string name = "Object") : ISceneNode
{
    static readonly RunLocal<int> LastId = new();

    // Lists for switching trees on and off, used again so that showing or hiding an object allocates nothing. Call-ins may
    // switch other trees while one list is in use, so there are as many as there are switches under way. They are the thread's,
    // not the run's, since they hold nothing between switches and a tree may be switched off when no run is going.
    [ThreadStatic]
    static Stack<List<Component>>? spareLists;

    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    public string Name { get; set; } = name;

    /// <summary>Unique within the run, and never 0.</summary>
    public int Id { get; } = ++LastId.Value;

    /// <summary>The physics layer of this object's colliders.</summary>
    public string Layer { get; set; } = "Default";

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public Scene? Scene => Parent is null ? RootOf : Parent.Scene;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";
    public bool IsDestroyed { get; private set; }

    /// <summary>This object's own switch.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>In a scene, with its own switch and those of all its ancestors on.</summary>
    public bool IsActiveInScene { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    SceneObject ISceneNode.SceneObject => this;

    // For walks of the whole tree that change nothing in it.
    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    Scene? RootOf { get; set; }
    List<SceneObject>? Siblings => Parent?.children ?? RootOf?.RootList;
    bool ShouldBeActive => IsActive && !IsDestroyed && (Parent?.IsActiveInScene ?? RootOf is not null);

    /// <summary>Adds a component and returns it; on an active object it is created and enabled at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.RefreshActivity();
        return component;
    }

    /// <summary>Moves this object under another, or with null to the top of its scene.</summary>
    public void SetParent(ISceneNode? parent, bool keepWorldPose = true)
    {
        var (position, rotation, scale) = (Position, Rotation, Scale);
        Link(parent?.SceneObject, parent is null ? Scene : null);
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Puts a freshly built tree at the top of the active scene and wakes it.</summary>
    public void AddToScene() => MoveToScene(Run.Scenes.Active);

    /// <summary>Lifts this object out of its scene, so that it lives until the run ends.</summary>
    public void KeepAcrossScenes() => MoveToScene(Run.Scenes.Persistent);

    /// <summary>Destroys this object and its children at the end of the frame in which the delay, in game time, runs out.</summary>
    public void Destroy(float delay = 0) => Run.Current.LifeCycle.DestroyLater(this, delay);

    /// <summary>Detaches every child at once, so that layouts and counts no longer see them, and destroys it.</summary>
    public void DestroyChildren()
    {
        while (children is [.., var child])
        {
            child.IsActive = false;
            child.SetParent(null);
            child.Destroy();
        }
    }

    public override string ToString() => Name;

    internal void MoveToScene(Scene scene)
    {
        Link(null, scene);
        RefreshActivity();
    }

    internal void Remove(Component component) => components.Remove(component);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsActive = false;
        while (components is [var component, ..])
            component.DestroyNow();
        while (children is [.., var child])
            child.DestroyNow();

        // Whoever still holds this object reads the place where it last stood.
        var position = Position;
        Link(null, null);
        Position = position;
        IsDestroyed = true;
    }

    void Link(SceneObject? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        (Parent, RootOf) = (parent, scene);
        Siblings?.Add(this);
        Invalidate();

        if (parent is { IsDestroyed: true })
            Destroy();
    }

    void RefreshActivity()
    {
        var active = ShouldBeActive;
        if (active == IsActiveInScene)
            return;

        // The whole tree takes its new state before any component hears of it, since call-ins may switch or move parts of it.
        var spare = spareLists ??= new();
        var affected = spare.TryPop(out var list) ? list : [];
        SpreadActivity(active, affected);
        foreach (var component in affected)
            component.RefreshActivity();
        affected.Clear();
        spare.Push(affected);
    }

    void SpreadActivity(bool active, List<Component> affected)
    {
        IsActiveInScene = active;
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.IsActiveInScene != child.ShouldBeActive)
                child.SpreadActivity(active, affected);
        }
    }
}
