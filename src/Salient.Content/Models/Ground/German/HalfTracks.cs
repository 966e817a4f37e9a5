/*
 * Describes three vehicles that steer on front wheels and run on tracks behind. The running gear
 * covers the tracks alone, so the front axle is part of the body: Snout brings it for the two
 * armoured vehicles, and the tractor lists its own. A negative Shift pushes the tracks back from
 * the origin. CarrierBody and OnCabRoof depend on each other through Floor and the cab's roof
 * height, while the tractor borrows its guns from GermanGuns.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The armoured personnel carrier, the gun tractor and the rocket launcher.</summary>
internal static class HalfTracks
{
    /// <summary>
    /// Height of the surface the carrier's crew stands on. The hull's foot and the floor slab start
    /// 0.2 lower, and the slab is 0.2 thick, so its top comes out at exactly this value.
    /// </summary>
    private const double Floor = 0.75;

    private static readonly Crew Men = Crew.German;

    public static GroundUnit[] All() => [Carrier, FlakTractor, Panzerwerfer];

    /// <summary>
    /// With a length of 3.9 and a shift of -0.75 the tracks run from z 1.2 to -2.7, which matches
    /// the rear of the hull. The first three weapons stand on the cab roof through OnCabRoof; the
    /// Drilling stands on the floor at z -0.8, so its gunner needs no height correction.
    /// </summary>
    private static GroundUnit Carrier =>
        Tank("sd251", Livery.ThreeTone, new(Length: 3.9, Width: 2.05, Belt: 0.3, Height: 0.8, RoadWheels: 6,
            Radius: 0.33)
        { Interleaved = true, Holes = 8, Shift = -0.75 },
                CarrierBody, OnCabRoof(Barrel.Mg34, Carriage.Shield(0.75, 0.05, 0.45, lean: 0.12, sweep: 0.2), arc: 60))
            .Option("Pak36", OnCabRoof(Barrel.FieldGun(37, length: 1.6),
                Carriage.Shield(1.2, 0, 0.6, lean: 0.3, sweep: 0.25), arc: 30))
            .Option("Stummel", OnCabRoof(Barrel.FieldGun(75, length: 1.3),
                Screen(0, 0.45, 0.1, (0.14, 0.4), (0.6, 0.35), (0.72, -0.9)), arc: 15))
            .Option("Drilling", new Weapon(Lathe(8, (0.3, 0), (0.12, 1.1)) +
                Screen(1, 1.5, 0.1, (0.2, 0.55), (0.5, 0.45), (0.6, -0.2)), Trunnion: (0, 1.3, 0), None,
                Barrel.Cannon(15, length: 1.4).Clustered((-0.14, 0), (0, 0.04), (0.14, 0))).Raised(6)
                    .Manned(Men.Standing.At(0, 0, -0.6)).At(0, Floor, -0.8));

    /// <summary>
    /// Both flak mounts take the same place, just above the bed at y 1.2, and must move with it.
    /// The Stack entries of addCab read as height, half width, front and rear, from the bottom up.
    /// </summary>
    private static GroundUnit FlakTractor =>
        Tank("sd7", Livery.GreenStripes, new(Length: 4.3, Width: 2.35, Belt: 0.36, Height: 0.95, RoadWheels: 6,
            Radius: 0.4)
        { Interleaved = true, Holes = 8, Shift = -1 },
                Sum(Lorry.Frame(3.35, -3.1), Wheel.Axles(2.25, 0.52, 0.26, 2.55),
                    Wheel.Mudguards(2.35, 0.52, 0.6, tail: 0.9).At(0, 0, 2.55),
                    Lorry.Bonnet(1.45, 1.25, 0.85, taper: 0.8).At(0, 0.8, 1.75), Headlamp.At(0.75, 1.15, 2.9).Mirrored(),
                    Open(0.65, 1, (0.7, 1.78), (1.05, 1.45), (1.05, 0.45)).At(0, 1, 0).Sides(Cross, 1.32, 0.95),
                    Lorry.Windscreen(1.8, 0.45).At(0, 1.62, 1.6),
                    Lorry.Seat(1.9).At(0, 1.2, 0.82), Lorry.SteeringWheel.At(-0.5, 1.65, 1.3),
                    Lorry.Bed(2.4, 3.6, 0.06).At(0, 1.2, 0.4),
                    Grille(0.45, 3.4).At(1.47, 1.2, -1.4).Mirrored(), Locker(0.9, 0.3, 0.35).At(0.6, 1.2, -2.95).Mirrored()),
                GermanGuns.Vierling.At(0, 1.22, -1.4))
            .Manned(Men.Seated.At(-0.5, 1.32, 0.82))
            .Option("37", GermanGuns.Flak43.At(0, 1.22, -1.4))
            .Option("addCab", Stack((1, 1.12, 1.9, 0.4), (1.7, 1.12, 1.85, 0.4), (2.32, 0.9, 1.5, 0.5)).FrontPair(Visor, 0.45, 2)
                .TopPair(Hatch(0.55, 0.6), 0.42, 1)
                .Sides(Cross, 1.35, 1.1).And(Box(1.15, 0.9, 0.06).Turned(pitch: -10).At(0, 0.78, 3.38)));

    /// <summary>
    /// The launcher stands at y 1.9, the height of the roof corners. In the tube layout i % 5 picks
    /// the column, from -0.42 to 0.42, and i / 5 is an integer division that picks the row, at -0.1
    /// or 0.11. Tube 7 is thus at (0, 0.11). Dividing as double would turn the two rows into a
    /// slope.
    /// </summary>
    private static GroundUnit Panzerwerfer =>
        Tank("Panzerwerfer", Livery.GreenStripes,
            new(Length: 2.9, Width: 2.1, Belt: 0.28, Height: 0.78, RoadWheels: 4, Radius: 0.22) { Rollers = 2, Shift = -1.1 },
            (Snout.At(0, 0.05, 0) + Solid((0.7, 0.55, 1.3), (0.7, 0.55, -2.7), (1.08, 1.15, 1.3), (1.08, 1.15, -2.95),
                (0.72, 1.9, 0.85), (0.72, 1.9, -2.55)))
            .FrontPair(Visor, 0.38, 1.62).TopPair(Hatch(0.5, 0.55), 0.34, 0.4).RearPair(Hatch(0.55, 0.55), 0.33, 1.52)
            .Sides(Cross, 1.52, -0.3).Sides(Tools.Turned(yaw: 90), 1.45, -1.6)
            .And(Fenders(2.14, 0.36, 0.92, 0.5, -2.7), Locker(0.3, 0.25, 2).At(0.93, 0.92, -1.2).Mirrored()),
            new Weapon(Lathe(12, (0.62, 0), (0.5, 0.22)) + Carriage.Saddle(1.15, 0.55, 0.6), Trunnion: (0, 0.6, 0),
                    Box(1.08, 0.46, 0.06).Shaded(0.8).At(0, -0.23, -0.3).Repeated(2, (0, 0, 0.75)),
                    Barrel.Smoothbore(158, length: 1.4).Moved((0, 0, -0.6))
                        .Clustered([.. Enumerable.Range(0, 10).Select(i => (i % 5 * 0.21 - 0.42, i / 5 * 0.21 - 0.1))]))
                .Raised(24).At(0, 1.9, -1.4));

    /// <summary>The armoured bonnet over a steering axle.</summary>
    private static Shape Snout =>
        Solid((0.4, 0.5, 2.6), (0.5, 0.95, 2.9), (0.42, 1.2, 2.72), (0.6, 0.5, 1.2), (0.9, 1, 1.2), (0.62, 1.4, 1.2))
            .TopPair(Hatch(0.36, 0.8), 0.21, 1.9).Top(Grille(0.6, 0.2), 0, 2.52)
            .And(Wheel.Axles(1.95, 0.44, 0.2, 2.15), Fenders(2.02, 0.42, 1, 2.8, 1.3), Headlamp.At(0.75, 1, 2.4).Mirrored());

    /// <summary>
    /// Models one side of an open tub and mirrors it. The three outlines match point by point, so a
    /// point added to one is needed in the others. They end at x 0 in the rear, where the halves
    /// meet, and closed: false leaves the front open for the cab and Snout. The waist is the widest
    /// outline, so the upper walls lean inwards.
    /// </summary>
    private static Shape CarrierBody
    {
        get
        {
            Point[] foot = [(0.62, Floor - 0.2, 1.25), (0.68, Floor - 0.2, -2.4), (0, Floor - 0.2, -2.4)];
            Point[] waist = [(0.9, 1.1, 1.25), (1.02, 1.1, -2.7), (0, 1.1, -2.7)];
            Point[] rim = [(0.66, 1.75, 0.95), (0.76, 1.75, -2.95), (0, 1.75, -2.95)];
            // The roof corners at 1.76 set the height that OnCabRoof uses for its weapons.
            var cab = Solid((0.9, 1.1, 1.25), (0.66, 1.76, 0.95), (0.92, 1.1, 0.3), (0.68, 1.76, 0.3))
                .FrontPair(Visor, 0.33, 1.58);
            return (Walls(0.06, foot, waist, closed: false) + Walls(0.06, waist, rim, closed: false)).Mirrored()
                .Sides(Cross, 1.42, -0.4)
                .And(Snout, cab, Box(1.5, 0.2, 3.7).Shaded(0.55).At(0, Floor - 0.2, -0.6), Fenders(2.1, 0.36, 0.9, 1.3, -2.7))
                .And(Box(0.32, 0.1, 2.3).Painted(Bare.Leather.Shaded(1.4f)).At(0.56, 1.05, -1.3).Mirrored(),
                    Locker(0.2, 0.3, 0.85).At(0.96, 0.9, -2).Repeated(3, (0, 0, 0.95)).Mirrored())
                .And(Aerial.At(0.7, 1.75, -0.1), Crate(0.3, 0.25, 0.5).At(0, Floor, -2.1));
        }
    }

    /// <summary>
    /// The gunner's height is given from the roof, so Floor - 1.76 is -1.01, and the final At
    /// brings him back to 0.75, on the floor behind the cab. His z becomes -0.28. The figure 1.76
    /// appears twice here and again in the cab; the three have to agree.
    /// </summary>
    private static Weapon OnCabRoof(Barrel gun, Shape shield, int arc) =>
        new Weapon(Cylinder(0.08, 0.25, 6) + shield, Trunnion: (0, 0.27, 0), None, gun)
            .Limited(arc).Manned(Men.Standing.At(-0.15, Floor - 1.76, -0.78)).At(0, 1.76, 0.5);
}
