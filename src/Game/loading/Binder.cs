namespace Tallowmere.Ravelstone.Loading;

/// <summary>Turns parsed files into objects. It collects errors and goes on, so that one pass finds them all.</summary>
/// <remarks>A file maps class names to assets by id. A class or id that starts with a dot is skipped: it only holds anchors.</remarks>
sealed partial class Binder(ILookup<string, Type> classes)
{
    const string SubclassKey = "type";
    const string ResourcePathKey = "resourcePath";

    readonly Dictionary<string, List<Asset>> assetsById = [];

    public List<Asset> Assets { get; } = [];
    public List<ContentError> Errors { get; } = [];

    /// <summary>What a thorough check has to look at once everything is bound.</summary>
    public List<(Source Source, Action<ContentCheck> Check)> Checks { get; } = [];

    public void BindAll(IEnumerable<DataFile> files)
    {
        foreach (var file in files)
        {
            Errors.AddRange(file.Errors);
            foreach (var group in NamedEntries(file.Root))
                DeclareClass(group);
        }

        foreach (var asset in Assets)
            ValueOf(asset);
    }

    /// <summary>
    /// Lets go of the parsed nodes and of the checks once every asset is bound: a run that has its objects reads neither again,
    /// and they are as large as the content files.
    /// </summary>
    public void LetGoOfSources()
    {
        Checks.Clear();
        Checks.TrimExcess();
        foreach (var asset in Assets)
            asset.LetGoOfData();
    }

    /// <summary>The assets with that id that can stand for a type; one of exactly that type hides those of its subclasses.</summary>
    public List<Asset> Find(Type type, string id)
    {
        var named = assetsById.GetValueOrDefault(id) ?? [];
        return named.Find(asset => asset.Type == type) is { } exact ? [exact] : named.FindAll(asset => asset.Type.IsAssignableTo(type));
    }

    IEnumerable<DataEntry> NamedEntries(DataNode? node)
    {
        if (node is MappingNode mapping)
            return mapping.Entries.Where(entry => !entry.Name.StartsWith('.'));

        if (node is not (null or ScalarNode { Text: null }))
            Fail(node.Source, "Expected a mapping of names.");
        return [];
    }

    void DeclareClass(DataEntry group)
    {
        var types = classes[group.Name].ToList();
        if (types is not [var type])
        {
            Fail(group.Key.Source, types is [] ? $"Unknown class \"{group.Name}\"." : $"Several classes are called \"{group.Name}\".");
            return;
        }

        foreach (var entry in NamedEntries(group.Value))
            Declare(entry, type);
    }

    void Declare(DataEntry entry, Type type)
    {
        var source = entry.Key.Source;
        var data = entry.Value is ScalarNode { Text: null } ? new MappingNode(source, []) : entry.Value;
        string? path = null;
        if (data is MappingNode mapping)
        {
            type = PickSubclass(ref mapping, type);
            if (mapping.Find(ResourcePathKey) is { } resource)
                (path, mapping) = (Bind(resource.Value, typeof(string)) as string, mapping.Without(resource));
            data = new MappingNode(source, mapping.Entries);
        }

        var named = assetsById.GetValueOrDefault(entry.Name) ?? (assetsById[entry.Name] = []);
        if (named.Find(other => other.Type == type) is { } first)
        {
            Fail(source, $"Duplicate {type.Name} id \"{entry.Name}\"; the first is at {first.Source}.");
            return;
        }

        if (path is not null && Assets.Find(other => other.ResourcePath == path) is { } holder)
            Fail(source, $"Duplicate resource path \"{path}\"; the first is at {holder.Source}.");

        named.Add(new Asset(entry.Name, source, type, data) { ResourcePath = path });
        Assets.Add(named[^1]);
    }

    /// <summary>Takes the "type" key out when it names a subclass; otherwise it is an ordinary field.</summary>
    Type PickSubclass(ref MappingNode mapping, Type type)
    {
        if (mapping.Find(SubclassKey) is not { Value: ScalarNode { Text: { } name } } entry
            || classes[name].FirstOrDefault(type.IsAssignableFrom) is not { } subclass)
        {
            return type;
        }

        mapping = mapping.Without(entry);
        return subclass;
    }

    object? ValueOf(Asset asset)
    {
        if (!asset.IsBindingStarted)
        {
            asset.IsBindingStarted = true;
            asset.Value = asset.Data is MappingNode mapping ? BindObject(mapping, asset.Type, asset) : Bind(asset.Data!, asset.Type);
        }

        return asset.Value;
    }

    object? Refer(Source source, Type type, string id) => Find(type, id) switch
    {
        [] => Fail(source, $"Unknown {type.Name} id \"{id}\"."),
        [var asset] => ValueOf(asset) ?? Fail(source, $"The {type.Name} \"{id}\" has errors, or needs itself to be made."),
        var several => Fail(source, $"The id \"{id}\" could mean {string.Join(" or ", several.Select(asset => asset.Type.Name))}."),
    };

    object? Fail(Source source, string message)
    {
        Errors.Add(new ContentError(source, message));
        return null;
    }
}
