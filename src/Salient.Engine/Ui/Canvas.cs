namespace Salient.Engine;

/// <summary>
/// The root of an interface. It covers the screen and scales its subtree so that a node's world position is its pixel.
/// Children are drawn in order, each over its parent and its elder siblings.
/// </summary>
public sealed class Canvas : Widget
{
    private static readonly List<Canvas> Working = [];

    [Authored] private Vector2 reference = new(1920, 1080);
    [Authored] private Camera? camera;

    /// <summary>The working canvases, from the back to the front.</summary>
    public static IReadOnlyList<Canvas> All => Working;

    /// <summary>The size, in canvas units, that the layouts were drawn for. The screen shows at least all of it.</summary>
    public Vector2 Reference { get => reference; set => Change(ref reference, value); }

    /// <summary>With a camera, the canvas is drawn into that camera's view alone, and takes no input.</summary>
    public Camera? Camera { get => camera; set => Change(ref camera, value); }

    /// <summary>Higher ones are in front. It counts from the next time that the canvas is switched on.</summary>
    [Authored] public int Order { get; set; }

    [Authored] public bool TakesInput { get; set; } = true;

    public Vector2 PixelSize => camera?.PixelSize ?? Screen.Size;

    public float PixelsPerUnit => MathF.Min(PixelSize.X / reference.X, PixelSize.Y / reference.Y);

    /// <summary>The node of the topmost visual that catches the pointer at a pixel.</summary>
    public static Node? Pick(Vector2 pixel)
    {
        Arranger.SettleAll();
        for (var i = Working.Count - 1; i >= 0; i--)
            if (Working[i] is { TakesInput: true, Camera: null } canvas && Pick(canvas.Node, pixel) is { } hit)
                return hit;
        return null;
    }

    /// <summary>Whether a press in the middle of a node would land on it or on something inside it.</summary>
    public static bool CanHit(Node node)
    {
        var middle = node.Box.ScreenRect.Center;
        var hit = Rect.Between(default, Screen.Size).Contains(middle) ? Pick(middle) : null;
        while (hit is not null && hit != node)
            hit = hit.Parent;
        return hit is not null;
    }

    /// <summary>Brings every canvas and every layout up to date.</summary>
    internal static void LayOutAll()
    {
        foreach (var canvas in Working)
            canvas.CoverScreen();
        Arranger.SettleAll();
    }

    protected override void OnEnable()
    {
        Working.Insert(Working.FindLastIndex(other => other.Order <= Order) + 1, this);
        CoverScreen();
    }

    protected override void OnDisable() => Working.Remove(this);

    private static Node? Pick(Node node, Vector2 pixel)
    {
        var catches = false;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Widget { IsWorking: true } widget)
                continue;
            if (!widget.LetsThrough(pixel))
                return null;
            catches |= widget is Visual { CatchesPointer: true };
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
            if (node.Children[i].Active && Pick(node.Children[i], pixel) is { } hit)
                return hit;
        return catches && node.Box.Contains(pixel) ? node : null;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsWorking)
            CoverScreen();
    }

    private void CoverScreen()
    {
        var (center, scale) = (new Vector3(PixelSize / 2, 0), new Vector3(PixelsPerUnit));
        Box.Size = PixelSize / PixelsPerUnit;
        if (Node.Position != center || Node.Scale != scale)
            (Node.Position, Node.Rotation, Node.Scale) = (center, Quaternion.Identity, scale);
    }
}
