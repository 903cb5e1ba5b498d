namespace Tallowmere.Engine;

/// <summary>The newest whole lines of a file, read from its end, so that a file of any size costs no more than what is kept.</summary>
static class FileTail
{
    /// <summary>At most <paramref name="maxBytes"/> bytes; none when not even the last line fits.</summary>
    public static byte[] Read(string path, int maxBytes) => Read(DiskFiles.Instance, path, maxBytes);

    /// <inheritdoc cref="Read(string, int)"/>
    public static byte[] Read(IFileSystem files, string path, int maxBytes)
    {
        using var file = files.OpenRead(path);

        // One byte more than is kept tells whether the first of them begins a line.
        var start = Math.Max(0, file.Length - maxBytes - 1);
        file.Position = start;
        var tail = new byte[file.Length - start];
        file.ReadExactly(tail);
        if (start == 0 && tail.Length <= maxBytes)
            return tail;

        var lineEnd = Array.IndexOf(tail, (byte)'\n');
        return lineEnd < 0 ? [] : tail[(lineEnd + 1)..];
    }

    /// <summary>Replaces <paramref name="destination"/> with the tail of <paramref name="source"/>, which may be the same file.</summary>
    public static void Keep(string source, string destination, int maxBytes) => Keep(DiskFiles.Instance, source, destination, maxBytes);

    /// <summary>As <see cref="Keep(string, string, int)"/>; the tail is flushed before it takes the name, and the name after,
    /// so a power cut finds the whole file or the whole tail.</summary>
    public static void Keep(IFileSystem files, string source, string destination, int maxBytes)
    {
        var temporary = destination + ".tmp";
        try
        {
            files.Write(temporary, Read(files, source, maxBytes), flush: true);
            files.Move(temporary, destination);
            files.FlushFolder(Path.GetDirectoryName(destination)!);
        }
        catch
        {
            files.Delete(temporary);
            throw;
        }
    }
}
