namespace Salient.Engine;

/// <summary>An orthographic view along its node's forward axis. While it works, it is drawn every frame.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Working = [];

    public static IReadOnlyList<Camera> All => Working;

    /// <summary>Half the height of the view, in world units.</summary>
    [Authored] public float Size { get; set; } = 5;

    [Authored] public float Near { get; set; } = 0.3f;

    [Authored] public float Far { get; set; } = 1000;

    [Authored] public Color Background { get; set; } = Color.Black;

    /// <summary>Where the view goes in place of the screen. It is kept up to date only while the interface shows it.</summary>
    [Authored] public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);

    /// <summary>Half the view's width and height, in world units.</summary>
    public Vector2 Extent => new(Size * PixelSize.X / PixelSize.Y, Size);

    /// <summary>From the world to the camera's space: x right, y up, z into the view.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>Pixels from the bottom left.</summary>
    public Vector2 WorldToScreen(Vector3 point)
    {
        var inView = (point - Node.Position).RotatedBy(Quaternion.Conjugate(Node.Rotation));
        return (inView.XY / Extent + Vector2.One) * PixelSize / 2;
    }

    public bool Sees(Bounds bounds)
    {
        var inView = bounds.Transformed(View);
        var gap = Vector2.Abs(inView.Center.XY) - inView.Size.XY / 2 - Extent;
        return gap.X <= 0 && gap.Y <= 0 && inView.Max.Z >= Near && inView.Min.Z <= Far;
    }

    internal static bool AnySees(Bounds bounds)
    {
        foreach (var camera in Working)
            if (camera.Sees(bounds))
                return true;
        return false;
    }

    protected override void OnEnable() => Working.Add(this);

    protected override void OnDisable() => Working.Remove(this);
}
