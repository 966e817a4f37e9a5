namespace Salient.Game;

// Distances, bounds and angles in the ground plane.
public sealed partial class GlobalManager
{
    /// <summary>The same direction, between -180 and 180 degrees.</summary>
    public static float clampAngle(float angle) => (angle % 360) switch
    {
        < -180 and var low => low + 360,
        > 180 and var high => high - 360,
        var within => within,
    };

    public static float getXZRangeSq(Vector3 a, Vector3 b) => (a - b).XZ.LengthSquared();

    /// <summary>Whether the point lies strictly inside a square around the origin.</summary>
    public static bool withinXZRange(float halfSize, Vector3 origin, Vector3 point) =>
        MathF.Abs(point.X - origin.X) < halfSize && MathF.Abs(point.Z - origin.Z) < halfSize;

    /// <summary>Whether the point lies strictly inside the box, widened by a metre on every side.</summary>
    public static bool withinXZBound(Bounds box, Vector3 point) =>
        point.X > box.Min.X - 1 && point.X < box.Max.X + 1 && point.Z > box.Min.Z - 1 && point.Z < box.Max.Z + 1;

    /// <summary>Whether the point lies over a node that stands for a scaled and turned unit cube.</summary>
    public static bool withInBound(Node box, Vector3 point) => withinXZRange(0.5f, Vector3.Zero, box.ToLocal(point));

    /// <summary>The index of the nearest node that exists, the first of equals; 0 when there is none.</summary>
    public static int findClosest(Vector3 origin, IReadOnlyList<Node?> nodes)
    {
        var (closest, best) = (0, float.MaxValue);
        for (var i = 0; i < nodes.Count; i++)
        {
            if (isCloser(nodes[i], origin, ref best))
                closest = i;
        }

        return closest;
    }

    /// <summary>The key of the nearest node that exists, the first of equals; 0 when there is none.</summary>
    public static int findClosest(Vector3 origin, IReadOnlyDictionary<int, Node> nodes)
    {
        var (closest, best) = (0, float.MaxValue);
        foreach (var (key, node) in nodes)
        {
            if (isCloser(node, origin, ref best))
                closest = key;
        }

        return closest;
    }

    private static bool isCloser(Node? node, Vector3 origin, ref float bestDistanceSq)
    {
        var distanceSq = node.Exists() ? Vector3.DistanceSquared(node.Position, origin) : float.MaxValue;
        if (distanceSq >= bestDistanceSq)
            return false;

        bestDistanceSq = distanceSq;
        return true;
    }
}
