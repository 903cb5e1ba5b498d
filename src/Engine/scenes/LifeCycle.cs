/*
 * Components enlist whenever they begin running, and the passes below drop those that have
 * stopped, so a component switched on again must enlist anew. Destruction is only noted on request
 * and carried out by a later pass, once the run's clock reaches the noted time.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tallowmere.Engine;

/// <summary>Starts, updates and destroys the components and objects of a run, each at its point in the frame.</summary>
sealed class LifeCycle
{
    static readonly ConcurrentDictionary<Type, bool> UpdatingTypes = new();

    readonly Queue<Component> unstarted = new();
    readonly List<Component> updating = [];
    readonly List<(ISceneNode Node, double Time)> doomed = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
            unstarted.Enqueue(component);

        if (!component.IsListedForUpdates && UpdatingTypes.GetOrAdd(component.GetType(), OverridesUpdate))
        {
            component.IsListedForUpdates = true;
            updating.Add(component);
        }
    }

    public void DestroyLater(ISceneNode node, float delay) => doomed.Add((node, Run.Clock.Time + delay));

    public void StartNewComponents()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // A component switched off and on before its start is queued twice; HasStarted lets
            // only the first entry through.
            if (component is { IsRunning: true, HasStarted: false })
                component.CallStart();
        }
    }

    public void UpdateComponents()
    {
        // Updates may enlist components, so the list can grow here; unstarted newcomers are passed
        // over.
        for (var i = 0; i < updating.Count; i++)
        {
            if (updating[i] is { IsRunning: true, HasStarted: true } component)
                component.CallUpdate();
        }

        // The assignment also clears the flag of stopped components, so that Enlist can list them
        // again.
        updating.RemoveAll(static component => !(component.IsListedForUpdates = component.IsRunning));
    }

    public void DestroyDueObjects()
    {
        // Destruction may doom more, so the list can grow under the loop.
        var now = Run.Clock.Time;
        for (var i = 0; i < doomed.Count; i++)
        {
            // Doomed at 10 with delay 2, a node stays until 12.
            if (doomed[i].Time > now)
                continue;

            (doomed[i].Node as SceneObject)?.DestroyNow();
            (doomed[i].Node as Component)?.DestroyNow();
        }

        doomed.RemoveAll(static entry => entry.Node.IsDestroyed);
    }

    static bool OverridesUpdate(Type type) =>
        type.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
}
