using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tallowmere.Engine;

/// <summary>Integers and texts by key, stored as one flat JSON object. Every change is saved at once.</summary>
/// <remarks>Each save also writes <see cref="CopyName"/>, in the same frame, so that a file that another program spoils is
/// found again in its copy at the next start.</remarks>
public sealed class Preferences
{
    public const string FileName = "Preferences.json";

    /// <summary>The last good copy.</summary>
    public const string CopyName = FileName + ".bak";

    /// <summary>Far more than a game stores; a larger file is not read, but kept aside as damaged.</summary>
    public const int SizeCap = 1 << 20;

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    readonly DataFolder folder;
    readonly JsonObject values;

    internal Preferences(DataFolder folder)
    {
        this.folder = folder;
        values = Load();

        // Whole again at once, so that the next start need not go back to the copy.
        if (WasLost && values.Count > 0)
            Save();
    }

    /// <summary>At the start the file was missing, as on a first start, or could not be read. What it held is on defaults,
    /// unless its copy had it.</summary>
    public bool WasLost { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    T Get<T>(string key, T fallback) => values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    void Set(string key, JsonNode value)
    {
        if (JsonNode.DeepEquals(values[key], value))
            return;

        values[key] = value;
        Save();
    }

    void Save()
    {
        var text = values.ToJsonString(Indented);
        try
        {
            folder.Write(FileName, text);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {FileName}: {exception.Message}");
        }

        // A disk that refuses it keeps it waiting with the file, which has said so.
        try
        {
            folder.Write(CopyName, text);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    JsonObject Load()
    {
        WasLost = true;
        string problem;
        if (folder.Exists(FileName))
        {
            if (Read(FileName, out problem) is { } found)
            {
                WasLost = false;
                return found;
            }

            folder.KeepAside(FileName);
        }
        else if (folder.Exists(CopyName))
            problem = "It is missing.";
        else
            return [];

        if (folder.Exists(CopyName) && Read(CopyName, out _) is { } copy)
        {
            Log.Error($"Could not read {FileName}, going on from its last good copy: {problem}");
            return copy;
        }

        Log.Error($"Could not read {FileName}, starting on defaults: {problem}");
        return [];
    }

    JsonObject? Read(string fileName, out string problem)
    {
        problem = "";
        try
        {
            if (folder.Length(fileName) > SizeCap)
                throw new InvalidDataException($"It holds {folder.Length(fileName)} bytes, more than a game stores.");

            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(folder.Read(fileName), documentOptions: strict) as JsonObject
                ?? throw new JsonException("It holds no object.");
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
            return null;
        }
    }
}
