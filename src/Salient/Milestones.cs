using Salient.Game;

namespace Salient;

/// <summary>
/// Notes in the log where the player is whenever that changes, so that a fault's entry has its story before it.
/// </summary>
internal sealed class Milestones
{
    private (string Scene, string State) last;

    private static string State =>
        !ABManager.isInit || SceneManage.instance.isLoading ? "loading"
        : !GlobalManager._uiManager.Exists() || !StaticsContainer.gameStarted ? "ready"
        : Clock.Scale == 0 ? "battle halted"
        : "battle running";

    public void Look()
    {
        if ((World.ActiveScene.Name, State) == last)
            return;

        last = (World.ActiveScene.Name, State);
        Log.Info($"In {last.Scene}: {last.State}.");
    }
}
