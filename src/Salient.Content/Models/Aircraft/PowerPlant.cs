namespace Salient.Content.Models.Aircraft;

internal enum Motor { Inline, Radial, Jet }

/// <summary>The engine in the nose, or the right one of a pair in nacelles.</summary>
/// <param name="Hub">The back of the spinner; for a jet, its intake.</param>
/// <param name="Spinner">The spinner's radius.</param>
internal sealed record PowerPlant(Motor Motor, Point Hub, double Spinner = 0.3, double Blade = 1.5)
{
    private const uint Soot = 0x1C1B1A;
    private const uint BurntSteel = 0x5B4334;

    /// <summary>Measured across from the hub, and along the aircraft's own z.</summary>
    public Body? Nacelle { get; init; }

    public int Blades { get; init; } = 3;

    public Point[] Hubs => Hub.X == 0 ? [Hub] : [Hub.Opposite, Hub];

    /// <summary>Spinner and blades about the origin.</summary>
    public Shape Propeller(Livery livery)
    {
        var length = Math.Min(0.55, 1.7 * Spinner);
        var spinner = Shape.Tube(10, (Spinner, 0), (0.86 * Spinner, 0.4 * length), (0.5 * Spinner, 0.8 * length), (0.02, length));
        var blade = Shape.Loft(Section(0.05, 0.07, 50), Section(0.4, 0.28, 35), Section(0.8, 0.23, 20), Section(1, 0.07, 14));
        return spinner.Smoothed(80).Painted(livery.Spinner)
            + blade.Smoothed(80).Painted(0x23271F).Around(Blades).Turned(yaw: 55).Turned(pitch: 90).At(0, 0, 0.3 * length);

        Point[] Section(double share, double chord, double twist)
        {
            var (rise, run) = Math.SinCos(double.DegreesToRadians(twist));
            var (x, y, z) = (run * chord / 2, rise * chord / 2, share * Blade);
            return [(x, y, z), (0, 0.025, z), (-x, -y, z), (0, -0.025, z)];
        }
    }

    /// <summary>Exhaust stubs, or the dark mouths of a cowling or a jet pipe.</summary>
    public Shape Fittings(Body fuselage)
    {
        var cowling = Nacelle ?? fuselage;
        var fittings = Motor switch
        {
            Motor.Inline => Stubs(cowling, count: 6, from: 0.5, degrees: 72),
            Motor.Radial => Mouth(cowling, cowling.Front, 0.01) + Stubs(cowling, count: 2, from: 1.15, degrees: 90),
            _ => Mouth(cowling, cowling.Front, 0.01) + Mouth(cowling, cowling.Back, -0.01)
                + cowling.Through([cowling.Front, cowling.Front - 0.22], proud: 0.012).Painted(0xB4B8BA)
                + cowling.Through([cowling.Back + 0.5, cowling.Back], proud: 0.012).Painted(0x56504A),
        };
        return Nacelle is null ? fittings : fittings.At(Hub with { Z = 0 }).Mirrored();
    }

    private static Shape Mouth(Body cowling, double z, double outward) =>
        cowling.Through([z + outward, z], proud: -0.055).Painted(Soot);

    private static Shape Stubs(Body cowling, int count, double from, double degrees) =>
        Shape.Sum(Enumerable.Range(0, count).Select(i => cowling.Front - from - 0.17 * i)
            .Select(z => Shape.Rod(cowling.On(z, degrees, -0.03), cowling.On(z - 0.17, degrees, 0.075), 0.045, sides: 4)))
            .Painted(BurntSteel).Mirrored();
}
