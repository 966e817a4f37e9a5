using System.Security.Cryptography;
using System.Text.Json;

namespace Salient.Game;

// Its other parts: JsonHandler.Bundles.cs, JsonHandler.Cipher.cs.
/// <summary>Reads and writes the tables and the save. Whatever goes wrong is a <see cref="GameFileException"/>.</summary>
public static partial class JsonHandler
{
    /// <summary>Reads a table that ships in the "ui" bundle, such as "stats.json".</summary>
    public static T ReadTable<T>(string file) where T : class => ReadString<T>(file, ec: true, useAbm: true)!;

    /// <summary>Reads a record from the "ui" bundle, or else from the data folder, where a missing file gives null.</summary>
    /// <param name="ec">The file holds a stored text and not plain JSON.</param>
    public static T? ReadString<T>(string path, bool ec, bool useAbm) where T : class
    {
        try
        {
            if ((useAbm ? readBundledText(path) : readFile(path)) is not { } text)
                return null;

            return RecordJson.Read<T>(ec ? FromStoredText(text, useAbm ? encT.s : encT.nonS) : text);
        }
        catch (Exception error) when (isDamage(error))
        {
            throw new GameFileException(path, "is damaged or cannot be read.", error);
        }
    }

    /// <summary>Replaces a file of the data folder in one step, so that a crash leaves either the old one or the new.</summary>
    public static void WriteString(string path, object o, bool ec, encT enct = encT.nonS, bool indented = false)
    {
        try
        {
            var json = RecordJson.Write(o, indented);
            AtomicFile.Write(DataPath(path), (ec ? ToStoredText(json, enct) : json) + '\n');
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
            throw new GameFileException(path, "could not be written.", error);
        }
    }

    /// <summary>The name of the text asset that holds a table: its file name up to the first dot.</summary>
    public static string AssetNameOf(string file) => file.Split('.')[0];

    public static string DataPath(string file) => Path.Combine(Device.Current.DataFolder, file);

    private static string readBundledText(string file) =>
        ABManager.bundle(ABManager.abNames.ui)?.Load<TextAsset>(AssetNameOf(file))?.Text
        ?? throw new GameFileException(file, "is missing from the game's bundles.");

    private static string? readFile(string file) => File.Exists(DataPath(file)) ? File.ReadAllText(DataPath(file)) : null;

    private static bool isDamage(Exception error) => error is IOException or UnauthorizedAccessException or AssetException
        or FormatException or CryptographicException or InvalidDataException or JsonException;
}
