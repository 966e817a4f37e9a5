using System.Text.Encodings.Web;
using System.Text.Json;

namespace Salient.Game;

/// <summary>How records map to JSON: public fields under their own names, enumerations as integers.</summary>
public static class RecordJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <param name="indented">For a file that people read.</param>
    public static string Write(object record, bool indented = false) =>
        JsonSerializer.Serialize(record, indented ? new JsonSerializerOptions(Options) { WriteIndented = true } : Options);

    /// <summary>Members that match no field are skipped.</summary>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The text holds no record.");

    public static T Copy<T>(T record) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(record, Options), Options)!;
}
