using System.Text;
using System.Text.Json;

namespace Tallowmere.Engine;

/// <summary>Makes files stand or fall together, such as a wallet and the chest that paid into it.</summary>
/// <remarks>Each new text is written and flushed beside its file as "name.tmp". Then this record, which names the files, is
/// flushed with the folder; each old file steps aside as "name.before" and the new one takes its place. Once the folder is
/// flushed again the record goes, and then the old files. A start that finds the record puts the old files back, and so does
/// a save that fails on the way, so a save is undone whole whenever it is cut short. The record never holds a file's text.</remarks>
sealed class UndoRecord(IFileSystem files, string root)
{
    public const string FileName = "unfinished-frame.undo";
    const string NewSuffix = ".tmp";
    const string OldSuffix = ".before";

    public void Save(IReadOnlyDictionary<string, string> texts, Action<string>? replaced)
    {
        if (files.Exists(PathOf(FileName)))
            RollBack();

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
            foreach (var entry in entries)
            {
                if (!entry.IsNew)
                    files.Move(PathOf(entry.Name), PathOf(entry.Name + OldSuffix));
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

            foreach (var name in files.FileNames(root).Where(name => name.EndsWith(NewSuffix, StringComparison.Ordinal) || name.EndsWith(OldSuffix, StringComparison.Ordinal)).ToList())
                files.Delete(PathOf(name));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not take back an unfinished save: {exception.Message}");
        }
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
