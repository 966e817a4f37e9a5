using static Salient.Content.Models.Shape;

namespace Salient.Content.Models;

/// <summary>The men at an open gun, facing +z. Their uniform is the painted part, so it turns white in winter.</summary>
internal sealed class Crew(Shape helmet)
{
    // Soldiers are drawn larger than life all over the battlefield.
    private const double Stature = 1.08;

    public static readonly Crew German = new(Lathe(8, (0.175, -0.05), (0.14, 0.01), (0.125, 0.09), (0.06, 0.145), (0, 0.15)));
    public static readonly Crew Soviet = new(Lathe(8, (0.155, -0.02), (0.135, 0.07), (0.08, 0.15), (0, 0.17)));

    /// <summary>On one knee, with both hands at a wheel or a grip.</summary>
    public Shape Kneeling =>
        Figure(hip: (0, 0.5, -0.1), neck: (0, 1.03, 0.1), hand: (0.14, 0.82, 0.5)) +
        Leg((0.1, 0.5, -0.1), (0.13, 0.09, 0.08), (0.13, 0.08, -0.4)) +
        Leg((-0.1, 0.5, -0.1), (-0.16, 0.5, 0.33), (-0.16, 0.05, 0.26));

    /// <summary>On a seat whose top is at y = 0.</summary>
    public Shape Seated =>
        Figure(hip: (0, 0.08, 0), neck: (0, 0.62, 0.06), hand: (0.16, 0.38, 0.42)) +
        Leg((0.1, 0.1, 0), (0.14, 0.14, 0.42), (0.14, -0.28, 0.5)).Mirrored();

    public Shape Standing => Figure(hip: (0, 0.88, 0), neck: (0, 1.43, 0.06), hand: (0.15, 1.18, 0.42)) + StandingLegs;

    /// <summary>With the next round across his arms.</summary>
    public Shape Loading =>
        Figure(hip: (0, 0.86, 0), neck: (0, 1.38, 0.16), hand: (0.2, 1, 0.42)) + StandingLegs +
        Stowage.Shells(1, 0.85).Turned(yaw: -70).At(0, 1.08, 0.47);

    /// <summary>With field glasses at his eyes.</summary>
    public Shape Watching =>
        Figure(hip: (0, 0.88, 0), neck: (0, 1.44, 0.02), hand: (0.08, 1.52, 0.22)) + StandingLegs +
        Box(0.18, 0.07, 0.16).Painted(Bare.Black).At(0, 1.65, 0.25).Fine();

    private static Shape StandingLegs =>
        Leg((0.1, 0.88, 0), (0.14, 0.48, 0.02), (0.17, 0.05, -0.12)) +
        Leg((-0.1, 0.88, 0), (-0.14, 0.5, 0.18), (-0.16, 0.05, 0.14));

    private Shape Figure(Point hip, Point neck, Point hand)
    {
        var height = (neck - hip).Vector.Length();
        var trunk = Lathe(8, (0.2, -0.1), (0.175, height * 0.25), (0.22, height * 0.8), (0.16, height * 0.98),
            (0.05, height * 1.03))
            .Smoothed(70).Scaled(1.05, 1, 0.68) + Cylinder(0.19, 0.06, 8).Scaled(1.05, 1, 0.72).Painted(Bare.Leather)
            .At(0, height * 0.2, 0).Fine();
        var shoulder = neck + (0.21, -0.09, 0);
        var elbow = Point.Between(shoulder, hand, 0.5) + (0.09, -0.13, 0);
        var arm = Rod(shoulder, elbow, 0.065, 5) + Rod(elbow, hand, 0.052, 5) +
            Sphere(0.055, 5).Painted(Bare.Skin).At(hand).Fine();
        var head = Sphere(0.115, 8).Painted(Bare.Skin).Fine() +
            helmet.Smoothed(70).Shaded(0.66).Turned(pitch: -14).At(0, 0.06, -0.02);
        return (trunk.Pointing(neck - hip).At(hip) + arm.Mirrored() + head.At(neck + (0, 0.13, 0.03))).Scaled(Stature);
    }

    private static Shape Leg(Point hip, Point knee, Point ankle) =>
        (Rod(hip, knee, 0.092, 5).Shaded(0.9) + Rod(knee, ankle, 0.07, 5).Painted(Bare.Rubber) +
         Box(0.1, 0.09, 0.24).Painted(Bare.Rubber).At(ankle + (0, -0.05, 0.05)).Fine()).Scaled(Stature);
}
