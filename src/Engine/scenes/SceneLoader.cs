namespace Tallowmere.Engine;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,
    Additive,
}

/// <summary>Loads and unloads scenes. A request takes effect at the start of the next frame. The scene loaded last is active.</summary>
public sealed class SceneLoader
{
    readonly List<SceneDefinition> definitions = [];
    readonly List<Scene> loaded = [];
    readonly Queue<Action> requests = new();

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene>? ActiveSceneChanged;

    public IReadOnlyList<SceneDefinition> Definitions => definitions;
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>How many scenes have been unloaded so far, so that what draws can tell when the pictures of one went out of use.</summary>
    public int Unloads { get; private set; }

    /// <summary>Where objects without a parent go.</summary>
    public Scene Active => loaded is [.., var last] ? last : Persistent;

    /// <summary>Holds the objects that are kept across loads.</summary>
    public Scene Persistent { get; } = new("Persistent", -1);

    /// <summary>Scenes get their build indices in the order they are registered.</summary>
    public void Register(params IEnumerable<SceneDefinition> scenes) => definitions.AddRange(scenes);

    public void Load(string name, LoadMode mode = LoadMode.Single)
    {
        var index = definitions.FindIndex(scene => scene.Name == name);
        Load(index >= 0 ? index : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name)), mode);
    }

    public void Load(int buildIndex, LoadMode mode = LoadMode.Single)
    {
        var definition = definitions[buildIndex];
        requests.Enqueue(() => LoadNow(definition, buildIndex, mode));
    }

    public void Unload(string name) => requests.Enqueue(() =>
    {
        var active = Active;
        if (loaded.Find(scene => scene.Name == name) is { } scene)
            UnloadNow(scene);
        if (Active != active)
            ActiveSceneChanged?.Invoke(Active);
    });

    /// <summary>Every object of every scene, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects(bool includeInactive = false) =>
        AllRoots(includeInactive).SelectMany(root => root.Tree(includeInactive));

    /// <summary>The first active object of that name.</summary>
    public SceneObject? FindObject(string name) => AllObjects().FirstOrDefault(item => item.Name == name);

    public T? Find<T>(bool includeInactive = false)
        where T : class => AllRoots(includeInactive).Select(root => root.GetInChildren<T>(includeInactive)).OfType<T>().FirstOrDefault();

    public IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class => AllRoots(includeInactive).SelectMany(root => root.GetAllInChildren<T>(includeInactive));

    internal void ApplyRequests()
    {
        // What the notifications request in turn waits for the next frame.
        for (var count = requests.Count; count > 0; count--)
            Log.Guard(requests.Dequeue());
    }

    IEnumerable<SceneObject> AllRoots(bool includeInactive) =>
        loaded.Append(Persistent).SelectMany(scene => scene.Roots).Where(root => includeInactive || root.IsActive);

    void LoadNow(SceneDefinition definition, int buildIndex, LoadMode mode)
    {
        while (mode == LoadMode.Single && loaded is [.., var old])
            UnloadNow(old);

        var scene = new Scene(definition.Name, buildIndex);
        loaded.Add(scene);

        // One root, so that the whole scene is in place and can be searched before its first component wakes.
        new SceneObject(definition.Name).With(definition.Build()).MoveToScene(scene);
        Log.Info($"Loaded scene {scene.Name}.");

        ActiveSceneChanged?.Invoke(scene);
        SceneLoaded?.Invoke(scene);
    }

    void UnloadNow(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
            root.IsActive = false;
        while (scene.Roots is [.., var root])
            root.DestroyNow();

        loaded.Remove(scene);
        Unloads++;
        SceneUnloaded?.Invoke(scene);
    }
}
