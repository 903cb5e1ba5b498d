using System.Text;
using System.Text.Json;

namespace Tallowmere.Engine;

/// <summary>Makes files stand or fall together, such as a wallet and the chest that paid into it.</summary>
/// <remarks>Each new text is written and flushed beside its file as "name.tmp". Then this record, which names the files, is
/// flushed with the folder; the old files step aside as "name.before", and then the new ones take their places. Once the
/// folder is flushed again the record goes, and then the old files. Each step is flushed with the folder before the next,
/// since a disk may keep the names in a folder in any order until it is flushed. A start that finds the record puts the old
/// files back, and so does a save that fails on the way, so a save is undone whole whenever it is cut short. The record never
/// holds a file's text.</remarks>
sealed class UndoRecord(IFileSystem files, string root)
{
    public const string FileName = "unfinished-frame.undo";
    const string NewSuffix = ".tmp";
    const string OldSuffix = ".before";

    /// <summary>After a start that could not take back a cut-short save: what each of its files held before it, or null for
    /// a file that it created. Until a save takes it back, these are the files as the game must see them.</summary>
    public IReadOnlyDictionary<string, string?> Before { get; private set; } = new Dictionary<string, string?>();

    public void Save(IReadOnlyDictionary<string, string> texts, Action<string>? replaced)
    {
        if (files.Exists(PathOf(FileName)))
            RollBack();
        Before = new Dictionary<string, string?>();

        // An old file that a finished save could not delete must not pass for this save's.
        var stale = texts.Keys.Select(name => PathOf(name + OldSuffix)).Where(files.Exists).ToList();
        stale.ForEach(files.Delete);
        if (stale is not [])
            files.FlushFolder(root);

        List<Entry> entries = [];
        try
        {
            foreach (var (name, text) in texts)
            {
                entries.Add(new Entry(name, IsNew: !files.Exists(PathOf(name))));
                files.Write(PathOf(name + NewSuffix), Encoding.UTF8.GetBytes(text), flush: true);
            }

            files.Write(PathOf(FileName), JsonSerializer.SerializeToUtf8Bytes(entries), flush: true);
            files.FlushFolder(root);
            foreach (var entry in entries.Where(entry => !entry.IsNew))
                files.Move(PathOf(entry.Name), PathOf(entry.Name + OldSuffix));

            // Every old file has its new name on the disk before any new file takes its old one.
            files.FlushFolder(root);
            foreach (var entry in entries)
            {
                files.Move(PathOf(entry.Name + NewSuffix), PathOf(entry.Name));
                replaced?.Invoke(entry.Name);
            }

            files.FlushFolder(root);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryUndo(entries);
            throw;
        }

        files.Delete(PathOf(FileName));
        files.FlushFolder(root);
        foreach (var entry in entries)
            files.Delete(PathOf(entry.Name + OldSuffix));

        // Or the next record could reach the disk before these are gone, and take a later start back to them.
        files.FlushFolder(root);
    }

    /// <summary>Without a record, what is left beside the saves belongs to a save that either never began or ended.</summary>
    public void RollBackUnfinishedSave()
    {
        try
        {
            if (files.Exists(PathOf(FileName)))
            {
                RollBack();
                Log.Warning("The game was stopped while it saved, and goes on from the save before.");
            }

            var leftovers = files.FileNames(root)
                .Where(name => name.EndsWith(NewSuffix, StringComparison.Ordinal) || name.EndsWith(OldSuffix, StringComparison.Ordinal)).ToList();
            foreach (var name in leftovers)
                files.Delete(PathOf(name));
            if (leftovers is not [])
                files.FlushFolder(root);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not take back an unfinished save, so the game goes on from the save before it until it can: {exception.Message}");
            Before = ReadBefore();
        }
    }

    Dictionary<string, string?> ReadBefore()
    {
        Dictionary<string, string?> before = [];
        try
        {
            if (!files.Exists(PathOf(FileName)))
                return before;

            foreach (var entry in ReadEntries())
            {
                if (files.Exists(PathOf(entry.Name + OldSuffix)))
                {
                    using var reader = new StreamReader(files.OpenRead(PathOf(entry.Name + OldSuffix)), Encoding.UTF8);
                    before[entry.Name] = reader.ReadToEnd();
                }
                else if (entry.IsNew)
                    before[entry.Name] = null;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read the files of an unfinished save: {exception.Message}");
        }

        return before;
    }

    void RollBack() => Undo(ReadEntries());

    void TryUndo(List<Entry> entries)
    {
        try
        {
            Undo(entries);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not take back a failed save, so the next save or start will: {exception.Message}");
        }
    }

    void Undo(List<Entry> entries)
    {
        foreach (var entry in entries)
        {
            if (files.Exists(PathOf(entry.Name + OldSuffix)))
                files.Move(PathOf(entry.Name + OldSuffix), PathOf(entry.Name));
            else if (entry.IsNew)
                files.Delete(PathOf(entry.Name));
            if (files.Exists(PathOf(entry.Name + NewSuffix)))
                files.Delete(PathOf(entry.Name + NewSuffix));
        }

        files.FlushFolder(root);
        files.Delete(PathOf(FileName));
        files.FlushFolder(root);
    }

    /// <summary>A record that does not parse was cut short while it was written, before any file was moved.</summary>
    List<Entry> ReadEntries()
    {
        try
        {
            using var stream = files.OpenRead(PathOf(FileName));
            return JsonSerializer.Deserialize<List<Entry>>(stream) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    string PathOf(string fileName) => Path.Combine(root, fileName);

    /// <param name="IsNew">The file was not there before, so undoing the save removes it.</param>
    sealed record Entry(string Name, bool IsNew);
}
