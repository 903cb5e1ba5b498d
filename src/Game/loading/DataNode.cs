namespace Tallowmere.Ravelstone.Loading;

/// <summary>A place in a content file.</summary>
public readonly record struct Source(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}

/// <summary>Something wrong with the content, and where.</summary>
public sealed record ContentError(Source Source, string Message)
{
    public override string ToString() => $"{Source}: {Message}";
}

/// <summary>A parsed value, with aliases and merges resolved. It never changes, so all runs share it.</summary>
abstract class DataNode(Source source)
{
    public Source Source { get; } = source;
}

/// <summary>A single value; its text is null for YAML's null.</summary>
sealed class ScalarNode(Source source, string? text) : DataNode(source)
{
    public string? Text { get; } = text;
}

/// <summary>A list of values.</summary>
sealed class SequenceNode(Source source, IReadOnlyList<DataNode> items) : DataNode(source)
{
    public IReadOnlyList<DataNode> Items { get; } = items;
}

/// <summary>Values by key, in the order written.</summary>
sealed class MappingNode(Source source, IReadOnlyList<DataEntry> entries) : DataNode(source)
{
    public IReadOnlyList<DataEntry> Entries { get; } = entries;

    public DataEntry? Find(string key) => Entries.FirstOrDefault(entry => entry.Name == key);

    public MappingNode Without(DataEntry unwanted) => new(Source, [.. Entries.Where(entry => entry != unwanted)]);
}

/// <summary>One key of a mapping with its value.</summary>
sealed class DataEntry(ScalarNode key, DataNode value)
{
    public ScalarNode Key { get; } = key;
    public DataNode Value { get; } = value;
    public string Name => Key.Text ?? "";
}
