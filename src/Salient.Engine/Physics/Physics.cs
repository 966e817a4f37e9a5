/*
 * Answers ray and sphere queries against the colliders filed in ColliderIndex. Both first settle
 * the index, which files moved colliders and numbers the query, then pass what the cells hold
 * through IsCandidate and the shape's own Intersect or Touches. That number is shared static
 * state, so one query must finish before another begins.
 */
namespace Salient.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>Questions about colliders. Nothing is simulated, and nothing is allocated.</summary>
public static class Physics
{
    private const float LongestRay = 2000;

    /// <summary>Finds the first collider on the layers along a ray, ignoring any that holds its start.</summary>
    public static bool Ray(Vector3 origin, Vector3 direction, float length, LayerMask layers, out RayHit hit)
    {
        hit = default;
        direction = direction.Normalized;
        // The negated comparison also turns away a NaN length; an infinite one passes and is cut
        // to LongestRay below.
        if (direction.IsNearZero || !(length > 0) || !float.IsFinite((origin + direction).LengthSquared()))
            return false;

        ColliderIndex.Settle();
        length = MathF.Min(length, LongestRay);
        var (nearest, reach) = (default(Collider), length);
        var walk = new CellWalk(origin.XZ / ColliderIndex.CellSize, (origin + length * direction).XZ / ColliderIndex.CellSize);
        // Stops once the next cell is entered beyond the nearest hit: with length 100 and a hit at
        // 30, an Entry of 0.4 means 40.
        do
        {
            foreach (var collider in ColliderIndex.Cell(walk.X, walk.Y))
                Test(collider);
        }
        while (walk.Advance() && walk.Entry * length <= reach);

        // Terrain never files itself in the cells, so it is tested apart, with reach already cut
        // to the nearest hit.
        if (Terrain.Current is { } terrain)
            Test(terrain);
        if (nearest is not null)
            hit = new RayHit(nearest, origin + reach * direction, reach);
        return nearest is not null;

        void Test(Collider collider)
        {
            if (ColliderIndex.IsCandidate(collider, layers) && collider.Intersect(origin, direction, reach) is { } distance)
                (nearest, reach) = (collider, distance);
        }
    }

    public static bool Ray(Vector3 origin, Vector3 direction, float length, LayerMask layers) =>
        Ray(origin, direction, length, layers, out _);

    /// <summary>Refills a list with the colliders on the layers that touch a sphere, and returns it.</summary>
    public static List<Collider> Overlap(Vector3 center, float radius, LayerMask layers, List<Collider> found)
    {
        found.Clear();
        ColliderIndex.Settle();
        // A radius of 8 about x = 16 spans 8 to 24, hence columns 0 and 1.
        var cells = ColliderIndex.CellsUnder(new Bounds(center, new Vector3(2 * MathF.Max(radius, 0))));
        for (var i = 0; i < cells.Count; i++)
            foreach (var collider in cells[i])
                if (ColliderIndex.IsCandidate(collider, layers) && collider.Touches(center, radius))
                    found.Add(collider);
        return found;
    }
}
