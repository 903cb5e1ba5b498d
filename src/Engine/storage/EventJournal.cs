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
            if (Run.Data.Exists(FileName) && Run.Data.Length(FileName) + Encoding.UTF8.GetByteCount(line) > SizeCap)
                DropOlderHalf();
            Run.Data.Append(FileName, line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write {FileName}: {exception.Message}");
        }
    }

    // Events are appended outside the frame's undo record, so their cut needs none either; it reads only what it keeps,
    // whatever size the file has grown to.
    static void DropOlderHalf()
    {
        var path = Run.Data.PathOf(FileName);
        FileTail.Keep(Run.Data.Files, path, path, SizeCap / 2);
    }
}
