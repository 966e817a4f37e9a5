namespace Salient.Game;

// Its other parts: SettingsManager.Panel.cs.
/// <summary>The player's six settings. The defaults here hold until the lobby creates its settings panel.</summary>
public sealed partial class SettingsManager : Component
{
    public const string settings_Lv = "settings_Lv";
    public const string settings_music = "settings_music";
    public const string settings_is60Fps = "settings_is60Fps";
    public const string settings_vibration = "settings_vibration";
    public const string settings_autoUnload = "settings_autoUnload";
    public const string settings_autoAA = "settings_autoAA";

    public const int lowQuality = 1;
    public const int highQuality = 2;

    public static int settingsLv = highQuality;

    /// <summary>Governs the engine sounds; the menu music plays regardless.</summary>
    public static bool musicOn = true;
    public static bool is60Fps = true;
    public static bool vibration = true;

    /// <summary>A transport unloads its squad by itself on arrival.</summary>
    public static bool autoUnload = true;

    /// <summary>The player's fighters take off by themselves against an enemy plane.</summary>
    public static bool autoAA = true;

    private static bool canVibrate => Device.Current.Vibrator is not null;

    /// <summary>Stores the setting only: it goes live when the lobby next creates its settings panel.</summary>
    public static void toggleAutoUnload(bool on) => store(settings_autoUnload, on);

    private static void storeFirstRunValues()
    {
        Preferences.Set(settings_Lv, highQuality);
        store(settings_music, true);
        store(settings_is60Fps, true);
        store(settings_vibration, canVibrate);
        store(settings_autoUnload, true);
        store(settings_autoAA, true);
    }

    private static bool stored(string key, bool fallback) => Preferences.Get(key, fallback ? 1 : 0) == 1;

    private static bool store(string key, bool on)
    {
        Preferences.Set(key, on ? 1 : 0);
        return on;
    }
}
