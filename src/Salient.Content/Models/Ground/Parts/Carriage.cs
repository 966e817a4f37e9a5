using static Salient.Content.Models.Shape;

namespace Salient.Content.Models;

/// <summary>What towed guns stand on in action, with the pivot over the origin.</summary>
internal static class Carriage
{
    /// <summary>An axle with two trails spread behind it, their spades dug in.</summary>
    public static Shape SplitTrail(Shape wheel, double track, double trail, double girth, bool tubular = false)
    {
        var axle = wheel.Bounds.Max.Y;
        Point root = (track * 0.2, axle, -0.1), end = (track * 0.2 + trail * 0.42, 0.14, -trail * 0.9);
        var spade = Plate(0.05, (-0.26, 0.3, 0), (0.26, 0.3, 0), (0.18, 0, -0.2), (-0.18, 0, -0.2)).Turned(yaw: -25)
            .At(end.X, 0, end.Z);
        var leg = (tubular ? Rod(root, end, girth * 0.62, 6) : Beam(root, end, girth, girth)) + spade +
                  Fitting.Handle(0.3, 0.12).Turned(yaw: 65).At(Point.Between(root, end, 0.85) + (0, girth / 2, 0));
        return (wheel.At(track / 2, axle, 0) + leg).Mirrored() + Box(track - 0.2, 0.18, 0.22).At(0, axle - 0.09, 0) +
               Cylinder(0.24, 0.2, 10).At(0, axle, 0);
    }

    /// <summary>Outriggers on levelling pads, the first one pointing backwards, round a pedestal.</summary>
    public static Shape Outriggers(int count, double reach, double girth) =>
        (Loft(Outline.Rectangle(girth, girth * 0.7).AtStation(0), Outline.Rectangle(girth * 0.55, girth * 0.4).AtStation(-reach))
            .At(0, 0.26, 0) +
         (Cylinder(0.22, 0.05, 8) + Cylinder(0.05, 0.46, 6).Painted(Bare.Steel)).At(0, 0, 0.1 - reach)).Around(count) +
        Lathe(10, (girth * 1.5, 0.1), (girth * 1.4, 0.36), (girth, 0.48));

    /// <summary>The cheeks that carry the trunnions, with a handwheel on either side.</summary>
    public static Shape Saddle(double width, double height, double length) =>
        (Slab(0.07, (length / 2, 0), (0.1, height + 0.08), (-0.14, height + 0.08), (-length / 2, 0)).At(width / 2, 0, 0) +
         Cylinder(0.13, 0.03, 8).Painted(Bare.Steel).Turned(roll: -90).At(width / 2 + 0.1, height * 0.55, -length * 0.35).Fine())
             .Mirrored() +
        Box(width, 0.08, length);

    /// <summary>A shield in two wings with a slot for the gun between them.</summary>
    public static Shape Shield(double width, double foot, double top, double lean, double sweep) =>
        Plating.Screen(foot, top, lean, (0.13, 0.3), (width * 0.3, 0.28), (width / 2, 0.28 - sweep)) +
        Plate(Plating.Thin, (-0.14, top - 0.18, 0.3 - lean * 0.8), (0.14, top - 0.18, 0.3 - lean * 0.8), (0.14, top, 0.3 - lean),
            (-0.14, top, 0.3 - lean));

    public static Shape Seat =>
        Cylinder(0.17, 0.05, 8).Painted(Bare.Leather).At(0, -0.05, 0) + Box(0.3, 0.22, 0.04).At(0, 0.08, -0.2);

    /// <summary>A base plate and a bipod for a tube of some length at a steep angle.</summary>
    public static Shape Mortar(Shape basePlate, double length, double elevation)
    {
        var (rise, reach) = Math.SinCos(double.DegreesToRadians(elevation));
        Point under = (0, rise * length * 0.68, reach * length * 0.68 + 0.1), foot = (length * 0.3, 0, under.Z + length * 0.25);
        return basePlate + Box(length * 0.26, 0.07, 0.1).Painted(Bare.Steel).At(under) +
               (Rod(under, foot, 0.03) + Cylinder(0.09, 0.03, 6).At(foot)).Mirrored();
    }
}
