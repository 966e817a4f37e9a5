namespace Salient.Game;

/// <summary>Changes the scene behind the loading panel.</summary>
public sealed class SceneManage : Component
{
    public const string entryScene = "entryScene";
    public const string lobbyScene = "mainScene";
    public const string trainingScene = "Training";

    /// <summary>The panel stays at least this long, so that a quick load does not flicker.</summary>
    private const float ShortestLoad = 0.5f;

    [Authored] public UIWindow loadingPanel = null!;
    [Authored] public Image? progressImg;

    private Routine? loading;

    public static SceneManage instance => GlobalManager._Manager.Need<SceneManage>();

    public static bool inLobby => World.ActiveScene.Name == lobbyScene;

    public static bool inTraining => World.ActiveScene.Name == trainingScene;

    public bool isLoading => loading is { IsRunning: true };

    /// <summary>The way to change scene. Game time must be running; the menu music plays in the lobby only.</summary>
    public void switchSceneDefault(string sceneName)
    {
        if (sceneName == lobbyScene)
            Node.Need<AudioManager>().startMusic();
        else
            Node.Need<AudioManager>().stopMusic();
        switchSceneDefault(sceneName, null, null);
    }

    /// <summary>Leaves the music alone, and runs the two actions while the panel hides the scenes.</summary>
    public void switchSceneDefault(string sceneName, Action? preAction, Action? callback)
    {
        showProgress(0);
        SwitchScene(sceneName, loadingPanel.Show + preAction, callback + loadingPanel.Hide, showProgress);
    }

    public void SwitchScene(string sceneName, Action? preAction, Action? callback, Action<float>? progressAction)
    {
        preAction?.Invoke();
        Restart(ref loading, load(sceneName, callback, progressAction));
    }

    private void showProgress(float progress) => (progressImg ??= loadingPanel.Node.At<Image>("progress")).FillAmount = progress;

    private IEnumerator<Wait> load(string sceneName, Action? callback, Action<float>? progressAction)
    {
        var scene = World.Load(sceneName, allowActivation: false);
        yield return Wait.For(Blend.Over(ShortestLoad, share => progressAction?.Invoke(share * scene.Progress)));

        while (!scene.IsDone)
        {
            scene.AllowActivation = scene.Progress >= SceneLoad.Ready;
            progressAction?.Invoke(scene.Progress);
            yield return Wait.Frame;
        }

        if (scene.Error is null)
            callback?.Invoke();
        else
            recover(sceneName, scene.Error);
    }

    private void recover(string sceneName, AssetException error)
    {
        if (sceneName == lobbyScene)
        {
            loadingPanel.Hide();
            Alerts.showFatal(error);
        }
        else
        {
            Alerts.show("Map could not be loaded", error.Message, error);
            switchSceneDefault(lobbyScene);
        }
    }
}
