using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Reads and writes the JSON save files in the data folder.</summary>
public static class LocalData
{
    static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        Converters = { new FloatConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RequireEveryMember } },
    };

    // A member that a file lacks takes the seed's value, or else the record's own default.
    static readonly JsonSerializerOptions Forgiving = new(Options)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RequireNoMember } },
    };

    static readonly JsonDocumentOptions NoRepeatedMembers = new() { AllowDuplicateProperties = false };

    /// <summary>The members by which the entries of a list are told apart.</summary>
    static readonly string[] KeyMembers = ["Id", "LevelId", "Level"];

    public static string FilePath(string file) => Run.Data.PathOf(NameOf(file));

    public static bool Exists(string file) => Run.Data.Exists(NameOf(file));

    public static void Save<T>(T obj, string file) => Run.Data.Write(NameOf(file), JsonSerializer.Serialize(obj, Options));

    /// <summary>Null when there is no such file; throws when the file holds anything but a whole <typeparamref name="T"/>.</summary>
    public static T? Load<T>(string file)
        where T : class
    {
        if (!Exists(file))
            return null;

        return JsonSerializer.Deserialize<T>(Run.Data.Read(NameOf(file)), Options) ?? throw new JsonException("The file holds no record.");
    }

    /// <summary>Like <see cref="Load{T}(string)"/>, but a member that the file lacks is noted and takes the value that
    /// <paramref name="seed"/> has in the same place, or the record's own default.</summary>
    /// <param name="text">The file's text as it was read.</param>
    public static T? Load<T>(string file, T? seed, SaveRepair repair, out string? text)
        where T : class
    {
        text = Exists(file) ? Run.Data.Read(NameOf(file)) : null;
        if (text is null)
            return null;

        var found = JsonNode.Parse(text, documentOptions: NoRepeatedMembers) ?? throw new JsonException("The file holds no record.");
        var type = Options.GetTypeInfo(typeof(T));
        if (seed is not null)
            FillIn(found, JsonSerializer.SerializeToNode(seed, Options), type, "", repair, "its first value");

        var record = found.Deserialize<T>(Forgiving) ?? throw new JsonException("The file holds no record.");
        FillIn(found, JsonSerializer.SerializeToNode(record, Options), type, "", repair, "its default");
        return record;
    }

    /// <summary>
    /// Saves and loads a new record of a type in memory, on any thread, so that the first real save and load of it need not work
    /// out how to: at the start, that takes tens of milliseconds.
    /// </summary>
    public static void Prepare<T>()
        where T : new()
    {
        var node = JsonNode.Parse(JsonSerializer.Serialize(new T(), Options), documentOptions: NoRepeatedMembers)!;
        _ = JsonSerializer.SerializeToNode(node.Deserialize<T>(Forgiving), Options);
    }

    /// <summary>A record of its own, as a save and a load would make it.</summary>
    public static T Copy<T>(T record) => JsonSerializer.SerializeToNode(record, Options).Deserialize<T>(Options)!;

    public static void KeepAside(string file) => Run.Data.KeepAside(NameOf(file));

    /// <summary>Keeps the file's text as it was found, before a mended record replaces it, unless the same text is kept already.</summary>
    public static void KeepOriginal(string file, string text) => Run.Data.KeepCopy(NameOf(file), text);

    public static string NameOf(string file) => file + ".json";

    /// <summary>Adds to <paramref name="found"/> every member of a record that <paramref name="model"/> has in the same place
    /// and it lacks. The entries of lists and maps are filled in, but an entry that a list or a map lacks is not missing.</summary>
    static void FillIn(JsonNode? found, JsonNode? model, JsonTypeInfo type, string path, SaveRepair repair, string taken)
    {
        switch (found, model, type.Kind)
        {
            case (JsonObject foundObject, JsonObject modelObject, JsonTypeInfoKind.Object):
                foreach (var member in type.Properties)
                {
                    if (!modelObject.TryGetPropertyValue(member.Name, out var value))
                        continue;

                    var memberPath = $"{path}.{member.Name}";
                    if (foundObject.TryGetPropertyValue(member.Name, out var foundValue))
                    {
                        FillIn(foundValue, value, Options.GetTypeInfo(member.PropertyType), memberPath, repair, taken);
                        continue;
                    }

                    foundObject[member.Name] = value?.DeepClone();
                    var shown = value is JsonValue or null ? $" {value?.ToJsonString() ?? "null"}" : "";
                    repair.Note($"{memberPath.TrimStart('.')} was missing, and takes {taken}{shown}");
                }

                break;

            case (JsonObject foundMap, JsonObject modelMap, JsonTypeInfoKind.Dictionary):
                foreach (var (key, value) in foundMap)
                    FillIn(value, modelMap[key], Options.GetTypeInfo(type.ElementType!), $"{path}.{key}", repair, taken);

                break;

            case (JsonArray foundArray, JsonArray modelArray, JsonTypeInfoKind.Enumerable):
                for (var index = 0; index < foundArray.Count; index++)
                {
                    var key = KeyOf(foundArray[index]);
                    var counterpart = key is null
                        ? modelArray.ElementAtOrDefault(index) is var same && KeyOf(same) is null ? same : null
                        : modelArray.FirstOrDefault(entry => KeyOf(entry) == key);
                    FillIn(foundArray[index], counterpart, Options.GetTypeInfo(type.ElementType!), $"{path}[{key ?? $"{index}"}]", repair, taken);
                }

                break;
        }
    }

    static string? KeyOf(JsonNode? entry) =>
        entry is JsonObject members
            ? KeyMembers.Select(name => members[name]).OfType<JsonValue>().Select(value => value.ToJsonString()).FirstOrDefault()
            : null;

    static void RequireEveryMember(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
            member.IsRequired = member.Set is not null;
    }

    static void RequireNoMember(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
            member.IsRequired = false;
    }

    /// <summary>Keeps the fraction of a whole float: 100.0, not 100.</summary>
    sealed class FloatConverter : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetSingle() is var value && float.IsFinite(value) ? value : throw new JsonException("A number is out of range.");

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.ToString(float.IsInteger(value) ? "F1" : "R", CultureInfo.InvariantCulture));
    }
}
