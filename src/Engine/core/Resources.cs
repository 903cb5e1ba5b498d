namespace Tallowmere.Engine;

/// <summary>Assets that the game looks up by path while it runs.</summary>
public sealed class Resources
{
    readonly Dictionary<string, object> assets = [];

    public void Add(string path, object asset) => assets[Normalise(path)] = asset;

    public T? Load<T>(string path)
        where T : class => assets.GetValueOrDefault(Normalise(path)) as T;

    static string Normalise(string path) => path.Replace('\\', '/');
}
