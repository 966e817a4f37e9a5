namespace Salient.Testing;

/// <summary>
/// The shipped game in a new process's state, with no window, on a clock that the caller steps. It begins at the entry
/// screen and is played through pointer events. A fault in the game leaves the step in which it happens.
/// </summary>
public sealed class ShippedGame : IDisposable
{
    private const float Patience = 10;

    private readonly TempFolder? ownDataFolder;

    /// <param name="options">Without a data folder it gets a temporary one, and without a streaming folder the shipped one.</param>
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

    /// <summary>The node at a path whose first name is that of any active node, such as "Canvas/safeArea/mainPanel".</summary>
    public Node Find(string path)
    {
        var names = path.Split('/', 2);
        var first = World.Find(names[0]) ?? throw Failure($"Nothing active is named \"{names[0]}\"");
        return names is [_, var rest] ? first.At(rest) : first;
    }

    public void PressStart()
    {
        WaitUntil(() => ABManager.isInit, "the bundles to open");
        Host.Step();
        Click($"Canvas/{ABManager.startButtonPath}");
    }

    public void Click(string path) => Click(Find(path));

    /// <summary>Clicks the middle of a widget, and fails if a player's click there would reach something else.</summary>
    public void Click(Node widget)
    {
        var pixel = widget.Box.ScreenRect.Center;
        var hit = Canvas.Pick(pixel);
        if (!widget.Subtree().Contains(hit))
            throw Failure($"A click on \"{widget.Path}\" would reach \"{hit?.Path ?? "nothing"}\"");
        Click(pixel);
    }

    public void Click(Vector2 pixel)
    {
        Host.PressMouse(pixel);
        Host.Step();
        Host.ReleaseMouse(pixel);
        Host.Step();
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
            throw Failure($"Waited {seconds} s in vain for {what}");
    }

    public void Dispose()
    {
        Host.Dispose();
        ownDataFolder?.Dispose();
    }

    private InvalidOperationException Failure(string what) => new($"{what} (seed {Seed}). {Alert}");
}
