namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The real disk, made to refuse writes as a disk does: a file that is read-only or in use, a full disk, a disk that
/// turns read-only, or by chance.</summary>
public sealed class FaultyDisk(IFileSystem disk) : IFileSystem
{
    readonly Dictionary<string, SaveProblemKind> refused = [];
    SaveProblemKind? refusedEverywhere;

    public FaultyDisk()
        : this(DiskFiles.Instance)
    {
    }

    /// <summary>Bytes that may still be written; null for no limit. Deleting and replacing files makes room.</summary>
    public long? Room { get; set; }

    /// <summary>How many more writes, renames and deletions the disk takes before the whole folder turns read-only, as a disk
    /// does after an error; null for no end.</summary>
    public int? ChangesUntilReadOnly { get; set; }

    /// <summary>How often a write or a rename fails for no reason the game could know, and the dice that decide.</summary>
    public (float Chance, Dice Dice)? RandomFaults { get; set; }

    /// <summary>A file by name, or with no name the whole folder, refuses to be written or replaced.</summary>
    public void Refuse(SaveProblemKind kind, string? fileName = null)
    {
        if (fileName is null)
            refusedEverywhere = kind;
        else
            refused[fileName] = kind;
    }

    /// <summary>Lifts every refusal, and the limit on room.</summary>
    public void Mend()
    {
        refused.Clear();
        refusedEverywhere = null;
        Room = null;
        ChangesUntilReadOnly = null;
    }

    public string CreateFolder(string path) => disk.CreateFolder(path);

    public bool Exists(string path) => disk.Exists(path);

    public long Length(string path) => disk.Length(path);

    public Stream OpenRead(string path) => disk.OpenRead(path);

    public void Write(string path, ReadOnlySpan<byte> bytes, bool flush)
    {
        Check(path);
        var available = Room + LengthOf(path) ?? long.MaxValue;
        var written = (int)Math.Min(bytes.Length, available);
        disk.Write(path, bytes[..written], flush);
        if (Room is not null)
            Room = available - written;
        if (written < bytes.Length)
            throw Fault(SaveProblemKind.DiskFull, path);
    }

    public void Append(string path, ReadOnlySpan<byte> bytes)
    {
        Check(path);
        if (bytes.Length > Room)
            throw Fault(SaveProblemKind.DiskFull, path);
        disk.Append(path, bytes);
        Room -= bytes.Length;
    }

    public void Move(string from, string to)
    {
        Check(from, to);
        var freed = LengthOf(to);
        disk.Move(from, to);
        Room += freed;
    }

    public void Delete(string path)
    {
        Check(path);
        var freed = LengthOf(path);
        disk.Delete(path);
        Room += freed;
    }

    public void FlushFolder(string path) => disk.FlushFolder(path);

    public IEnumerable<string> FileNames(string folder) => disk.FileNames(folder);

    public IDisposable? TryLock(string path) => disk.TryLock(path);

    static Exception Fault(SaveProblemKind kind, string path) => kind switch
    {
        SaveProblemKind.DiskFull => new IOException("No space left on device.", 28),
        SaveProblemKind.ReadOnly => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        SaveProblemKind.InUse => new IOException(
            $"The process cannot access the file '{path}' because it is being used by another process.", unchecked((int)0x80070020)),
        _ => new IOException($"Input/output error on '{path}'.", 5),
    };

    void Check(params string[] paths)
    {
        if (ChangesUntilReadOnly is { } left)
            (ChangesUntilReadOnly, refusedEverywhere) = (left - 1, left > 0 ? refusedEverywhere : SaveProblemKind.ReadOnly);

        foreach (var path in paths)
        {
            if (refusedEverywhere is { } everywhere)
                throw Fault(everywhere, path);
            if (refused.TryGetValue(Path.GetFileName(path), out var kind))
                throw Fault(kind, path);
        }

        if (RandomFaults is var (chance, dice) && dice.Fraction() < chance)
            throw Fault(dice.Pick([SaveProblemKind.DiskFull, SaveProblemKind.ReadOnly, SaveProblemKind.InUse, SaveProblemKind.Other]), paths[0]);
    }

    long LengthOf(string path) => disk.Exists(path) ? disk.Length(path) : 0;
}
