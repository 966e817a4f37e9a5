using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Salient.Content;

/// <summary>
/// One table of content/data: NAME.json, or the files of a folder NAME merged in the order of their names. Objects under
/// the same key merge; any other value may be given once only. Unlike the game, it refuses a member that it does not know.
/// </summary>
public sealed class Table
{
    private static readonly JsonSerializerOptions Strict = new(RecordJson.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
    };

    private readonly JsonObject root = [];

    /// <summary>The file that first gave each member, by its dotted path.</summary>
    private readonly Dictionary<string, string> sources = [];

    /// <exception cref="ContentException">The table is missing, or one of its files is at fault.</exception>
    public Table(string dataFolder, string name, Type rootType)
    {
        Name = name;
        var path = Path.Combine(dataFolder, name);
        var parts = Directory.Exists(path) ? Directory.GetFiles(path, "*.json").Order(StringComparer.Ordinal).ToList() : [];
        if (File.Exists(path + ".json"))
            parts.Insert(0, path + ".json");
        if (parts.Count == 0)
            throw new ContentException($"{name}.json is missing.");

        foreach (var part in parts)
        {
            var file = Path.GetRelativePath(dataFolder, part);
            Merge(root, Parse(File.ReadAllText(part), file, rootType), "", file);
        }

        Json = root.ToJsonString(RecordJson.Options);
        Value = JsonSerializer.Deserialize(Json, rootType, Strict)!;
    }

    public string Name { get; }

    public string Json { get; }

    public object Value { get; }

    /// <summary>For messages: the file that holds a key, or a dotted path such as "skirmishMap.river".</summary>
    public string FileOf(string key) => sources.GetValueOrDefault(key, Name + ".json");

    private static JsonObject Parse(string text, string file, Type rootType)
    {
        try
        {
            JsonSerializer.Deserialize(text, rootType, Strict);
            return JsonNode.Parse(text) as JsonObject ?? throw new ContentException($"{file}: the root is not an object.");
        }
        catch (JsonException error)
        {
            throw new ContentException($"{file}, line {error.LineNumber + 1}, at {error.Path}: {error.Message}");
        }
    }

    private void Merge(JsonObject into, JsonObject from, string prefix, string file)
    {
        foreach (var (key, value) in from)
        {
            var path = prefix + key;
            if (sources.TryAdd(path, file))
                into[key] = value is JsonObject ? new JsonObject() : value?.DeepClone();
            else if (value is not JsonObject || into[key] is not JsonObject)
                throw new ContentException($"{file}: \"{path}\" is already given in {sources[path]}.");

            if (value is JsonObject members)
                Merge(into[key]!.AsObject(), members, path + '.', file);
        }
    }
}
