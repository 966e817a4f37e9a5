namespace Salient.Engine;

/// <summary>The ground that a unit covers: a box about its middle, turned with its heading.</summary>
public readonly record struct Outline(Vector2 Middle, Vector2 Forward, Vector2 Half)
{
    private Vector2 Right => new(Forward.Y, -Forward.X);

    /// <summary>
    /// The move that takes this footprint back out of another by as much as it lies deeper in it than a former outline
    /// of it did, and a little past that; zero when it lies no deeper, or when the former lay more than a graze inside
    /// already, as one put down on top of another does: that is none of a turn's doing, and no turn should undo it.
    /// </summary>
    public Vector2 Deeper(Outline former, Outline other, float gap)
    {
        var (depth, way) = Parting(other);
        var before = depth > 0 ? former.Depth(other) : 0;
        return depth > before && before <= 2 * gap ? (depth - before + gap) * way : Vector2.Zero;
    }

    /// <summary>The shortest move that takes this footprint out of another, a little past it; zero when they do not touch.</summary>
    public Vector2 Out(Outline other, float gap) =>
        Parting(other) is var (depth, way) && depth > 0 ? (depth + gap) * way : Vector2.Zero;

    /// <summary>How far this footprint lies inside another; zero when they do not touch.</summary>
    public float Depth(Outline other) => Parting(other).Depth;

    /// <summary>The least that the two must part by to be clear, and the way this one must go for it.</summary>
    private (float Depth, Vector2 Way) Parting(Outline other)
    {
        var offset = Middle - other.Middle;
        var reach = Half.Length() + other.Half.Length();
        if (offset.LengthSquared() >= reach * reach)
            return (0, Vector2.Zero);

        var (least, way) = (float.PositiveInfinity, Vector2.Zero);
        foreach (var axis in (ReadOnlySpan<Vector2>)[Right, Forward, other.Right, other.Forward])
        {
            var along = Vector2.Dot(offset, axis);
            var depth = Reach(axis) + other.Reach(axis) - MathF.Abs(along);
            if (depth <= 0)
                return (0, Vector2.Zero);
            if (depth < least)
                (least, way) = (depth, along < 0 ? -axis : axis);
        }

        return (least, way);
    }

    private float Reach(Vector2 axis) =>
        Half.X * MathF.Abs(Vector2.Dot(axis, Right)) + Half.Y * MathF.Abs(Vector2.Dot(axis, Forward));
}
