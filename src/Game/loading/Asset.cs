namespace Tallowmere.Ravelstone.Loading;

/// <summary>A named object of the content.</summary>
sealed class Asset(string id, Source source, Type type, DataNode data)
{
    public string Id { get; } = id;
    public Source Source { get; } = source;
    public Type Type { get; } = type;
    /// <summary>What it is bound from; null once the binding is done and the run has let go of it.</summary>
    public DataNode? Data { get; private set; } = data;

    /// <summary>The path under which the running game can load it, if any.</summary>
    public string? ResourcePath { get; init; }

    public bool IsBindingStarted { get; set; }

    /// <summary>Set as soon as the object exists, before it is filled, so that assets can refer to each other.</summary>
    public object? Value { get; set; }

    public void LetGoOfData() => Data = null;
}
