namespace Salient.Testing;

/// <summary>
/// The shipped game in a new process's state, with no window, on a clock that the caller steps. It begins at the entry
/// screen and is played through pointer events. A fault in the game leaves the step in which it happens.
/// </summary>
public sealed class ShippedGame : IDisposable
{
    private const float Patience = 10;

    private readonly TempFolder? ownDataFolder;

    /// <param name="options">By default the data folder is a temporary one and the content is the shipped one.</param>
    public ShippedGame(HostOptions? options = null)
    {
        options ??= new HostOptions();
        if (options.Device.DataFolder == "")
            options = options with { Device = new Device { DataFolder = (ownDataFolder = new TempFolder()).Path } };
        if (options.StreamingFolder == "")
            options = options with { StreamingFolder = Repository.StreamingFolder };

        GameStatics.Reset();
        Seed = options.Seed;
        Host = new Host(options with { Log = Logged.Add + options.Log });
        World.Enter(Library.ReadScene(SceneManage.entryScene));
    }

    public Host Host { get; }

    public Hand Hand => new(Host);

    public int Seed { get; }

    public List<string> Logged { get; } = [];

    /// <summary>The text of the alert that the player sees now, if any.</summary>
    public string? Alert => GlobalManager._Manager.Need<Alerts>() is { window.isVisible: true } shown ? shown.content.Text : null;

    /// <summary>A game whose player has pressed start and is looking at the lobby.</summary>
    public static ShippedGame InLobby(HostOptions? options = null)
    {
        var game = new ShippedGame(options);
        game.PressStart();
        game.WaitForScene(SceneManage.lobbyScene);
        return game;
    }

    public void PressStart()
    {
        WaitUntil(() => ABManager.isInit, "the bundles to open");
        Host.Step();
        Hand.Click(ABManager.startButtonPath);
    }

    public void SwitchTo(string sceneName)
    {
        SceneManage.instance.switchSceneDefault(sceneName);
        WaitForScene(sceneName);
    }

    /// <summary>Waits until the scene is active and the loading panel has gone.</summary>
    public void WaitForScene(string sceneName) => WaitUntil(
        () => World.ActiveScene.Name == sceneName && !SceneManage.instance.loadingPanel.isVisible, $"the scene \"{sceneName}\"");

    /// <summary>Steps until a condition holds, for at most so many seconds of the game's own clock.</summary>
    public void WaitUntil(Func<bool> condition, string what, float seconds = Patience)
    {
        if (!Host.RunUntil(condition, seconds))
            throw new TimeoutException($"Waited {seconds} s in vain for {what} (seed {Seed}). {Alert}");
    }

    public void Dispose()
    {
        Host.Dispose();
        ownDataFolder?.Dispose();
    }
}
