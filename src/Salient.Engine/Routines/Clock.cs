namespace Salient.Engine;

/// <summary>The world's time, advanced by the host. All values are seconds.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;
    public const float LongestFrame = 0.1f;

    private static double sceneStart;
    private static double real;

    /// <summary>The pace of game time: 1 is normal, 0 is frozen.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time that this frame lasts.</summary>
    public static float Delta { get; private set; }

    /// <summary>The length of this frame whatever the pace of game time.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Game time since the scene was loaded.</summary>
    public static float Time => (float)(Total - sceneStart);

    /// <summary>Unscaled time since the host started.</summary>
    public static float RealTime => (float)real;

    public static long Frame { get; private set; }

    /// <summary>Game time across scenes, which timed waits are measured on.</summary>
    internal static double Total { get; private set; }

    internal static void Advance(float seconds)
    {
        RealDelta = Math.Clamp(seconds, 0, LongestFrame);
        Delta = RealDelta * Scale;
        real += seconds;
        Total += Delta;
        Frame++;
    }

    internal static void BeginScene() => sceneStart = Total;

    internal static void Reset()
    {
        Scale = 1;
        Delta = RealDelta = 0;
        Total = sceneStart = real = 0;
        Frame = 0;
    }
}
