/*
 * Keeps a polygon's corners in order and measures a place's distance to the nearest edge, while
 * Rounded returns a new outline.
 */
namespace Salient.Content.Maps;

/// <summary>A polygon.</summary>
internal sealed class Outline(Vector2[] corners) : IShape
{
    public Vector2[] Corners { get; } = corners;
    public Extent Extent { get; } = Extent.Around(corners);
    public Vector2 Middle => Corners.Aggregate(Vector2.Add) / Corners.Length;

    /// <summary>The same shape with its corners cut twice over, as nature would have it.</summary>
    public Outline Rounded() => CutCorners().CutCorners();

    public float Distance(Vector2 place)
    {
        var (nearest, inside) = (float.MaxValue, false);
        var from = Corners[^1];
        foreach (var to in Corners)
        {
            var (edge, offset) = (to - from, place - from);
            var share = Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, (offset - edge * share).LengthSquared());
            // Counts the edges to the right of the place: an odd number means inside. The first
            // test rules out level edges before the division by edge.Y.
            if (from.Y > place.Y != to.Y > place.Y && offset.X < edge.X * offset.Y / edge.Y)
                inside = !inside;
            from = to;
        }

        return inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }

    /// <summary>
    /// Swaps a corner for points 22% and 78% along the edge after it, so 4 corners become 8, then
    /// 16 in Rounded.
    /// </summary>
    private Outline CutCorners() => new([.. Corners.SelectMany((corner, i) =>
    {
        var next = Corners[(i + 1) % Corners.Length];
        return new[] { Vector2.Lerp(corner, next, 0.22f), Vector2.Lerp(corner, next, 0.78f) };
    })]);
}
