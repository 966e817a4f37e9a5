using System.Text.Json;

namespace Salient.Engine;

/// <summary>Integers that outlast the run. A store that cannot be read counts as empty.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Dictionary<string, int>? values;

    private static Dictionary<string, int> Values => values ??= Read();

    private static string? FilePath =>
        Device.Current.DataFolder is { Length: > 0 } folder ? Path.Combine(folder, FileName) : null;

    public static int Get(string key, int fallback = 0) => Values.GetValueOrDefault(key, fallback);

    /// <summary>Stores a value at once. If the disk refuses, it still holds for this run.</summary>
    public static void Set(string key, int value)
    {
        if (Values.TryGetValue(key, out var old) && old == value)
            return;

        Values[key] = value;
        try
        {
            if (FilePath is { } path)
                AtomicFile.Write(path, JsonSerializer.Serialize(Values));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The preferences could not be written: {error.Message}");
        }
    }

    internal static void Reset() => values = null;

    private static Dictionary<string, int> Read()
    {
        try
        {
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(FilePath)) ?? []
                : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Info($"The preferences could not be read: {error.Message}");
            return [];
        }
    }
}
