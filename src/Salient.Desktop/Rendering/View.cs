namespace Salient.Desktop;

/// <summary>A camera's view of one surface, fixed for the time of drawing it.</summary>
internal sealed class View
{
    public Surface Surface { get; private set; }

    /// <summary>From the world into the cube from -1 to 1.</summary>
    public Matrix4x4 ToClip { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    public float PixelsPerMetre { get; private set; }

    /// <summary>How much of the clip cube a metre spans across, up and in depth.</summary>
    public Vector3 ClipPerMetre { get; private set; }

    public void Aim(Surface surface, Vector3 position, Quaternion rotation, Vector2 extent, float near, float far)
    {
        Surface = surface;
        Right = Vector3.Right.RotatedBy(rotation);
        Up = Vector3.Up.RotatedBy(rotation);
        Forward = Vector3.Forward.RotatedBy(rotation);
        PixelsPerMetre = surface.Height / (2 * extent.Y);
        ClipPerMetre = Vector3.One / new Vector3(extent, (far - near) / 2);
        ToClip = Matrix4x4.CreateTranslation(-position - Forward * (near + far) / 2)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation)) * Matrix4x4.CreateScale(ClipPerMetre) * surface.Flip;
    }

    /// <summary>Whether a box, given in the space that <paramref name="toClip"/> starts from, reaches into the picture.</summary>
    public static bool Shows(Bounds bounds, in Matrix4x4 toClip)
    {
        var inClip = bounds.Transformed(toClip);
        return Vector3.LessThanOrEqualAll(Vector3.Abs(inClip.Center) - inClip.Size / 2, Vector3.One);
    }

    public float DepthOf(Vector3 point) => Vector3.Dot(point, Forward);
}
