/*
 * Tests rays and spheres against a turned box by turning them into the box's axes instead. Scale
 * goes into the half size, not into the ray, so lengths stay those of the world.
 */
namespace Salient.Engine;

/// <summary>A box in its node's own space.</summary>
public sealed class BoxCollider : Collider
{
    [Authored] public Vector3 Center { get; init; }

    [Authored] public Vector3 Size { get; init; } = Vector3.One;

    public override Bounds WorldBounds => new Bounds(Center, Size).Transformed(Node.Matrix);

    private Vector3 HalfSize => Vector3.Abs(Size * Node.Scale) / 2;

    internal override float? Intersect(Vector3 origin, Vector3 direction, float length)
    {
        var (from, along, half) = (Unturned(origin - Node.ToWorld(Center)), Unturned(direction), HalfSize);
        var (entry, exit) = (float.NegativeInfinity, length);
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(along[axis]) < 1e-8f)
            {
                if (MathF.Abs(from[axis]) > half[axis])
                    return null;
                continue;
            }

            // Where the ray crosses this axis's two faces; it is inside the box only while between
            // the faces of all three. From -5 heading +1 with half size 1, that is 4 to 6.
            var (low, high) = ((-half[axis] - from[axis]) / along[axis], (half[axis] - from[axis]) / along[axis]);
            entry = MathF.Max(entry, MathF.Min(low, high));
            exit = MathF.Min(exit, MathF.Max(low, high));
        }

        // A ray that starts inside has no entry ahead of it and counts as a miss.
        return entry > 0 && entry <= exit ? entry : null;
    }

    internal override bool Touches(Vector3 center, float radius)
    {
        var outside = Vector3.Abs(Unturned(center - Node.ToWorld(Center))) - HalfSize;
        return Vector3.Max(outside, Vector3.Zero).LengthSquared() <= radius * radius;
    }

    private Vector3 Unturned(Vector3 direction) => direction.RotatedBy(Quaternion.Conjugate(Node.Rotation));
}
