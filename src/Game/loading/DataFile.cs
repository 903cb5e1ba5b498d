/*
 * Reads YAML files into trees of scalar, sequence and mapping nodes that remember where they were
 * written. AllIn parses a whole folder in parallel and keeps the result for the process; within a
 * file, Read calls itself through ReadSequence and ReadMapping. Aliases and merge keys are
 * resolved on the way, so the binder meets neither. YAML mistakes are collected per file in Errors
 * instead of thrown.
 */
using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tallowmere.Ravelstone.Loading;

/// <summary>One parsed YAML file.</summary>
sealed class DataFile
{
    const string MergeKey = "<<";

    /// <summary>
    /// Threads that ask for one folder at once share the stored Lazy, so it is parsed once; an
    /// exception from Parse is kept too and thrown again until ForgetAll.
    /// </summary>
    static readonly ConcurrentDictionary<string, Lazy<DataFile[]>> Folders = new();

    readonly string name;
    readonly Dictionary<AnchorName, DataNode> anchors = [];
    readonly List<ContentError> errors = [];

    public DataFile(string name, string text)
    {
        this.name = name;
        try
        {
            var parser = new Parser(new StringReader(text));
            parser.Consume<StreamStart>();
            // An empty file has no document: Root stays null, and that is no error.
            if (!parser.TryConsume<DocumentStart>(out _))
                return;

            Root = Read(parser);
            // A second document fails at the StreamEnd below, which adds an error although Root is
            // already set.
            parser.Consume<DocumentEnd>();
            parser.Consume<StreamEnd>();
        }
        catch (YamlException exception)
        {
            errors.Add(new ContentError(At(exception.Start), exception.Message));
        }
        catch (InvalidOperationException)
        {
            // The parser gives no position for a bracket that is never closed.
            errors.Add(new ContentError(new Source(name, 1), "The file is not valid YAML; look for an unclosed bracket."));
        }
    }

    /// <summary>Null when the file is empty or cannot be parsed.</summary>
    public DataNode? Root { get; }

    public IReadOnlyList<ContentError> Errors => errors;

    /// <summary>Every YAML file under a folder, in order of name. A process parses a folder only once, unless it forgets it.</summary>
    public static IReadOnlyList<DataFile> AllIn(string folder) => Folders.GetOrAdd(folder, new Lazy<DataFile[]>(() => Parse(folder))).Value;

    public static void ForgetAll() => Folders.Clear();

    static DataFile[] Parse(string folder)
    {
        var paths = Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories);
        Array.Sort(paths, StringComparer.Ordinal);
        var files = new DataFile[paths.Length];
        // Each parse writes its own slot, so the sorted order holds whichever finishes first.
        Parallel.For(0, paths.Length, i =>
            files[i] = new DataFile("content/" + Path.GetRelativePath(folder, paths[i]).Replace('\\', '/'), File.ReadAllText(paths[i])));
        return files;
    }

    DataNode Read(IParser parser)
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new YamlException(alias.Start, alias.End, $"Unknown anchor \"{alias.Value}\".");
        }

        var start = parser.Consume<NodeEvent>();
        var source = At(start.Start);
        // Only unquoted text stands for null: "null" in quotes is a string of four letters.
        DataNode node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new ScalarNode(source, null),
            Scalar scalar => new ScalarNode(source, scalar.Value),
            SequenceStart => ReadSequence(parser, source),
            _ => ReadMapping(parser, source),
        };

        // Stored once the node is complete, so an alias inside its own anchor is unknown; a reused
        // name replaces the earlier node for later aliases.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    SequenceNode ReadSequence(IParser parser, Source source)
    {
        List<DataNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(Read(parser));
        return new SequenceNode(source, items);
    }

    MappingNode ReadMapping(IParser parser, Source source)
    {
        List<DataEntry> entries = [];
        List<DataNode> merges = [];
        HashSet<string> keys = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            // Both are read before the key is judged, so that the parser stands at the next key
            // even after an error.
            var key = Read(parser);
            var value = Read(parser);
            if (key is not ScalarNode { Text: { } text } scalar)
                errors.Add(new ContentError(key.Source, "A key must be a single value."));
            else if (!keys.Add(text))
                errors.Add(new ContentError(key.Source, $"Duplicate key \"{text}\"."));
            else if (text == MergeKey)
                merges.AddRange(value is SequenceNode several ? several.Items : [value]);
            else
                entries.Add(new DataEntry(scalar, value));
        }

        // Merges wait until the written keys are known, so those win wherever << stands: {<<: {a:
        // 1, b: 2}, b: 3} gives b: 3, a: 1. Among several merges the first wins.
        foreach (var merge in merges)
        {
            if (merge is MappingNode mapping)
                entries.AddRange(mapping.Entries.Where(entry => keys.Add(entry.Name)));
            else
                errors.Add(new ContentError(source, "Only a mapping can be merged."));
        }

        return new MappingNode(source, entries);
    }

    Source At(Mark mark) => new(name, (int)mark.Line);
}
