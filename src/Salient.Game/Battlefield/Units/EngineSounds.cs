using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>
/// The names of an engine's clips. Its start and its stop are named after its loop unless the record says otherwise.
/// </summary>
public static class EngineSounds
{
    public static string? engineClip(this Stats stats, string suffix, string? instead = null) =>
        string.IsNullOrEmpty(stats.runSound) ? null : $"{(string.IsNullOrEmpty(instead) ? stats.runSound : instead)}_{suffix}";

    public static string? engineStartClip(this Stats stats) => stats.engineClip("Start", stats.runStartSound);

    public static string? engineStopClip(this Stats stats) => stats.engineClip("Stop", stats.runEndSound);
}
