namespace Tallowmere.Engine;

/// <summary>The few file operations that the data folder needs, so that a test can stand in for the disk.</summary>
/// <remarks>Paths are whole. Failures are raised as the real disk raises them: <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/>.</remarks>
public interface IFileSystem
{
    /// <summary>Creates the folder when it is missing, and gives its full path.</summary>
    string CreateFolder(string path);

    bool Exists(string path);

    long Length(string path);

    Stream OpenRead(string path);

    /// <summary>Creates or empties the file and writes the bytes; unless <paramref name="flush"/> is set they may still be in memory.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes, bool flush);

    void Append(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames over whatever is at the destination.</summary>
    void Move(string from, string to);

    /// <summary>Nothing happens when there is no such file.</summary>
    void Delete(string path);

    /// <summary>Makes the names created, renamed and deleted in the folder outlast a power cut.</summary>
    void FlushFolder(string path);

    /// <summary>The names of the files directly in the folder, without the folder.</summary>
    IEnumerable<string> FileNames(string folder);

    /// <summary>Holds the file open for this process alone until the result is disposed. Null when another holds it.</summary>
    IDisposable? TryLock(string path);
}
