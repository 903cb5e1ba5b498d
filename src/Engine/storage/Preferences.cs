using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tallowmere.Engine;

/// <summary>Integers and texts by key, stored as one flat JSON object. Every change is saved at once.</summary>
public sealed class Preferences
{
    public const string FileName = "Preferences.json";

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    readonly DataFolder folder;
    readonly JsonObject values;

    internal Preferences(DataFolder folder)
    {
        this.folder = folder;
        values = folder.Exists(FileName) ? Read() : [];
    }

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
        try
        {
            folder.Write(FileName, values.ToJsonString(Indented));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {FileName}: {exception.Message}");
        }
    }

    JsonObject Read()
    {
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(folder.Read(FileName), documentOptions: strict) as JsonObject
                ?? throw new JsonException("It holds no object.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read {FileName}, starting on defaults: {exception.Message}");
            folder.KeepAside(FileName);
            return [];
        }
    }
}
