using System.Globalization;
using System.Text;

namespace Tallowmere.Engine;

/// <summary>A log written as it happens. A full file becomes "name.old", replacing the one before, and a new one begins.</summary>
public sealed class LogFile(string path, int maxBytes = 1 << 20) : IDisposable
{
    readonly Lock gate = new();
    FileStream? stream;

    /// <summary>May be called from any thread. A line that the disk refuses is dropped: the log never stops the game.</summary>
    public void Write(DateTime time, LogEntry entry)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{time:yyyy-MM-dd HH:mm:ss.fff} {entry.Level,-7} {entry.Message}\n");
        var line = Encoding.UTF8.GetBytes(text);
        lock (gate)
        {
            try
            {
                Append(line.AsSpan(0, Math.Min(line.Length, maxBytes)));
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
        stream ??= Open();
        if (stream.Position + line.Length > maxBytes)
        {
            Close();
            File.Move(path, path + ".old", overwrite: true);
            stream = Open();
        }

        stream.Write(line);
    }

    FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
