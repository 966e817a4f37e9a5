/*
 * Assembles two tanks and an assault gun from a common Chassis and Gear. Kv1 and Kv2 use TankHull,
 * which is Chassis with its bow fittings and stowage, and differ in their turrets. Su152 puts
 * Casemate straight on Chassis and mounts Howitzer, which Is also uses for its own assault gun.
 * Turrets are modelled around their own origin and then moved to the deck, so their trunnions and
 * fittings are given in turret coordinates. Each property builds its shapes again when read.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The KV heavy tanks, and the assault gun on their hull.</summary>
internal static class Kv
{
    /// <summary>
    /// The top of Chassis and the seat of the turrets, including the one that Kv1 borrows from Is.
    /// Changing it moves them together, but not fittings with a height of their own, such as the
    /// visor at 1.45.
    /// </summary>
    private const double Deck = 1.62;

    /// <summary>
    /// The tracks' inner edge lies at 3.3 / 2 - 0.68 = 0.97, just outside the hull's half-width of
    /// 0.95. Widening Belt or narrowing Width by more than a few hundredths would push the tracks
    /// into the hull.
    /// </summary>
    private static readonly RunningGear Gear = new(Length: 6.75, Width: 3.3, Belt: 0.68, Height: 1.08, RoadWheels: 6, Radius: 0.3)
    {
        RearDrive = true, SteelWheels = true, Rollers = 3, Holes = 6,
    };

    /// <summary>
    /// The vehicle properties are private, so a new one reaches callers only when it is listed
    /// here.
    /// </summary>
    public static GroundUnit[] All() => [Kv1, Kv2, Su152];

    /// <summary>The 152 mm gun-howitzer in its heavy mantlet, known by the long slotted brake.</summary>
    public static Weapon Howitzer(Point pivot) => Weapon.Casemate(pivot,
        Sphere(0.58, 12) + Mantlet.Housing(0.62, 0.72, 1.15).At(0, -0.04, 0) +
            Box(0.9, 0.05, 0.5).Turned(pitch: 20).At(0, 0.55, 0.15),
        Barrel.Gun(152, length: 3.5, Muzzle.Slotted));

    /// <summary>
    /// The 85 option takes the whole turret from Is, swaps its barrel and seats it where SlabTurret
    /// stood. The added armour is in turret coordinates: the plates' inner face at x 0.935 sinks
    /// into the 0.96 wall, so no gap shows. Plates 1.05 long repeat at 1.1, and the bolts use the
    /// same z values, -0.68 and 0.42. Mirrored comes last and copies plates and bolts to the other
    /// side.
    /// </summary>
    private static GroundUnit Kv1 =>
        Tank("Kv1", Livery.SovietGreen, Gear, TankHull, SlabTurret.At(0, Deck, 0.6))
            .WithHullMg(-0.55, 1.44)
            .Option("85", Is.Turret.With(Barrel.Gun(85, length: 3.9)).At(0, Deck, 0.6))
            .TurretOption("addArmor", (Box(0.09, 0.66, 1.05).At(0.98, 0.16, -0.68).Repeated(2, (0, 0, 1.1)))
                .Right(Bolts(4, 0.26), 0.7, -0.68).Right(Bolts(4, 0.26), 0.28, -0.68).Right(Bolts(4, 0.26), 0.7, 0.42)
                .Right(Bolts(4, 0.26), 0.28, 0.42).Mirrored())
            .Option("turretDP", Weapon.Pintle(Barrel.Dp));

    /// <summary>
    /// Shares hull and turret seat with Kv1. The 107 option names only a barrel, where Kv1's 85
    /// brings a complete turret.
    /// </summary>
    private static GroundUnit Kv2 =>
        Tank("Kv2", Livery.SovietPatches, Gear, TankHull, TallTurret.At(0, Deck, 0.6))
            .WithHullMg(-0.55, 1.44)
            .Option("107", Barrel.Gun(107, length: 4.3, Muzzle.DoubleBaffle));

    /// <summary>
    /// Starts from Chassis and not TankHull, whose hatch at z 1.9 would end up inside the casemate.
    /// The machine gun's y of 2.25 is the casemate roof, so raise both together.
    /// </summary>
    private static GroundUnit Su152 =>
        Tank("Su152", Livery.SovietGreen, Gear, Chassis + Casemate, Howitzer((0.15, 1.68, 2.15)))
            .Option("addDShK", Weapon.Pintle(Barrel.DShK).At(0.7, 2.25, 0.7));

    /// <summary>
    /// Three stacks lie on one another, meeting at y 1.26, and the last one ends at Deck. The five
    /// triangular plates per side run from z -2.6 to 2.4 in steps of 1.25 and brace the fenders
    /// against the hull wall at x 0.95. The fuel tanks, of radius 0.19, are centred at y 1.36 and
    /// so rest almost on the fenders at 1.16.
    /// </summary>
    private static Shape Chassis =>
        (Stack((0.42, 0.95, 2.75, -2.8), (0.95, 0.95, 3.3, -3.3), (1.26, 0.95, 3.1, -3.25)) +
            Stack((1.26, 0.95, 3.1, -3.25), (1.3, 0.95, 2.4, -3.2)) +
         Stack((1.26, 0.95, 2.4, -3.25), (Deck, 0.95, 2.2, -2.6)))
        .TopPair(Grille(0.34, 1.2), 0.72, -1.25).Top(Hatch(0.8, 0.95), 0, -1.15).Top(Dome(0.26, 0.1), 0, -1.15)
        .TopPair(RoundHatch(0.58), 0.45, -2.25)
        .TopPair(Rod((0, 0, 0), (0, 0.16, -0.2), 0.07).Painted(Bare.Rust), 0.44, -1.7).FrontPair(TowHook, 0.65, 1)
        .And(Fenders(width: 3.3, belt: 0.7, y: 1.16, front: 3.15, rear: -3.15))
        .And(Plate(0.03, (0.95, 1.16, 0), (1.6, 1.16, 0), (0.95, 1.4, 0)).At(0, 0, -2.6).Repeated(5, (0, 0, 1.25)).Mirrored())
        .And(FuelTank.At(1.32, 1.36, -1.98).Mirrored());

    /// <summary>
    /// The lockers, tarpaulin and tools use y 1.16 because that is the height of the fenders in
    /// Chassis. The lockers end at z -1.2, ahead of the fuel tanks, which begin at -1.48.
    /// </summary>
    private static Shape TankHull =>
        Chassis.Front(Visor, 0, 1.45).Top(RoundHatch(0.5), -0.55, 1.9).Top(Links(7, 0.5), 0, 2.78)
            .And(Locker(0.5, 0.3, 0.95).At(1.32, 1.16, -0.72).Mirrored(), Tarpaulin(1, 0.18).At(-1.32, 1.16, 1.8),
                Tools.At(1.32, 1.16, 1.8))
            .And(Headlamp.At(0.55, 1.3, 2.48), Aerial.At(-0.85, 1.3, 2.6));

    /// <summary>
    /// The base at 1.17 lies just over the fenders, and the rear wall at z -0.45 stops short of the
    /// engine grilles, which begin at -0.65. The two front hatches are placed one by one because
    /// they are not level: one is at z 0.9, the other at z 1.
    /// </summary>
    private static Shape Casemate =>
        Solid((0.85, 1.17, 2.62), (1.58, 1.17, 2), (1.58, 1.17, -0.45), (0.68, 2.25, 2), (1.15, 2.25, 1.6), (1.15, 2.25, -0.45))
            .Top(RoundHatch(0.58), 0.62, 0.9).Top(RoundHatch(0.58), -0.62, 1).Top(Hatch(0.8, 0.55), -0.5, -0.08)
            .Top(Ventilator, 0.5, 0)
            .TopPair(Periscope, 0.45, 1.65).Front(Visor, -0.65, 1.62).Sides(Star, 1.72, 0.9).Sides(Handle(1), 1.95, 0.1)
            .Top(Aerial, 1, 1.4);

    /// <summary>
    /// The walls start at y 0.1 and the ring below is 0.12 high, so the two overlap and the turret
    /// does not seem to float. Kv1's added armour is fitted to the 0.96 half-width given here.
    /// </summary>
    private static Weapon SlabTurret => new Weapon(
            Welded(0.78, 0.88, (0.62, 1.15), (0.96, 0.9), (0.96, -1.3), (0.55, -1.75)).At(0, 0.1, 0).And(Cylinder(0.9, 0.12, 14))
                .Top(RoundHatch(0.66), 0, -0.4).TopPair(SightPost, 0.5, 0.6).TopPair(Periscope, 0.45, -1.15)
                .Top(Ventilator, 0, 0.45)
                .Rear(BallMount, -0.2, 0.5).Sides(Star, 0.5, -0.3).Sides(PistolPort, 0.4, 0.4),
            Trunnion: (0, 0.46, 1.05), Mantlet.Roller(1, 0.33) + Mantlet.Housing(0.42, 0.5, 0.7), Barrel.Gun(76, length: 2.55))
        .RoofMountAt(0.42, -0.3);

    /// <summary>
    /// The walls are nearly twice as high as SlabTurret's, on the same ring. The three short
    /// handles on each side, 0.4 apart in height, make a ladder to the roof.
    /// </summary>
    private static Weapon TallTurret => new(
        Welded(1.5, 0.97, (0.7, 1.3), (1.02, 0.85), (1.02, -1.1), (0.65, -1.6)).At(0, 0.1, 0).And(Cylinder(0.9, 0.12, 14))
            .Top(RoundHatch(0.6), -0.4, -0.7).Top(RoundHatch(0.6), 0.42, 0.1).TopPair(SightPost, 0.5, 0.85)
            .Top(Ventilator, 0.45, -0.9)
            .Rear(Hatch(0.75, 0.9), 0.1, 0.8).Sides(Star.Scaled(1.4), 0.9, 0.1).Sides(Handle(0.3), 0.45, -0.7)
            .Sides(Handle(0.3), 0.85, -0.7).Sides(Handle(0.3), 1.25, -0.7),
        Trunnion: (0, 0.75, 1.2), Mantlet.Roller(1.05, 0.5) + Mantlet.Housing(0.56, 0.7, 0.9),
        Barrel.Gun(152, length: 2.3, Muzzle.Collar));
}
