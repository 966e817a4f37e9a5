namespace Salient.Engine;

/// <summary>
/// The machine that the game runs on. As it stands it is one with no window, whose links lead nowhere and whose calendar
/// follows the host's clock; a backend overrides what it can do for real.
/// </summary>
public class Device
{
    private static readonly DateTime FirstDay = new(2025, 1, 1, 12, 0, 0);

    public static Device Current { get; internal set; } = new();

    /// <summary>Where the save, the preferences and the log are kept. Without one, preferences last for the run only.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>At least 32 characters, and the same on every run.</summary>
    public string Identifier { get; init; } = "0123456789abcdef0123456789abcdef";

    public int TargetFrameRate { get; set; } = 60;

    public bool QuitRequested { get; private set; }

    /// <summary>The links that the game has asked to open.</summary>
    public List<string> OpenedLinks { get; } = [];

    public virtual DateTime LocalTime => FirstDay.AddSeconds(Clock.RealTime);

    /// <summary>The motor that shakes the device for a number of milliseconds. A desktop has none.</summary>
    public Action<int>? Vibrator { get; init; }

    /// <summary>The gyroscope's rotation rate in radians per second. A desktop has none, so it stays zero.</summary>
    public Vector3 RotationRate { get; set; }

    /// <summary>The text that the player copied last, here or in another program. As it stands it is the game's own.</summary>
    public virtual string Clipboard { get; set; } = "";

    /// <summary>Hands a link to the browser, and says whether one took it.</summary>
    public virtual bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;
}
