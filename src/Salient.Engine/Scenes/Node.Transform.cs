namespace Salient.Engine;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world values are worked out when read. A stale node's whole subtree is stale too. Overlays and turrets are set to
    // where they already are in most frames, and such a setting leaves the subtree as it was.
    private bool stale = true;
    private Matrix4x4 toWorld;
    private Quaternion worldRotation;

    [Authored]
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition)
                return;

            localPosition = value;
            MarkMoved();
        }
    }

    [Authored]
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (normalized == localRotation)
                return;

            localRotation = normalized;
            MarkMoved();
        }
    }

    [Authored]
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale)
                return;

            localScale = value;
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Settle();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The scales from the root down, multiplied; exact unless a turned child has an unevenly scaled parent.</summary>
    public Vector3 Scale
    {
        get => Parent is null ? localScale : Parent.Scale * localScale;
        set => LocalScale = Parent is null ? value : Divide(value, Parent.Scale);
    }

    /// <summary>Pitch, yaw and roll in the world, each within -180 and 180.</summary>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalAngles
    {
        get => localRotation.Angles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>Setting it faces the node that way without roll; a zero direction changes nothing.</summary>
    public Vector3 Forward
    {
        get => Vector3.Forward.RotatedBy(Rotation);
        set
        {
            if (!value.IsNearZero)
                Rotation = Quaternion.Facing(value);
        }
    }

    public Vector3 Right => Vector3.Right.RotatedBy(Rotation);

    public Vector3 Up => Vector3.Up.RotatedBy(Rotation);

    /// <summary>From the node's own space to the world.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            Settle();
            return ref toWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    public Vector3 ToLocal(Vector3 worldPoint) => Divide(
        ((Parent?.ToLocal(worldPoint) ?? worldPoint) - localPosition).RotatedBy(Quaternion.Conjugate(localRotation)), localScale);

    /// <summary>Turns the node about one of its own axes.</summary>
    public void Turn(Vector3 localAxis, float degrees) => LocalRotation = localRotation * Quaternion.Around(localAxis, degrees);

    /// <summary>Turns the node on the spot about a world axis.</summary>
    public void TurnInWorld(Vector3 axis, float degrees) => Rotation = Quaternion.Around(axis, degrees) * Rotation;

    private static Vector3 Divide(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? 0 : value.X / scale.X, scale.Y == 0 ? 0 : value.Y / scale.Y, scale.Z == 0 ? 0 : value.Z / scale.Z);

    private void MarkMoved()
    {
        if (stale)
            return;

        stale = true;
        foreach (var component in components)
            component.OnMoved();
        foreach (var child in children)
            child.MarkMoved();
    }

    private void Settle()
    {
        if (!stale)
            return;

        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        local.X *= localScale.X;
        local.Y *= localScale.Y;
        local.Z *= localScale.Z;
        local.Translation = localPosition;

        toWorld = Parent is null ? local : local * Parent.Matrix;
        worldRotation = Parent is null ? localRotation : Parent.worldRotation * localRotation;
        stale = false;
    }
}
