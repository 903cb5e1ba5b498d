namespace Tallowmere.Ravelstone.Loading;

/// <summary>The configuration assets of the current run. Every run gets its own objects, since some of them keep state.</summary>
public static class Content
{
    internal static readonly Lazy<ILookup<string, Type>> Classes = new(() =>
        typeof(Content).Assembly.GetTypes().Concat(typeof(GameRun).Assembly.GetExportedTypes()).ToLookup(type => type.Name));

    static readonly RunLocal<Binder?> Bound = new();

    public static int Count => Assets.Count;

    static List<Asset> Assets => Current.Assets;

    static Binder Current
    {
        get
        {
            if (Bound.Value is null)
                Load();
            return Bound.Value!;
        }
    }

    /// <summary>
    /// Reads and parses a content folder's files, on any thread and before any run, so that a <see cref="Load"/> that comes later
    /// finds them ready.
    /// </summary>
    public static void ReadAhead(string contentFolder)
    {
        // Listing the classes loads every type of the game, which need not wait for the parse.
        Parallel.Invoke(() => _ = DataFile.AllIn(contentFolder), () => _ = Classes.Value);
    }

    /// <summary>Binds the run's content folder; the first use of an asset does so too.</summary>
    /// <exception cref="InvalidDataException">Some of the content cannot be bound.</exception>
    public static void Load()
    {
        var binder = Bind(DataFile.AllIn(Run.Current.Options.ContentFolder), Classes.Value);
        if (binder.Errors is [_, ..] errors)
            throw new InvalidDataException($"The content has errors:\n{string.Join('\n', errors.Distinct())}");
        binder.LetGoOfSources();
    }

    /// <summary>
    /// Lets go of the parsed files that the process keeps for the runs to come, once its run has bound them; for a host that plays
    /// one run. A run after it parses its folder again.
    /// </summary>
    public static void ForgetParsedFiles() => DataFile.ForgetAll();

    /// <summary>Binds the run's content folder, runs every check on it and builds every recipe.</summary>
    public static IReadOnlyList<ContentError> Check() => Check(DataFile.AllIn(Run.Current.Options.ContentFolder), Classes.Value);

    public static T Get<T>(string id) => Current.Find(typeof(T), id) is [var asset]
        ? (T)asset.Value!
        : throw new KeyNotFoundException($"The content has no single {typeof(T).Name} \"{id}\".");

    /// <summary>The only asset of its class.</summary>
    public static T Single<T>() => All<T>() is [var only]
        ? only
        : throw new InvalidOperationException($"The content must have exactly one {typeof(T).Name}.");

    /// <summary>In the order of their files' names, and then as written.</summary>
    public static IReadOnlyList<T> All<T>() => [.. Assets.Select(asset => asset.Value).OfType<T>()];

    /// <summary>The template of the recipe with that id.</summary>
    public static Template Template(string id) => Get<TemplateRecipe>(id).AsTemplate();

    public static Template<T> Template<T>(string id)
        where T : Component => Get<TemplateRecipe>(id).AsTemplate<T>();

    internal static IReadOnlyList<ContentError> Check(IEnumerable<DataFile> files, ILookup<string, Type> classes)
    {
        var binder = Bind(files, classes);
        var errors = binder.Errors;
        var isWhollyBound = errors.Count == 0;
        var assets = All<object>();
        HashSet<(string, string)> claims = [];
        foreach (var (source, check) in binder.Checks)
        {
            try
            {
                check(new ContentCheck(assets, message => errors.Add(new ContentError(source, message))) { Claims = claims });
            }
            catch (Exception exception)
            {
                // A check that trips over a half-bound object would only repeat an error that is already listed.
                if (isWhollyBound)
                    errors.Add(new ContentError(source, exception.Message));
            }
        }

        return [.. errors.Distinct().OrderBy(error => error.Source.File, StringComparer.Ordinal).ThenBy(error => error.Source.Line)];
    }

    static Binder Bind(IEnumerable<DataFile> files, ILookup<string, Type> classes)
    {
        var binder = Bound.Value = new Binder(classes);
        binder.BindAll(files);
        foreach (var asset in binder.Assets)
        {
            if (asset is { ResourcePath: { } path, Value: { } value })
                Run.Resources.Add(path, value);
        }

        return binder;
    }
}
