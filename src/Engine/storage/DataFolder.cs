using System.Text;

namespace Tallowmere.Engine;

/// <summary>The folder that holds everything a player's installation stores.</summary>
/// <remarks>The files written in one frame are saved together when it ends, whole or not at all. While the disk refuses them
/// they wait here, newest text by file, and the folder tries again every second, so nothing that a player did is lost while
/// the game runs; quitting tries once more.</remarks>
public sealed class DataFolder
{
    const double RetrySeconds = 1;

    readonly Dictionary<string, string> unsaved = [];
    readonly UndoRecord undo;
    bool isInFrame;
    double nextTry;

    public DataFolder(string path, IFileSystem? files = null)
    {
        Files = files ?? DiskFiles.Instance;
        Root = Files.CreateFolder(path);
        undo = new UndoRecord(Files, Root);
    }

    /// <summary>The named file has changed: a process that died now would leave the folder as it is.</summary>
    public event Action<string>? Replaced;

    public string Root { get; }

    public IFileSystem Files { get; }

    /// <summary>Why the latest changes are not on disk yet; null once they are.</summary>
    public SaveProblem? Problem { get; private set; }

    public string PathOf(string fileName) => Path.Combine(Root, fileName);

    public bool Exists(string fileName) =>
        unsaved.ContainsKey(fileName) || (undo.Before.TryGetValue(fileName, out var before) ? before is not null : Files.Exists(PathOf(fileName)));

    public string Read(string fileName)
    {
        if (Waiting(fileName) is { } text)
            return text;

        using var reader = new StreamReader(Files.OpenRead(PathOf(fileName)), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    public long Length(string fileName) =>
        Waiting(fileName) is { } text ? Encoding.UTF8.GetByteCount(text) : Files.Length(PathOf(fileName));

    /// <summary>Adds to the end of a file, at once and on its own. A file that waits to be saved takes the text with it.</summary>
    public void Append(string fileName, string text)
    {
        if (unsaved.TryGetValue(fileName, out var waiting))
            unsaved[fileName] = waiting + text;
        else
            Files.Append(PathOf(fileName), Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Claims the folder until the result is disposed or the process ends, however it ends. Null when it is taken.</summary>
    public IDisposable? TryLock() => Files.TryLock(PathOf(".lock"));

    /// <summary>Replaces a file with the others of the frame, or at once outside a frame.</summary>
    /// <exception cref="IOException">The disk refuses the folder's changes. The text is kept and saved once it can be.</exception>
    public void Write(string fileName, string text)
    {
        unsaved[fileName] = text;
        if (Problem is { } problem)
            throw new IOException($"{problem.Reason} It is kept and will be saved once it can be.");
        if (!isInFrame && !TrySave())
            throw new IOException($"{Problem!.Reason} It is kept and will be saved once it can be. {Problem.Detail}");
    }

    /// <summary>Renames an unusable file to "name.damaged", or "name.damaged.2" and so on when that is taken.</summary>
    public void KeepAside(string fileName)
    {
        try
        {
            Files.Move(PathOf(fileName), PathOf(AsideNames(fileName).First(aside => !Exists(aside))));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep {fileName} aside: {exception.Message}");
        }
    }

    /// <summary>Keeps a file's text as it was found under the first free name of <see cref="KeepAside"/>, unless a copy with
    /// the same text is kept already. It is saved with the rest of the frame, so that it lands with the file that replaces it.</summary>
    /// <exception cref="IOException">As <see cref="Write"/>.</exception>
    public void KeepCopy(string fileName, string text)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        foreach (var aside in AsideNames(fileName))
        {
            if (!Exists(aside))
            {
                Write(aside, text);
                return;
            }

            if (Length(aside) == length && Read(aside) == text)
                return;
        }
    }

    static IEnumerable<string> AsideNames(string fileName)
    {
        yield return fileName + ".damaged";
        for (var number = 2; ; number++)
            yield return $"{fileName}.damaged.{number}";
    }

    internal void Open() => undo.RollBackUnfinishedSave();

    internal void BeginFrame() => isInFrame = true;

    internal void EndFrame(double realTime)
    {
        isInFrame = false;
        if (unsaved.Count == 0 || (Problem is not null && realTime < nextTry))
            return;

        var earlier = Problem;
        if (TrySave())
        {
            if (earlier is not null)
                Log.Info("The saves are written again.");
            return;
        }

        nextTry = realTime + RetrySeconds;
        if (Problem!.Kind != earlier?.Kind)
            Log.Error($"Could not save {string.Join(", ", unsaved.Keys)}: {Problem.Detail} The game keeps trying.");
    }

    /// <summary>The last chance for whatever is still waiting.</summary>
    internal void Close()
    {
        if (unsaved.Count > 0 && !TrySave())
            Log.Error($"Could not save {string.Join(", ", unsaved.Keys)} before quitting: {Problem!.Detail}");
    }

    /// <summary>The text that the file will have once the disk takes what waits for it; null when it is the disk's.</summary>
    /// <exception cref="FileNotFoundException">The file waits to be deleted.</exception>
    string? Waiting(string fileName)
    {
        if (unsaved.TryGetValue(fileName, out var text))
            return text;
        if (undo.Before.TryGetValue(fileName, out var before))
            return before ?? throw new FileNotFoundException($"Could not find file '{PathOf(fileName)}'.", PathOf(fileName));
        return null;
    }

    bool TrySave()
    {
        try
        {
            undo.Save(unsaved, Replaced);
            unsaved.Clear();
            Problem = null;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Problem = SaveProblem.Of(exception);
            return false;
        }
    }
}
