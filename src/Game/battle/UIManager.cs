namespace Tallowmere.Ravelstone.Battle;

/// <summary>A scene's views, by the names of their classes.</summary>
public sealed class UIManager : Component
{
    internal List<ViewBase> _views = [];

    Dictionary<string, ViewBase> _viewMap = [];

    public void Init() => _viewMap = _views.ToDictionary(view => view.GetType().Name);

    /// <summary>Null for a view that the scene does not list, and for every view before <see cref="Init"/>.</summary>
    public T? GetView<T>()
        where T : class => _viewMap.GetValueOrDefault(typeof(T).Name) as T;

    /// <summary>A view that the scene cannot do without.</summary>
    public T RequireView<T>()
        where T : class => GetView<T>() ?? throw new InvalidOperationException($"The scene lists no {typeof(T).Name}.");
}
