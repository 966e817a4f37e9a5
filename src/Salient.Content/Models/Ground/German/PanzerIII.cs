/*
 * Builds the models of a turreted tank and of a casemate gun as GroundUnit values, from one shared
 * chassis and one running gear. All evaluates a property per unit, and each property adds its own
 * superstructure to Chassis, hands hull and gun to Tank, then chains add-ons, each step returning
 * a changed copy. Turret is also called by PanzerIV with a greater length: depths along z scale
 * with it, so the cupola moves from -0.51 at 2.05 to -0.56 at 2.25, while heights and widths stay
 * put.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The Panzer III and the assault gun on its hull.</summary>
internal static class PanzerIII
{
    /// <summary>
    /// Height at which the superstructure ends and the turret ring sits. AusfM uses it for both, so
    /// the turret neither floats nor sinks when it changes.
    /// </summary>
    private const double Deck = 1.62;

    /// <summary>
    /// The width of 2.92 is repeated as the first argument of Fenders in Chassis, so change the two
    /// together. Half of it less one belt is 1.06, which just clears the hull's half-width of 1.02.
    /// </summary>
    private static readonly RunningGear Gear =
        new(Length: 5.45, Width: 2.92, Belt: 0.4, Height: 1.02, RoadWheels: 6, Radius: 0.26) { Rollers = 3 };

    public static GroundUnit[] All() => [AusfM, Stug];

    /// <summary>The turret of both medium tanks: flat face, side doors, a drum cupola at the back and a bin behind it.</summary>
    public static Shape Turret(double length) =>
        Welded(0.66, 0.8, (0.62, length * 0.46), (0.98, 0), (0.8, -length * 0.4), (0.35, -length * 0.52))
            .Top(Cupola(0.76, 0.3), 0, -length * 0.25).Top(Ventilator, 0, 0.3).Sides(Hatch(0.55, 0.4), 0.33, -0.35)
            .Sides(Visor.Scaled(0.7), 0.38, 0.42)
            .And(Stack((0.12, 0.6, 0, -0.42), (0.56, 0.55, 0.12, -0.42)).At(0, 0, -length * 0.5)
                .TopPair(Hatch(0.42, 0.3), 0.26, -length * 0.5 - 0.2));

    /// <summary>
    /// "N" and "Flamm" pass only a barrel, so Option copies Weapons[0] with its turret and
    /// trunnion. That stays the main gun after WithHullMg, which appends its weapon to the list.
    /// Two shapes given to Skirts yield two add-ons, "skirt" and "skirtTurret".
    /// </summary>
    private static GroundUnit AusfM =>
        Tank("PzIII", Livery.PanzerGrey, Gear,
                (Chassis + Stack((1.08, 1.02, 1.62, -0.9), (Deck, 1.02, 1.55, -0.9)) + Box(1.95, 0.42, 0.04).At(0, 1.22, 1.72))
                .Front(Visor, -0.48, 1.45).Sides(Cross, 1.38, 0.2).Sides(Visor.Scaled(0.8), 1.42, 1.15)
                .And(Aerial.At(1.05, 1.5, -0.6)),
                new Weapon(Turret(2.05) + SmokePots.At(0.68, 0.55, 0.5).Mirrored(), Trunnion: (0, 0.33, 0.82),
                    Mantlet.Roller(1.05, 0.27), Barrel.Gun(50, length: 2.6)).At(0, Deck, 0.3))
            .WithHullMg(0.5, 1.44)
            .Option("N", Barrel.Gun(75, length: 1.15).With(Mantlet.Housing(0.36, 0.4, 0.6)))
            .Option("Flamm", Barrel.Flamethrower(1.9))
            .Skirts(Schurzen(x: 1.62, foot: 0.6, top: 1.68, front: 2.1, rear: -2.2, plates: 4),
                TurretSchurzen(1.25, front: 0.85, rear: -1.65));

    /// <summary>
    /// The 105 differs in mantlet as well as barrel, so it is passed as a whole weapon, placed at
    /// the same point as the standard gun. With no turret, Skirts gets one shape and adds "skirt"
    /// alone. The roof machine gun stands at 1.98, the height of the casemate's roof.
    /// </summary>
    private static GroundUnit Stug =>
        Tank("StugIIIG", Livery.GreenStripes, Gear, Chassis + Casemate,
                Weapon.Casemate((0.08, 1.58, 1.25), Mantlet.Snout(0.38, 1), Barrel.Gun(75, length: 2.9, Muzzle.DoubleBaffle)))
            .Option("105", Weapon.Casemate((0.08, 1.58, 1.25), Mantlet.Block(0.62, 0.55, 0.75),
                Barrel.Gun(105, length: 2.3, Muzzle.DoubleBaffle)))
            .Skirts(Schurzen(x: 1.62, foot: 0.6, top: 1.85, front: 2, rear: -2.2, plates: 4))
            .Option("addConcrete", Cast(0.42, 0.75, (0.36, 0.45), (0.36, -0.45)).Painted(Bare.Concrete).Turned(pitch: 14)
                .At(0.78, 1.55, 1.2).Mirrored())
            .Option("hullMG34", (Weapon.Pintle(Barrel.Mg34, 0.22) with
            {
                Cradle = Carriage.Shield(0.7, -0.24, 0.22, 0.08, 0.12)
                .At(0, 0, -0.1)
            }).At(0.55, 1.98, 0.3));

    /// <summary>
    /// Between z = -0.8 and 1.5 the hull stops at 1.14, lower than the nose and engine deck, and
    /// each unit's superstructure has to cover that stretch. The tank's runs from -0.9 to 1.62 and
    /// so overlaps both ends without a gap.
    /// </summary>
    private static Shape Chassis =>
        (Stack((0.4, 1.02, 2.15, -2.3), (0.8, 1.02, 2.68, -2.6), (1.14, 1.02, 2.5, -2.7)) +
            Stack((1.14, 1.02, 2.5, 1.5), (1.24, 1.02, 1.65, 1.5)) +
         Stack((1.08, 1.02, -0.8, -2.8), (1.42, 1.02, -0.8, -2.75), (1.55, 1, -0.8, -1.9)))
        .TopPair(Hatch(0.6, 0.55), 0.45, 2.1).Front(Links(9, 0.36), 0, 0.98).TopPair(Hatch(0.65, 0.7), 0.42, -1.42)
        .TopPair(Locker(0.55, 0.1, 0.42), 0.45, -2.3)
        .Rear(Muffler(1.4, 0.13), 0, 0.95).Rear(Cross.Scaled(0.7), 0.5, 1.26)
        .And(Fenders(2.92, 0.44, 1.1, 2.6, -2.65),
            (Box(0.26, 0.32, 0.95) + Grille(0.18, 0.85).At(0, 0.32, 0)).At(1.16, 1.1, -1.45).Mirrored())
        .And(Headlamp.At(0.82, 1.15, 2.38).Mirrored(), Tools.At(1.28, 1.1, 1.6), Jack.At(-1.28, 1.1, 1.8),
            Cable((-0.85, 1.58, -1), (-0.88, 1.58, -1.9), (0, 1.58, -1.96), (0.88, 1.58, -1.9)));

    /// <summary>
    /// Starts at 1.1, slightly below the chassis top of 1.14, so that no seam shows between them.
    /// </summary>
    private static Shape Casemate =>
        (Solid((1.05, 1.1, 1.68), (1.05, 1.58, 1.62), (0.95, 1.98, 0.85), (1.05, 1.1, -0.85), (0.95, 1.98, -0.8)) +
            Stack((1.1, 1.38, 1.05, -0.8), (1.9, 1.25, 0.6, -0.8)))
        .Top(PeriscopeCupola(0.76), -0.58, -0.32).Top(Hatch(0.62, 0.7), 0.55, -0.3).Top(Slit(0.3, 0.16), -0.45, 0.5)
        .Top(SightPost, -0.45, 0.5)
        .Front(Visor, -0.62, 1.42).Front(Bolts(4, 0.16), 0.7, 1.42).Sides(Cross, 1.5, 0)
        .And(Wheel.Spare(Wheel.Road(0.26, 0.2)).At(0.5, 1.58, -2.3).Mirrored(), Tarpaulin(1.3).Turned(yaw: 90).At(0, 1.58, -1.05),
            Aerial.At(0.9, 1.9, -0.85).Mirrored());
}
