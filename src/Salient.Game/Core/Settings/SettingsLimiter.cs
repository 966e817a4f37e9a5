namespace Salient.Game;

/// <summary>Removes an object that needs a higher quality level than the player has chosen.</summary>
public sealed class SettingsLimiter : Component
{
    [Authored] public int requiredSettingsLvl;

    protected override void OnStart()
    {
        if (SettingsManager.settingsLv < requiredSettingsLvl)
            Node.Destroy();
    }
}
