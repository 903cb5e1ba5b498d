using System.Globalization;
using System.Text.Json;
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

    public static void KeepAside(string file) => Run.Data.KeepAside(NameOf(file));

    static string NameOf(string file) => file + ".json";

    static void RequireEveryMember(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
            member.IsRequired = member.Set is not null;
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
