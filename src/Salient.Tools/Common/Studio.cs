using Salient.Desktop;

namespace Salient.Tools;

/// <summary>The game, started as far as its tables, for a tool to work in. The player's own save is never touched.</summary>
internal sealed class Studio : IDisposable
{
    private const float StartUpSeconds = 10;

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("salient-tools-");
    private readonly Host host;
    private IDisposable? display;

    /// <param name="seed">The same seed gives the same pictures.</param>
    public Studio(int seed = 1)
    {
        host = NewHost(new DesktopDevice(scratch.FullName), seed);
        World.Enter(Library.ReadScene(SceneManage.entryScene));
        if (!host.RunUntil(() => ABManager.isInit, StartUpSeconds))
            throw new ToolException($"The bundles in {Checkout.StreamingFolder} could not be opened. Build the content first.");

        GlobalManager.useTables(GameTables.Read());
        AudioManager.instance.init();
    }

    /// <summary>The latest line of the log, for the panel.</summary>
    public static string LastWord { get; private set; } = "";

    public static Host NewHost(Device device, int seed = 1) => new(new HostOptions
    {
        Seed = seed,
        Device = device,
        StreamingFolder = Checkout.StreamingFolder,
        Log = line => Console.WriteLine(LastWord = line),
    });

    /// <exception cref="ToolException">The unit table has no such record.</exception>
    public static UnitStats.Stats Record(string key) =>
        GlobalManager.stats.GetValueOrDefault(key) ?? throw new ToolException($"There is no unit or add-on \"{key}\".");

    /// <summary>Enters a map without its battle screen, so that its commander stays idle.</summary>
    public StaticsContainer EnterMap(string sceneName)
    {
        var scenes = GlobalManager.gameConfig.allMaps().Select(map => map.sceneName).ToList();
        if (!scenes.Contains(sceneName))
            throw new ToolException($"There is no map scene \"{sceneName}\". The maps are {string.Join(", ", scenes)}.");

        var map = Library.ReadScene(sceneName);
        map.GetAllBelow<Canvas>(includeInactive: true).ForEach(screen => screen.Node.DestroyNow());
        World.Enter(map);
        host.Step();
        return StaticsContainer.current!;
    }

    /// <summary>Runs offscreen, as fast as the frames can be stepped.</summary>
    public void RunUntil(Func<bool> isDone)
    {
        display ??= new OffscreenDisplay();
        while (!isDone())
            host.Step();
    }

    /// <summary>Runs in a window until that is closed.</summary>
    public void RunInWindow()
    {
        var window = new GameWindow(host);
        display = window;
        window.Run();
    }

    public void Dispose()
    {
        display?.Dispose();
        host.Dispose();
        scratch.Delete(recursive: true);
    }
}
