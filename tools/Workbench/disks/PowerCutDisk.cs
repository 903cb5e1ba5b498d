using System.Text;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>A disk in memory that loses in a power cut whatever was not flushed: the bytes of a file until the file is
/// flushed, and a name created, renamed or deleted until its folder is.</summary>
/// <remarks>Every write, flush, rename and deletion is a point where the power may go; <see cref="AfterCut"/> gives the disk
/// as the next start would find it had the power gone at this moment. One folder only, which is all that a data folder needs.</remarks>
public sealed class PowerCutDisk : IFileSystem
{
    /// <summary>The names that the running game sees, and those that have reached the platter.</summary>
    readonly Dictionary<string, Contents> names;
    readonly Dictionary<string, Contents> flushedNames;

    /// <summary>The names created, renamed and deleted since the folder was last flushed, in order.</summary>
    readonly List<Action<Dictionary<string, Contents>>> unflushedNames = [];

    public PowerCutDisk()
        : this([])
    {
    }

    PowerCutDisk(Dictionary<string, Contents> names)
    {
        this.names = names;
        flushedNames = new(names);
    }

    /// <summary>The points so far at which the power may go.</summary>
    public int CutPoints { get; private set; }

    /// <summary>Called after each cut point, with its number.</summary>
    public event Action<int>? CutPointPassed;

    /// <summary>What a start after a power cut at this moment would find.</summary>
    /// <param name="kept">Which of the names not yet flushed outlast the cut. A disk may keep any of them and lose the
    /// others, and a rename whose file was lost moves nothing.</param>
    public PowerCutDisk AfterCut(CutNames kept = CutNames.Flushed)
    {
        var survivors = new Dictionary<string, Contents>(flushedNames);
        var dice = new Dice(CutPoints);
        foreach (var change in unflushedNames.Where(_ => kept == CutNames.All || (kept == CutNames.Some && dice.Fraction() < 0.5f)))
            change(survivors);
        foreach (var (name, contents) in survivors)
            survivors[name] = new Contents { Bytes = contents.Flushed, Flushed = contents.Flushed };
        return new PowerCutDisk(survivors);
    }

    /// <summary>The text of every file that the game sees, by name.</summary>
    public SortedDictionary<string, string> Texts(Func<string, bool> isWanted)
    {
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, contents) in names.Where(entry => isWanted(entry.Key)))
            texts[name] = Encoding.UTF8.GetString(contents.Bytes);
        return texts;
    }

    public string CreateFolder(string path) => path;

    public bool Exists(string path) => names.ContainsKey(NameOf(path));

    public long Length(string path) => Find(path).Bytes.Length;

    public Stream OpenRead(string path) => new MemoryStream(Find(path).Bytes, writable: false);

    /// <summary>Emptying a file that exists may lose its old bytes as well.</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes, bool flush)
    {
        var contents = FindOrCreate(path);
        contents.Flushed = [];
        contents.Bytes = bytes.ToArray();
        Passed();
        if (flush)
        {
            contents.Flushed = contents.Bytes;
            Passed();
        }
    }

    public void Append(string path, ReadOnlySpan<byte> bytes)
    {
        var contents = FindOrCreate(path);
        contents.Bytes = [.. contents.Bytes, .. bytes];
        Passed();
    }

    public void Move(string from, string to)
    {
        var contents = Find(from);
        (string From, string To) move = (NameOf(from), NameOf(to));
        names.Remove(move.From);
        names[move.To] = contents;
        unflushedNames.Add(folder =>
        {
            if (folder.Remove(move.From, out var moved))
                folder[move.To] = moved;
        });
        Passed();
    }

    public void Delete(string path)
    {
        var name = NameOf(path);
        if (names.Remove(name))
        {
            unflushedNames.Add(folder => folder.Remove(name));
            Passed();
        }
    }

    public void FlushFolder(string path)
    {
        flushedNames.Clear();
        foreach (var (name, contents) in names)
            flushedNames[name] = contents;
        unflushedNames.Clear();
        Passed();
    }

    public IEnumerable<string> FileNames(string folder) => [.. names.Keys];

    public IDisposable? TryLock(string path) => new MemoryStream();

    static string NameOf(string path) => Path.GetFileName(path);

    Contents Find(string path) =>
        names.GetValueOrDefault(NameOf(path)) ?? throw new FileNotFoundException($"Could not find file '{path}'.", path);

    Contents FindOrCreate(string path)
    {
        var name = NameOf(path);
        if (names.TryGetValue(name, out var contents))
            return contents;

        var created = names[name] = new Contents();
        unflushedNames.Add(folder => folder[name] = created);
        return created;
    }

    void Passed() => CutPointPassed?.Invoke(++CutPoints);

    sealed class Contents
    {
        public byte[] Bytes { get; set; } = [];
        public byte[] Flushed { get; set; } = [];
    }
}

/// <summary>Which of the names created, renamed and deleted since the folder was last flushed outlast a power cut.</summary>
public enum CutNames
{
    Flushed,
    All,

    /// <summary>Each one by chance, the same at the same cut point.</summary>
    Some,
}
