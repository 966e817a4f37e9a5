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

    public static string Write(object record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Members that match no field are skipped.</summary>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The text holds no record.");

    public static T Copy<T>(T record) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(record, Options), Options)!;
}
