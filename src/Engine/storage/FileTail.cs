namespace Tallowmere.Engine;

/// <summary>The newest whole lines of a file, read from its end, so that a file of any size costs no more than what is kept.</summary>
static class FileTail
{
    /// <summary>At most <paramref name="maxBytes"/> bytes; none when not even the last line fits.</summary>
    public static byte[] Read(string path, int maxBytes)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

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
    public static void Keep(string source, string destination, int maxBytes)
    {
        var temporary = destination + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, Read(source, maxBytes));
            File.Move(temporary, destination, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }
}
