namespace Tallowmere.Engine;

/// <summary>A piece of behaviour on a scene object. An exception in a call-in is logged and the frame goes on.</summary>
public abstract class Component : ISceneNode
{
    bool isCreated;
    bool isDying;
    List<Routine>? routines;

    public SceneObject SceneObject { get; private set; } = null!;
    public bool IsDestroyed { get; private set; }

    /// <summary>This component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in its scene.</summary>
    public bool IsRunning { get; private set; }

    public string Name => SceneObject.Name;

    /// <summary>The object as a UI rectangle, for components that sit on one.</summary>
    public UiRect UiRect => (UiRect)SceneObject;

    public Vector2 Position
    {
        get => SceneObject.Position;
        set => SceneObject.Position = value;
    }

    internal bool HasStarted { get; private set; }
    internal bool IsListedForUpdates { get; set; }

    /// <summary>Runs the first step at once. The routine ends when the object is deactivated or this component destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!SceneObject.IsActiveInScene || IsDestroyed)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static old => old.IsDone);
        routines.Add(routine);
        Run.Current.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Removes this component alone, at the end of the frame. <c>SceneObject.Destroy()</c> removes the whole object.</summary>
    public void DestroyComponent()
    {
        Enabled = false;
        Run.Current.LifeCycle.DestroyLater(this, 0);
    }

    internal void AttachTo(SceneObject owner)
    {
        if (SceneObject is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on {SceneObject.Path}.");
        SceneObject = owner;
    }

    internal void RefreshActivity()
    {
        // An object initialiser may set the switch before there is an object.
        if (SceneObject is null || IsDestroyed)
            return;

        if (SceneObject.IsActiveInScene && !isCreated)
        {
            isCreated = true;
            Log.Guard(this, static self => self.OnCreate());
        }

        if (!SceneObject.IsActiveInScene)
            StopAllRoutines();

        var shouldRun = Enabled && SceneObject.IsActiveInScene && !isDying;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Run.Current.LifeCycle.Enlist(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void CallStart()
    {
        HasStarted = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal void CallUpdate() => Log.Guard(this, static self => self.OnUpdate());

    internal void DestroyNow()
    {
        SceneObject.Remove(this);
        if (isDying)
            return;

        isDying = true;
        RefreshActivity();
        if (isCreated)
            Log.Guard(this, static self => self.OnDestroy());
        StopAllRoutines();
        IsDestroyed = true;
    }

    /// <summary>Once, when the object first becomes active in a scene.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update; everything that woke together with this component has been created by then.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }
}
