using static Salient.Content.Models.Shape;

namespace Salient.Content.Models;

/// <summary>Wheels, centred on the origin, whose outer face looks along +x from x = 0.</summary>
internal static class Wheel
{
    /// <summary>A dished road wheel, with a rubber tyre unless it is all steel.</summary>
    public static Shape Road(double radius, double width, bool steel = false, int holes = 0)
    {
        var sides = radius > 0.3 ? 14 : 10;
        var disc = Lathe(sides, (radius, -width), (radius, 0), (radius * 0.84, 0), (radius * 0.76, -0.05),
            (radius * 0.26, -0.015), (radius * 0.18, 0.045))
            .Painted(steel ? Bare.TrackSteel : Bare.Rubber, face => FromAxle(face) > radius * 0.85);
        return Upright(disc + Holes(holes, radius * 0.52, radius * 0.12, -0.018));
    }

    public static Shape Sprocket(double radius, double width) =>
        Road(radius, width, steel: true, holes: 6) +
        Upright(Prism(Outline.Symmetric((0.015, radius + 0.1), (0.04, radius - 0.03)), 0.04).Painted(Bare.WornSteel).Around(12));

    /// <summary>A pneumatic tyre on a painted disc.</summary>
    public static Shape Tyre(double radius, double width)
    {
        var tyre = Lathe(14, (radius * 0.6, -width), (radius * 0.9, -width), (radius, -width * 0.75), (radius, -width * 0.25),
            (radius * 0.88, 0),
                (radius * 0.6, 0), (radius * 0.54, -0.06), (radius * 0.22, -0.01), (radius * 0.15, 0.04))
            .Painted(Bare.Rubber, face => FromAxle(face) > radius * 0.62);
        return Upright(tyre + Holes(5, radius * 0.4, radius * 0.07, -0.02));
    }

    /// <summary>A gun's narrow spoked wheel.</summary>
    public static Shape Spoked(double radius, double width) =>
        Road(radius, width, holes: 0) + Upright(Box(0.045, 0.03, radius * 1.6).Shaded(1.1).At(0, -0.02, 0).Around(5).Fine());

    /// <summary>Pairs of tyres on the ground, their outer faces <paramref name="width"/> apart, at some places along z.</summary>
    public static Shape Axles(double width, double radius, double tread, params double[] stations) =>
        Sum(stations.Select(z => Tyre(radius, tread).At(width / 2, radius, z).Mirrored() +
                                 Rod((tread - width / 2, radius, z), (width / 2 - tread, radius, z), 0.07).Painted(Bare.Steel)));

    /// <summary>A spare wheel lying on y = 0.</summary>
    public static Shape Spare(Shape wheel) => wheel.Turned(roll: 90).At(0, -wheel.Bounds.Min.X, 0);

    /// <summary>A pair of rounded mudguards over wheels at the origin's station.</summary>
    public static Shape Mudguards(double width, double radius, double breadth, double tail = 0)
    {
        (double Z, double Y)[] curve =
            [(1.25, 1.35), (0.95, 1.95), (0.35, 2.25), (-0.4, 2.22), (-1.05, 1.8), (-1.35 - tail, 1.1)];
        var section = (double z, double y) => new Point[]
        {
            (-breadth, y, z), (-0.08, y, z), (0, y - 0.09, z * 0.96), (-breadth, y - 0.09, z * 0.96),
        };
        return Loft([.. curve.Select(point => section(point.Z * radius, point.Y * radius))]).Smoothed(55).At(width / 2, 0, 0)
            .Mirrored();
    }

    private static Shape Holes(int count, double ring, double radius, double depth) =>
        Sheet(Outline.Circle(radius, 6)).Painted(Bare.Hollow).At(0, depth, ring).Around(count).Fine();

    private static Shape Upright(Shape lying) => lying.Turned(roll: -90);

    private static float FromAxle(Face face) => face.Corners.Average(corner => corner.Position.XZ.Length());
}
