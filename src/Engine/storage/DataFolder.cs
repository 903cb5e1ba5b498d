using System.Text;

namespace Tallowmere.Engine;

/// <summary>The folder that holds everything a player's installation stores.</summary>
public sealed class DataFolder(string path)
{
    // How a file that is locked elsewhere is reported on Linux, macOS and Windows.
    static readonly int[] LockedElsewhere = [11, 35, unchecked((int)0x80070020)];

    /// <summary>The named file has changed: a process that died now would leave the folder as it is.</summary>
    public event Action<string>? Replaced;

    public string Root { get; } = Directory.CreateDirectory(path).FullName;

    internal UndoRecord Undo => field ??= new UndoRecord(this);

    public string PathOf(string fileName) => Path.Combine(Root, fileName);

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    public string Read(string fileName) => File.ReadAllText(PathOf(fileName));

    /// <summary>Claims the folder until the result is disposed or the process ends, however it ends. Null when it is taken.</summary>
    public IDisposable? TryLock()
    {
        try
        {
            return new FileStream(PathOf(".lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (LockedElsewhere.Contains(exception.HResult))
        {
            return null;
        }
    }

    /// <summary>Replaces a file atomically: whenever the process dies, the old text or the new one is there, whole.</summary>
    public void Write(string fileName, string text)
    {
        Undo.Remember(fileName);
        Replace(fileName, text);
    }

    /// <summary>Renames an unusable file to "name.damaged", or "name.damaged.2" and so on when that is taken.</summary>
    public void KeepAside(string fileName)
    {
        var aside = fileName + ".damaged";
        for (var number = 2; Exists(aside); number++)
            aside = $"{fileName}.damaged.{number}";

        try
        {
            File.Move(PathOf(fileName), PathOf(aside));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep {fileName} aside: {exception.Message}");
        }
    }

    internal void Replace(string fileName, string text, bool flushToDisk = true)
    {
        var temporary = PathOf(fileName + ".tmp");
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk);
        }

        File.Move(temporary, PathOf(fileName), overwrite: true);
        Replaced?.Invoke(fileName);
    }
}
