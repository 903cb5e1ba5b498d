using System.Text.Json;

namespace Tallowmere.Engine;

/// <summary>Makes the files written in one frame stand or fall together, such as a wallet and the chest that paid into it.</summary>
/// <remarks>Their old texts are kept in a file until the frame ends. A start that finds that file puts them back.</remarks>
sealed class UndoRecord(DataFolder folder)
{
    public const string FileName = "unfinished-frame.undo";

    /// <summary>Null for a file that was not there.</summary>
    readonly Dictionary<string, string?> oldTexts = [];
    bool isInFrame;

    public void BeginFrame() => isInFrame = true;

    /// <summary>Called before a file is written.</summary>
    public void Remember(string fileName)
    {
        if (isInFrame && oldTexts.TryAdd(fileName, folder.Exists(fileName) ? folder.Read(fileName) : null))
            folder.Replace(FileName, JsonSerializer.Serialize(oldTexts), flushToDisk: false);
    }

    public void EndFrame()
    {
        isInFrame = false;
        if (oldTexts.Count == 0)
            return;

        oldTexts.Clear();
        try
        {
            File.Delete(folder.PathOf(FileName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not remove {FileName}: {exception.Message}");
        }
    }

    /// <summary>The record goes last, so a start that is cut short as well leaves the work to the next one.</summary>
    public void RollBackUnfinishedFrame()
    {
        if (!folder.Exists(FileName))
            return;

        try
        {
            foreach (var (fileName, text) in JsonSerializer.Deserialize<Dictionary<string, string?>>(folder.Read(FileName)) ?? [])
                Restore(Path.GetFileName(fileName), text);
            File.Delete(folder.PathOf(FileName));
            Log.Warning("The game was stopped while it saved, and goes on from the frame before.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not take back an unfinished save: {exception.Message}");
            folder.KeepAside(FileName);
        }
    }

    void Restore(string fileName, string? text)
    {
        if (text is null)
            File.Delete(folder.PathOf(fileName));
        else
            folder.Replace(fileName, text);
    }
}
