namespace Salient.Engine;

/// <summary>The drawing surface, in pixels from the bottom left.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>The part that no notch or system bar covers.</summary>
    public static Rect SafeArea { get; private set; } = new(0, 0, 1280, 720);

    /// <summary>Asks for multisampling, which only a real graphics card grants.</summary>
    public static bool SmoothsEdges { get; set; } = true;

    internal static void Resize(int width, int height, Rect? safeArea)
    {
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        SafeArea = safeArea ?? new Rect(0, 0, Width, Height);
    }
}
