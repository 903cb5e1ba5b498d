using System.Globalization;
using System.Text;

namespace Tallowmere.Engine;

/// <summary>A log written as it happens. A full file becomes "name.old", replacing the one before, and a new one begins.</summary>
/// <remarks>Both stay within the cap whatever size they were found at, and each run begins on a line of its own.</remarks>
public sealed class LogFile(string path, int maxBytes = 1 << 20) : IDisposable
{
    readonly Lock gate = new();
    readonly string oldPath = path + ".old";
    FileStream? stream;
    bool hasCappedOld;
    bool endsMidLine;

    /// <summary>May be called from any thread. A line that the disk refuses is dropped: the log never stops the game.</summary>
    public void Write(DateTime time, LogEntry entry)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{time:yyyy-MM-dd HH:mm:ss.fff} {entry.Level,-7} {entry.Message}\n");
        var line = Encoding.UTF8.GetBytes(text);
        lock (gate)
        {
            try
            {
                Append(line.AsSpan(0, Math.Min(line.Length, maxBytes - 1)));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    void Append(ReadOnlySpan<byte> line)
    {
        if (stream is null)
            CapOld();

        stream ??= Open();
        if (stream.Position + line.Length + 1 > maxBytes)
            Rotate();

        // A line cut short by a full disk, or by the end of the process, is not glued to the next one.
        if (endsMidLine)
            stream.Write("\n"u8);
        endsMidLine = false;
        stream.Write(line);
    }

    void Rotate()
    {
        var length = stream!.Length;
        Close();
        if (length <= maxBytes)
            File.Move(path, oldPath, overwrite: true);
        else
        {
            FileTail.Keep(path, oldPath, maxBytes);
            File.Delete(path);
        }

        stream = Open();
    }

    // An earlier version, or another program, may have left it at any size.
    void CapOld()
    {
        if (hasCappedOld)
            return;

        var old = new FileInfo(oldPath);
        if (old.Exists && old.Length > maxBytes)
            FileTail.Keep(oldPath, oldPath, maxBytes);
        hasCappedOld = true;
    }

    FileStream Open()
    {
        var opened = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        endsMidLine = opened.Length > 0 && LastByte() != '\n';
        return opened;
    }

    int LastByte()
    {
        using var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        reader.Position = reader.Length - 1;
        return reader.ReadByte();
    }

    void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
