namespace Salient.Content.Models;

/// <summary>A closed figure on the ground plan, x right and z forward, from which prisms and lofts are raised.</summary>
public sealed class Outline(IEnumerable<(double X, double Z)> points)
{
    public IReadOnlyList<(double X, double Z)> Points { get; } = [.. points];

    public static Outline Of(params (double X, double Z)[] points) => new(points);

    /// <summary>The right half, from front to back, completed by its mirror image.</summary>
    public static Outline Symmetric(params (double X, double Z)[] right) =>
        new(right.Concat(right.Where(point => point.X != 0).Reverse().Select(point => (-point.X, point.Z))));

    public static Outline Rectangle(double width, double length) => Symmetric((width / 2, length / 2), (width / 2, -length / 2));

    public static Outline Circle(double radius, int sides = 12) => Ellipse(2 * radius, 2 * radius, sides);

    /// <summary>An ellipse with a flat, not a corner, at the front.</summary>
    public static Outline Ellipse(double width, double length, int sides = 12) =>
        new(Enumerable.Range(0, sides)
            .Select(i => Math.Tau * (i + 0.5) / sides)
            .Select(angle => (Math.Sin(angle) * width / 2, Math.Cos(angle) * length / 2)));

    /// <summary>A five-pointed star that points forward.</summary>
    public static Outline Star(double radius) =>
        new(Enumerable.Range(0, 10)
            .Select(i => (Angle: Math.Tau * i / 10, Reach: i % 2 == 0 ? radius : 0.382 * radius))
            .Select(point => (Math.Sin(point.Angle) * point.Reach, Math.Cos(point.Angle) * point.Reach)));

    /// <summary>A plain cross with arms of equal length.</summary>
    public static Outline Cross(double size, double armWidth)
    {
        var (far, near) = (size / 2, armWidth / 2);
        return Symmetric((near, far), (near, near), (far, near), (far, -near), (near, -near), (near, -far));
    }

    /// <summary>
    /// Cuts every corner off, <paramref name="share"/> of the way along its edges. Repeating it rounds further.
    /// </summary>
    public Outline Rounded(double share = 0.25) =>
        new(Points.Zip(Points.Skip(1).Append(Points[0])).SelectMany(edge => new[] { share, 1 - share }.Select(along =>
            (double.Lerp(edge.First.X, edge.Second.X, along), double.Lerp(edge.First.Z, edge.Second.Z, along)))));

    public Outline Scaled(double both) => Scaled(both, both);

    public Outline Scaled(double x, double z) => new(Points.Select(point => (point.X * x, point.Z * z)));

    public Outline Moved(double x, double z) => new(Points.Select(point => (point.X + x, point.Z + z)));

    /// <summary>The figure lying level at a height: one ring of a loft that grows upwards.</summary>
    public Point[] AtHeight(double y) => [.. Points.Select(point => new Point(point.X, y, point.Z))];

    /// <summary>The figure stood upright across the z axis, its front on top: one ring of a loft that grows forwards.</summary>
    public Point[] AtStation(double z) => [.. Points.Select(point => new Point(point.X, point.Z, z))];
}
