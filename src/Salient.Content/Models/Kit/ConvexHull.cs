/*
 * Turns a small cloud of points into the flat faces of its convex hull. Of tests every three
 * points through SidesThrough, drops sides already covered by a larger one, and has InOrder
 * arrange the corners of the rest. The work grows with about the fourth power of the number of
 * points, and it runs only as the result is enumerated.
 */
namespace Salient.Content.Models;

/// <summary>Finds the faces round a few dozen points by trying every plane through three of them.</summary>
internal static class ConvexHull
{
    // Descriptions give corners to the centimetre, so a plate's corners are rarely in exactly one plane.
    private const float Flatness = 0.012f;

    public static IEnumerable<Face?> Of(Vector3[] points)
    {
        List<(Vector3 Normal, Vector3[] Corners)> sides = [];
        for (var a = 0; a < points.Length; a++)
        {
            for (var b = 0; b < a; b++)
            {
                for (var c = 0; c < b; c++)
                    sides.AddRange(SidesThrough(points[a], points[b], points[c], points));
            }
        }

        List<Vector3[]> taken = [];
        // Larger sides come first, so a side found again, or one with only some of a taken side's
        // corners, is recognised and skipped.
        foreach (var (normal, corners) in sides.OrderByDescending(side => side.Corners.Length))
        {
            if (taken.Exists(larger => corners.All(larger.Contains)))
                continue;

            taken.Add(corners);
            yield return Face.Through(InOrder(corners, normal));
        }
    }

    private static IEnumerable<(Vector3 Normal, Vector3[] Corners)> SidesThrough(Vector3 a, Vector3 b, Vector3 c,
        Vector3[] points)
    {
        var span = Vector3.Cross(b - a, c - a);
        // Repeated points, or three in a line, span no plane and have no normal to divide out.
        if (span.LengthSquared() < 1e-8f)
            yield break;

        // The order of the three points does not tell which way is outward, so both directions are
        // tried.
        foreach (var normal in new[] { Vector3.Normalize(span), -Vector3.Normalize(span) })
        {
            // No point may stand more than 0.0001 outside, but points up to 0.012 inside still
            // count as corners.
            if (points.All(point => Vector3.Dot(point - a, normal) < 1e-4f))
                yield return (normal, Array.FindAll(points, point => Vector3.Dot(point - a, normal) > -Flatness));
        }
    }

    private static Vector3[] InOrder(Vector3[] corners, Vector3 normal)
    {
        var centre = corners.Aggregate(Vector3.Add) / corners.Length;
        var across = Vector3.Normalize(corners[0] - centre);
        var along = Vector3.Cross(normal, across);
        // Sorting by angle about the centre walks the rim, and the normal decides the direction.
        return [.. corners.OrderBy(corner =>
            MathF.Atan2(Vector3.Dot(corner - centre, along), Vector3.Dot(corner - centre, across)))];
    }
}
