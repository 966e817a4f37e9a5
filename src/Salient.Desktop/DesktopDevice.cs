using System.Security.Cryptography;
using System.Text;

namespace Salient.Desktop;

/// <summary>The player's computer: its data folder, its calendar and its browser.</summary>
public sealed class DesktopDevice : Device
{
    public const string FolderVariable = "SALIENT_DATA_DIR";
    public const string IdentifierFile = "device-id.txt";

    private const int IdentifierLength = 32;

    public DesktopDevice(string dataFolder)
    {
        DataFolder = dataFolder;
        Identifier = KeepIdentifier(Path.Combine(dataFolder, IdentifierFile));
    }

    /// <summary>The folder that the environment names, or else the game's own among the user's application data.</summary>
    public static string UsualFolder => Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } chosen
        ? Path.GetFullPath(chosen)
        : Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            GameWindow.Title);

    public override DateTime LocalTime => DateTime.Now;

    /// <summary>The system's clipboard, which other programs share.</summary>
    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set
        {
            if (!SDL_SetClipboardText(value))
                Log.Info($"The clipboard could not be written: {SDL_GetError()}");
        }
    }

    public override bool OpenLink(string url)
    {
        base.OpenLink(url);
        if (SDL_OpenURL(url))
            return true;

        Log.Info($"The link {url} could not be opened: {SDL_GetError()}");
        return false;
    }

    /// <summary>Tells the player why the game cannot go on: on the console and, given a display, in a message box.</summary>
    public static unsafe void ShowError(string message)
    {
        Console.Error.WriteLine(message);
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, message, null);
    }

    // The save is enciphered with the identifier, so it is kept beside the save: a new host name must not lock the player out.
    // It starts from the names of the machine and the user, which makes even a lost or unwritable file come out the same.
    private static string KeepIdentifier(string file)
    {
        var identifier = Convert.ToHexStringLower(
            SHA256.HashData(Encoding.UTF8.GetBytes($"{Environment.MachineName}/{Environment.UserName}")))[..IdentifierLength];
        try
        {
            var kept = File.Exists(file) ? File.ReadAllText(file).Trim() : "";
            if (kept.Length >= IdentifierLength && kept.All(char.IsAsciiHexDigit))
                return kept;
            AtomicFile.Write(file, identifier);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The device identifier could not be kept: {error.Message}");
        }

        return identifier;
    }
}
