namespace Tallowmere.Engine;

/// <summary>A set of physics layers, by name. The default holds none.</summary>
public readonly struct LayerMask(params IEnumerable<string> layers)
{
    readonly string[]? layers = [.. layers];

    public bool Contains(string layer) => layers is not null && Array.IndexOf(layers, layer) >= 0;
}
