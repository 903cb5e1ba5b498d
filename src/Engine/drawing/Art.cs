namespace Tallowmere.Engine;

/// <summary>The pictures under content/art, by id: "ui/panel" is a file, "heroes/achilles#head" one part of a rig.</summary>
public static class Art
{
    static readonly RunLocal<Dictionary<string, Sprite>> Sprites = new(() => []);

    static string Folder => Path.Combine(Run.Current.Options.ContentFolder, "art");

    public static Sprite Get(string id) => Find(id) ?? throw new ArgumentException($"There is no picture \"{id}\".", nameof(id));

    public static bool Exists(string id) => Find(id) is not null;

    /// <summary>The ids of the files in a folder and below it, sorted.</summary>
    public static IEnumerable<string> List(string folder = "") =>
        Directory.EnumerateFiles(Path.Combine(Folder, folder), "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Folder, file), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>Reads every picture on a thread of its own, so that no frame has to. Reading costs far more than rasterising.</summary>
    public static void ReadAhead()
    {
        List<Sprite> files = [.. List().Select(Get)];
        Task.Factory.StartNew(Read, TaskCreationOptions.LongRunning);

        // A broken file ends this quietly, and is reported by the frame that draws it.
        void Read()
        {
            foreach (var sprite in files.SelectMany(file => file.Rig.Parts.Select(part => part.Sprite).Append(file)))
                _ = sprite.Drawing;
        }
    }

    /// <summary>
    /// Reads some pictures side by side on the thread pool, so that the frame that first shows them finds them read. A picture
    /// that cannot be read is left to the frame that draws it, which reports it.
    /// </summary>
    public static Task ReadAhead(IEnumerable<Sprite> sprites) => Task.Run(() => Parallel.ForEach(sprites, static sprite =>
    {
        try
        {
            _ = sprite.Drawing;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
        }
    }));

    static Sprite? Find(string id)
    {
        if (Sprites.Value.TryGetValue(id, out var known))
            return known;

        if (id.Split('#') is [var whole, var partName])
            return Find(whole)?.Rig.Parts.FirstOrDefault(part => part.Name == partName)?.Sprite;

        var file = Path.Combine(Folder, id + ".svg");
        return File.Exists(file) ? Sprites.Value[id] = new Sprite(id, new SvgFile(file)) : null;
    }
}
