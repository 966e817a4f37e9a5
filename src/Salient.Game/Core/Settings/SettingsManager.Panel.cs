/*
 * Ties the toggles to the static settings and the stored preferences. Init reads the stored values
 * and hands them to bind, which attaches a handler to the toggle and then runs it once. Loading
 * and a player's change thus take the same path: the handler sets the live value, stores it and
 * labels the toggle with the state that resulted.
 */
namespace Salient.Game;

// The settings panel: a change of a toggle takes effect and is stored at once.
public sealed partial class SettingsManager
{
    [Authored] public Toggle settingsLvTg = null!;
    [Authored] public Toggle musicOnTg = null!;
    [Authored] public Toggle is60FpsTg = null!;
    [Authored] public Toggle vibrationTg = null!;
    [Authored] public Toggle autoUnloadTg = null!;
    [Authored] public Toggle autoAATg = null!;

    /// <summary>Reads the stored settings, makes them live and shows them.</summary>
    public void Init()
    {
        // The level is stored only as 1 or 2, so 0 means that none has been stored yet.
        if (Preferences.Get(settings_Lv) == 0)
            storeFirstRunValues();

        bind(settingsLvTg, Preferences.Get(settings_Lv) > lowQuality, setQuality, "High", "Low");
        bind(musicOnTg, stored(settings_music, fallback: true), on => musicOn = store(settings_music, on));
        bind(is60FpsTg, stored(settings_is60Fps, fallback: true), setFrameRate, "60", "30");
        bind(vibrationTg, stored(settings_vibration, fallback: false) && canVibrate, setVibration);
        bind(autoUnloadTg, stored(settings_autoUnload, fallback: true), on => autoUnload = store(settings_autoUnload, on));
        bind(autoAATg, stored(settings_autoAA, fallback: false), on => autoAA = store(settings_autoAA, on));
        vibrationTg.Usable = canVibrate;
    }

    /// <summary><paramref name="apply"/> answers with the state that the setting really took, which the label shows.</summary>
    private static void bind(Toggle toggle, bool state, Func<bool, bool> apply, string onText = "On", string offText = "Off")
    {
        var label = toggle.Node.At<Label>("Label");
        toggle.Changed.Set(on => label.Text = apply(on) ? onText : offText);
        toggle.SetSilently(state);
        // The handler must be attached by now: without this call a stored choice would show on the
        // toggle but not take effect.
        toggle.Changed.Raise(state);
    }

    private static bool setQuality(bool high)
    {
        settingsLv = high ? highQuality : lowQuality;
        Preferences.Set(settings_Lv, settingsLv);
        Screen.SmoothsEdges = high;
        return high;
    }

    private static bool setFrameRate(bool fast)
    {
        Device.Current.TargetFrameRate = fast ? 60 : 30;
        return is60Fps = store(settings_is60Fps, fast);
    }

    /// <summary>
    /// Without a vibrator a request for true still stores 0 and answers false, so the label reads
    /// "Off".
    /// </summary>
    private static bool setVibration(bool on) => vibration = store(settings_vibration, on && canVibrate);
}
