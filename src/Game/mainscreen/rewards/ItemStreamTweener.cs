namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>Sends copies of an icon along one way, one after another.</summary>
public sealed class ItemStreamTweener : Component
{
    internal SceneObject Container = null!;
    internal Ease ease;
    internal float destroyDelay;

    /// <summary>The path lists its start, then for each Bezier segment its end and its two control points.</summary>
    public void CreateSequence(Template template, int count, Vector2[] path, float duration, float interval, Action? onArrival = null)
    {
        var route = Route.Bezier(path);
        for (var i = 0; i < count; i++)
        {
            var icon = template.Spawn(path[0], Container);
            icon.MoveAlong(route, duration).Eased(ease).Delayed(i * interval).OnComplete(() =>
            {
                icon.Destroy(destroyDelay);
                onArrival?.Invoke();
            });
        }
    }

    public void CreateSequence(Template template, int count, Vector2 origin, Vector2 destination, float duration, float interval) =>
        CreateSequence(template, count, [origin, destination, origin, destination], duration, interval);
}
