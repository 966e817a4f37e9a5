/*
 * Starts the game on the desktop: opens the log, builds the host, begins reading the entry scene
 * before the window is made, enters it and runs the window's loop. Errors end in Report, which
 * logs them, tells the player and gives exit code 1.
 */
using Salient;
using Salient.Desktop;
using Salient.Game;

const string EntryScene = "entryScene";

NativeHeap.StopHoarding();
var dataFolder = DesktopDevice.UsualFolder;
using var log = new LogFile(dataFolder);
// An exception on another thread never reaches the catch below, so it is reported here and the
// process ends with the same code.
AppDomain.CurrentDomain.UnhandledException += (_, crash) => Environment.Exit(Report((Exception)crash.ExceptionObject));

try
{
    Play();
    return 0;
}
catch (Exception error)
{
    return Report(error);
}

void Play()
{
    // Read first, so that a broken settings file is named before anything trips over it.
    _ = CipherSettings.Shipped;

    using var host = new Host(new HostOptions
    {
        Seed = Random.Shared.Next(),
        Device = new DesktopDevice(dataFolder),
        StreamingFolder = Path.Combine(AppContext.BaseDirectory, "streaming"),
        Log = log.Note,
        FaultsAreFatal = false,
        LoadsBlock = false,
    });
    var entry = GameWindow.ReadAhead(EntryScene);
    using var window = new GameWindow(host);
    World.Enter(entry.GetAwaiter().GetResult());
    window.FrameShown += new Milestones().Look;
    if (Environment.GetEnvironmentVariable(ControlList.Variable) is { Length: > 0 } file)
        window.FrameShown += new ControlList(file).Look;
    window.Run();
}

int Report(Exception error)
{
    log.Write(error.ToString());
    // These three types carry a message the player can read as it is; other errors get a general
    // text that points to the log.
    DesktopDevice.ShowError(error is UnfitMachineException or AssetException or GameFileException
        ? error.Message
        : $"{GameWindow.Title} has met an error and must close. The details are in {log.Place}.");
    return 1;
}
