using System.Text.Json;

namespace Salient.Game;

/// <summary>The password and salts behind the stored files. The content builder and the game must use the same.</summary>
public sealed class CipherSettings
{
    public const string FileName = "salient.settings.json";

    private const int PasswordLength = 18;
    private const int SaltLength = 13;

    private CipherSettings(JsonElement root, string file)
    {
        Password = Text(root, "password") is { Length: PasswordLength } text && text.All(char.IsAscii)
            ? text
            : throw Malformed(file, "password", $"{PasswordLength} ASCII characters");
        Salt = ReadSalt(root, "salt", file);
        AltSalt = ReadSalt(root, "altSalt", file);
    }

    /// <summary>The settings file beside the running program, read at first need.</summary>
    public static CipherSettings Shipped => field ??= Load(Path.Combine(AppContext.BaseDirectory, FileName));

    public string Password { get; }

    /// <summary>For the tables and the save.</summary>
    public byte[] Salt { get; }

    /// <summary>For the bundle heads.</summary>
    public byte[] AltSalt { get; }

    /// <exception cref="GameFileException">The file, or a setting in it, is missing or malformed.</exception>
    public static CipherSettings Load(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            return new CipherSettings(document.RootElement, file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new GameFileException(file, "is missing or cannot be opened.", error);
        }
        catch (JsonException error)
        {
            throw new GameFileException(file, $"is not valid JSON (line {error.LineNumber + 1}).", error);
        }
    }

    private static byte[] ReadSalt(JsonElement root, string name, string file)
    {
        var salt = new byte[SaltLength];
        return Convert.TryFromBase64String(Text(root, name) ?? "", salt, out var length) && length == SaltLength
            ? salt
            : throw Malformed(file, name, $"{SaltLength} bytes in Base64");
    }

    private static string? Text(JsonElement root, string name) =>
        Member(Member(root, "cipher"), name) is { ValueKind: JsonValueKind.String } value ? value.GetString() : null;

    private static JsonElement Member(JsonElement parent, string name) =>
        parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out var member) ? member : default;

    private static GameFileException Malformed(string file, string name, string wanted) =>
        new(file, $"needs the setting cipher.{name}: {wanted}.");
}
