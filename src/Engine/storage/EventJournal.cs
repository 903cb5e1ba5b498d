using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tallowmere.Engine;

/// <summary>The file of reported events, one JSON object a line. Nothing leaves the machine.</summary>
public static class EventJournal
{
    public const string FileName = "analytics.jsonl";

    /// <summary>When the file would grow past this many bytes, its older half is dropped.</summary>
    public const int SizeCap = 1 << 20;

    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    internal static void Append(string eventName, IEnumerable<EventParameter> parameters)
    {
        var values = new JsonObject();
        foreach (var parameter in parameters)
            values[parameter.Name] = JsonSerializer.SerializeToNode(parameter.Value);
        var line = new JsonObject { ["event"] = eventName, ["parameters"] = values }.ToJsonString(Readable) + "\n";

        try
        {
            var file = new FileInfo(Run.Data.PathOf(FileName));
            if (file.Exists && file.Length + Encoding.UTF8.GetByteCount(line) > SizeCap)
                DropOlderHalf();
            File.AppendAllText(file.FullName, line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write {FileName}: {exception.Message}");
        }
    }

    static void DropOlderHalf()
    {
        var text = Run.Data.Read(FileName);
        var cut = text.IndexOf('\n', text.Length / 2);
        Run.Data.Write(FileName, cut < 0 ? "" : text[(cut + 1)..]);
    }
}
