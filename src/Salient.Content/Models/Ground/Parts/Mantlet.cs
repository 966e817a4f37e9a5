using static Salient.Content.Models.Shape;

namespace Salient.Content.Models;

/// <summary>The armour round the root of a gun, and the cradles of guns that have none; all centred on the trunnion.</summary>
internal static class Mantlet
{
    /// <summary>A half-cylinder across the turret's face.</summary>
    public static Shape Roller(double width, double radius) =>
        Lathe(12, (radius * 0.85, -width / 2), (radius, 0.05 - width / 2), (radius, width / 2 - 0.05), (radius * 0.85, width / 2))
            .Turned(roll: 90) +
        Sleeve(radius * 0.55, radius + 0.22) + SightHole(-width * 0.28, radius);

    public static Shape Block(double width, double height, double depth) =>
        Prism(Outline.Rectangle(width, height), depth, 0.9).Turned(pitch: 90) +
        Sleeve(Math.Min(0.2, height * 0.34), depth + 0.4) +
        SightHole(-width * 0.3, depth);

    /// <summary>The cast cone that crews called a sow's head.</summary>
    public static Shape Snout(double radius, double length) =>
        Tube(12, (radius * 0.85, -0.15), (radius, 0), (radius * 0.92, length * 0.25), (radius * 0.55, length * 0.65),
            (radius * 0.42, length)).Smoothed(60);

    public static Shape Ball(double radius) => Sphere(radius, 12) + Sleeve(radius * 0.45, radius + 0.3);

    /// <summary>An armoured box over the recuperators, as on Soviet guns.</summary>
    public static Shape Housing(double width, double height, double length) =>
        Loft(Outline.Rectangle(width, height).Rounded(0.2).AtStation(-0.1),
            Outline.Rectangle(width, height).Rounded(0.2).AtStation(length * 0.8),
            Outline.Rectangle(width * 0.8, height * 0.7).Rounded(0.2).AtStation(length)).At(0, -height * 0.12, 0);

    public static Shape Sleeve(double radius, double length) =>
        Tube(10, (radius * 1.15, 0), (radius, length - 0.04), (radius * 0.8, length));

    /// <summary>The trough that an open gun slides in.</summary>
    public static Shape Trough(double size, double length) => Box(size, size * 0.8, length).At(0, -size * 1.15, length * 0.18);

    /// <summary>A recuperator cylinder riding above the barrel.</summary>
    public static Shape Recuperator(double radius, double length) =>
        Tube(8, (radius, -length * 0.25), (radius, length * 0.75)).At(0, radius * 2.6, 0) +
        Box(radius * 1.6, radius * 2.6, 0.1).At(0, 0, length * 0.6);

    private static Shape SightHole(double x, double z) =>
        Tube(6, (0.035, 0), (0.035, z + 0.01)).Painted(Bare.Hollow).At(x, 0.04, 0).Fine();
}
