namespace Salient.Engine;

/// <summary>A sphere about its node, which grows with the node's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    [Authored] public float Radius { get; init; } = 0.5f;

    public override Bounds WorldBounds => new(Center, new Vector3(2 * WorldRadius));

    // Reading the matrix, unlike a root's position, makes the node report its next move.
    private Vector3 Center => Node.Matrix.Translation;

    private float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Node.Scale);
            return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    internal override float? Intersect(Vector3 origin, Vector3 direction, float length)
    {
        var (toCenter, radius) = (Center - origin, WorldRadius);
        var closest = Vector3.Dot(toCenter, direction);
        var halfChordSquared = radius * radius - (toCenter - closest * direction).LengthSquared();
        if (halfChordSquared < 0)
            return null;

        var entry = closest - MathF.Sqrt(halfChordSquared);
        return entry > 0 && entry <= length ? entry : null;
    }

    internal override bool Touches(Vector3 center, float radius) => Vector3.Distance(center, Center) <= radius + WorldRadius;
}
