namespace Tallowmere.Ravelstone.Stage.State;

/// <summary>Base of a plain class that exists once in a run, from its first use on.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    static readonly RunLocal<T> Current = new(() => new T());

    public static T Instance => Current.Value;
}

/// <summary>Base of a component that exists once in a run: the first outlives its scene, a later copy destroys its object.</summary>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
    static readonly RunLocal<T?> Current = new();

    /// <summary>Null until one has been created, and once that one is destroyed.</summary>
    public static T? Instance => Current.Value.OrNull();

    /// <summary>False for a copy that is about to be destroyed.</summary>
    protected bool IsInstance => Current.Value == this;

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Enabled = false;
            SceneObject.Destroy();
            return;
        }

        Current.Value = (T)this;
        SceneObject.KeepAcrossScenes();
    }
}

/// <summary>Base of a component that is created on its first use, on an object of its own that outlives every scene.</summary>
public abstract class OnDemandBehaviour<T> : Component
    where T : OnDemandBehaviour<T>, new()
{
    static readonly RunLocal<T?> Current = new();

    public static T Instance => Current.Value.OrNull() ?? Create();

    static T Create()
    {
        var created = Current.Value = new T().On(typeof(T).Name);
        created.SceneObject.KeepAcrossScenes();
        return created;
    }
}
