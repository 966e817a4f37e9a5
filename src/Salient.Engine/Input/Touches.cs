namespace Salient.Engine;

/// <summary>The fingers on the screen.</summary>
public static class Touches
{
    /// <summary>In the order in which they came down. A finger stays listed through the frame in which it lifts.</summary>
    public static IReadOnlyList<Pointer> All => Listed;

    public static int Count => Listed.Count;

    /// <summary>Where the first finger is, or else where the mouse or a finger was last seen.</summary>
    public static Vector2 Position { get; internal set; }

    internal static List<Pointer> Listed { get; } = [];
}
