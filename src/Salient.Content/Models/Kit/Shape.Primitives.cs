namespace Salient.Content.Models;

// Primitives are white, closed and centred on the y axis, and they stand on y = 0 unless they are given their own places.
public sealed partial class Shape
{
    private const double RoundCrease = 50;

    public static Shape Box(double width, double height, double length) => Prism(Outline.Rectangle(width, length), height);

    /// <summary>The box between two opposite corners.</summary>
    public static Shape Block(Point from, Point to) =>
        Box(Math.Abs(to.X - from.X), Math.Abs(to.Y - from.Y), Math.Abs(to.Z - from.Z))
            .At((from.X + to.X) / 2, Math.Min(from.Y, to.Y), (from.Z + to.Z) / 2);

    /// <summary>A ground plan raised to a height, where it has shrunk to <paramref name="taper"/> of its size.</summary>
    public static Shape Prism(Outline plan, double height, double taper = 1) =>
        Loft(plan.AtHeight(0), plan.Scaled(taper).AtHeight(height));

    /// <summary>A side view, given as (z, y) points, made solid across a width.</summary>
    public static Shape Slab(double width, params (double Z, double Y)[] side) =>
        Loft([.. side.Select(point => new Point(-width / 2, point.Y, point.Z))],
            [.. side.Select(point => new Point(width / 2, point.Y, point.Z))]);

    /// <summary>A flat polygon in space with a thickness.</summary>
    public static Shape Plate(double thickness, params Point[] corners)
    {
        if (Face.Through([.. corners.Select(corner => corner.Vector)]) is not { } face)
            return None;

        Point half = face.Normal * (float)thickness / 2;
        return Loft([.. corners.Select(corner => corner - half)], [.. corners.Select(corner => corner + half)]);
    }

    /// <summary>A single face that looks up, for markings and pictures.</summary>
    public static Shape Sheet(Outline plan) => Prism(plan, 1).Where(face => face.Normal.Y > 0.9f).At(0, -1, 0);

    public static Shape Cylinder(double radius, double height, int sides = 12) => Lathe(sides, (radius, 0), (radius, height));

    /// <summary>A profile of (radius, y) points spun round the y axis, smooth except where the profile has a corner.</summary>
    public static Shape Lathe(int sides, params (double Radius, double Y)[] profile) =>
        Loft([.. profile.Select(point => Outline.Circle(point.Radius, sides).AtHeight(point.Y))])
            .Smoothed(Math.Clamp(360.0 / sides + 5, 38, 80));

    /// <summary>A profile of (radius, z) points spun round the z axis: a barrel, a bomb, a fuselage.</summary>
    public static Shape Tube(int sides, params (double Radius, double Z)[] profile) => Lathe(sides, profile).Turned(pitch: 90);

    /// <summary>A ball centred on the origin.</summary>
    public static Shape Sphere(double radius, int sides = 10) => Globe(radius, sides, fromLatitude: -90, bands: sides / 2);

    public static Shape Dome(double radius, double height, int sides = 12) =>
        Globe(radius, sides, fromLatitude: 0, bands: Math.Max(2, sides / 4)).Scaled(1, height / radius, 1);

    /// <summary>A round bar between two places.</summary>
    public static Shape Rod(Point from, Point to, double radius, int sides = 6) =>
        Cylinder(radius, (to - from).Vector.Length(), sides).Pointing(to - from).At(from);

    /// <summary>A round bar bent through several places.</summary>
    public static Shape Pipe(double radius, params Point[] path) =>
        Sum(path.Zip(path.Skip(1), (from, to) => Rod(from, to, radius, sides: 5)));

    /// <summary>A rectangular bar between two places.</summary>
    public static Shape Beam(Point from, Point to, double width, double depth) =>
        Box(width, (to - from).Vector.Length(), depth).Pointing(to - from).At(from);

    /// <summary>Skins rings of equally many points and caps both ends. The rings may run either way round.</summary>
    public static Shape Loft(params Point[][] rings)
    {
        List<Face?> skin = [Face.Through([.. Enumerable.Reverse(rings[0]).Select(point => point.Vector)])];
        foreach (var (near, far) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < near.Length; i++)
                skin.Add(Face.Through(near[i], near[(i + 1) % near.Length], far[(i + 1) % near.Length], far[i]));
        }

        skin.Add(Face.Through([.. rings[^1].Select(point => point.Vector)]));
        var loft = new Shape(skin);
        var volume = loft.Faces.Sum(face => Vector3.Dot(face.Centre - rings[0][0].Vector, face.Span));
        return volume < 0 ? new Shape(loft.Faces.Select(face => face.InsideOut())) : loft;
    }

    /// <summary>Plates that stand between a lower and an upper line of places: the walls of something with no roof.</summary>
    public static Shape Walls(double thickness, Point[] foot, Point[] rim, bool closed = true) =>
        Sum(Enumerable.Range(0, closed ? foot.Length : foot.Length - 1)
            .Select(i => Plate(thickness, foot[i], foot[(i + 1) % foot.Length], rim[(i + 1) % rim.Length], rim[i])));

    /// <summary>The convex solid round some places on the right side and their mirror images.</summary>
    public static Shape Solid(params Point[] right) => Convex([.. right, .. right.Select(point => point.Opposite)]);

    /// <summary>The smallest convex solid that holds all the places. Places in one plane make one face.</summary>
    public static Shape Convex(params Point[] places) => new(ConvexHull.Of([.. places.Select(place => place.Vector).Distinct()]));

    private static Shape Globe(double radius, int sides, double fromLatitude, int bands) =>
        Lathe(sides, [.. Enumerable.Range(0, bands + 1)
            .Select(band => double.DegreesToRadians(double.Lerp(fromLatitude, 90, (double)band / bands)))
            .Select(latitude => (radius * Math.Cos(latitude), radius * Math.Sin(latitude)))]).Smoothed(80);
}
