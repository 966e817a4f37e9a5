/*
 * Describes two vehicles on one chassis and a fixed fort that reuses the tank's turret. Chassis
 * builds the common hull and calls EngineDeck for its rear fittings; Panther then adds roof
 * hatches and a turret, while Jagdpanther adds a superstructure and a gun set in it. A change to
 * Chassis, Gear or Skirt therefore reaches both vehicles, and one to Turret reaches the tank and
 * the fort. NarrowTurret and EngineDeck are public for use by other models.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The Panther, its tank hunter, and its turret dug in as a fort.</summary>
internal static class Panthers
{
    /// <summary>
    /// Height of the hull roof, which is also the top entry in Chassis. The turrets and the aerial
    /// are placed by it, so they follow when it changes.
    /// </summary>
    private const double Deck = 1.92;

    private static readonly RunningGear Gear =
        new(Length: 6.65, Width: 3.3, Belt: 0.66, Height: 1.06, RoadWheels: 8, Radius: 0.43) { Interleaved = true };

    private static readonly Barrel Kwk42 = Barrel.Gun(75, length: 4.3, Muzzle.DoubleBaffle);

    public static GroundUnit[] All() => [Panther, Jagdpanther, Fort];

    /// <summary>The narrow-fronted turret with a range-finder bulging from either side.</summary>
    public static Weapon NarrowTurret => new Weapon(
            Welded(0.78, 0.76, (0.5, 1.15), (1.12, -0.25), (1, -1.25))
                .Top(PeriscopeCupola(0.74), -0.32, -0.5).Top(Ventilator, 0.35, 0.1).Top(Periscope, -0.2, 0.45)
                .Rear(Hatch(0.5, 0.45), 0.3, 0.38).Sides(Cross.Scaled(0.85), 0.38, -0.7)
                .Sides(Dome(0.16, 0.16, 8), 0.6, 0.35),
            Trunnion: (0, 0.38, 1), Mantlet.Snout(0.36, 0.8), Barrel.Gun(75, length: 4.3))
        .RoofMountAt(0, -0.3);

    /// <summary>Round fan guards between rectangular intakes, as on all the late heavy hulls.</summary>
    public static Shape EngineDeck(Shape hull, double x, double z) =>
        hull.TopPair(Fan(0.66), x, z).TopPair(Grille(0.6, 0.36), x, z + 0.62).TopPair(Grille(0.6, 0.36), x, z - 0.62)
            .Top(Hatch(0.8, 1.1), 0, z + 0.1).Top(Ventilator, 0, z + 0.35).Top(Ventilator, 0, z - 0.15);

    /// <summary>
    /// The roof hatches are added here and not in Chassis, because the Jagdpanther's superstructure
    /// stands over that spot. The 88 option keeps the narrow turret and exchanges its barrel. The
    /// turretMG34 has no At of its own; the turrets name a roof mount point instead.
    /// </summary>
    private static GroundUnit Panther =>
        Tank("Panther", Livery.ThreeTone, Gear, Chassis.TopPair(Hatch(0.5, 0.55), 0.62, 1.45).Top(Periscope, -0.62, 1.82)
            .Top(Ventilator, 0, 1.6), Turret.At(0, Deck, 0))
            .WithHullMg(0.62, 1.58)
            .Option("Schmal", NarrowTurret.At(0, Deck, 0))
            .Option("88", NarrowTurret.With(Barrel.Gun(88, length: 5.2, Muzzle.DoubleBaffle)).At(0, Deck, 0))
            .Option("ambush", Foliage((1, 1.45, 2.5), (1.45, 1.55, 1), (1.45, 1.55, -0.7), (1.35, 1.7, -2.5)))
            .Skirts(Skirt)
            .TurretOption("addSight", (Tube(10, (0.1, -0.1), (0.17, 0.12)) + Tube(8, (0.06, -0.25), (0.07, 0.3))
                .At(0.25, -0.04, 0)).Painted(Bare.Steel).At(-0.15, 0.3, 0.1) + Cylinder(0.04, 0.25, 6))
            .Option("turretMG34", Weapon.Pintle(Barrel.Mg34, 0.2));

    /// <summary>
    /// The superstructure starts at the chassis's own step, y 1.14, but is 0.01 wider and longer in
    /// front, 1.63 and 3.2 against 1.62 and 3.19. That keeps its faces from coinciding with those
    /// of the hull inside it. Its foot ends at z -1.15, ahead of the first engine grille at -1.68.
    /// </summary>
    private static GroundUnit Jagdpanther =>
        Tank("Jagdpanther", Livery.Ambush, Gear,
                (Chassis + Stack((1.14, 1.63, 3.2, -1.15), (2.6, 0.98, 1.02, -0.75)))
                .Top(RoundHatch(0.56), 0.5, 0.2).Top(RoundHatch(0.56), -0.48, -0.35).Top(Ventilator, 0, 0.65)
                .TopPair(Periscope, 0.62, 0.8).Front(Visor, -0.8, 1.95)
                .Sides(Cross, 2, 0.6).Top(Aerial, 0.8, -0.62).Sides(Tools.Turned(yaw: 90), 1.5, 0.6),
                Weapon.Casemate((0.05, 2, 1.85), Mantlet.Snout(0.52, 1.15), Barrel.Gun(88, length: 4.7, Muzzle.DoubleBaffle)))
            .WithHullMg(0.85, 1.75)
            .Skirts(Skirt);

    /// <summary>
    /// The turret stands on the concrete at Emplacement.Height and not at Deck, since there is no
    /// hull beneath it.
    /// </summary>
    private static GroundUnit Fort =>
        Gun("Panther_Turm", Livery.GreenStripes, Emplacement.Concrete, Turret.At(0, Emplacement.Height, 0)).WithCoax();

    /// <summary>
    /// The plates hang at x 1.74, outside the tracks' edge at 3.3 / 2 = 1.65. Six of them share a
    /// run of 5.4, or 0.9 each.
    /// </summary>
    private static Shape Skirt => Schurzen(x: 1.74, foot: 0.72, top: 1.2, front: 2.7, rear: -2.7, plates: 6);

    /// <summary>
    /// The hull widens in one step at y 1.14, hence the two stacks. Below it the half width of 0.96
    /// fits inside the track edge at 1.65 - 0.66 = 0.99. With z -2.3, EngineDeck puts the fans
    /// there and the grilles at -1.68 and -2.92, so the roof must reach beyond both; it ends at
    /// -3.35.
    /// </summary>
    private static Shape Chassis =>
        EngineDeck(Stack((0.52, 0.96, 2.5, -2.7), (1.02, 0.96, 3.36, -2.95), (1.14, 0.96, 3.19, -3)) +
            Stack((1.14, 1.62, 3.19, -3), (Deck, 1.22, 2.03, -3.35)), x: 0.82, z: -2.3)
            .Sides(Cross, 1.55, 1.6).Sides(Links(5, 0.45), 1.55, -2.4).Right(Tools.Turned(yaw: 90), 1.5, 0.2)
            .Left(Tube(8, (0.09, -0.8), (0.09, 0.8)).Turned(yaw: 90).At(0, 0.1, 0), 1.6, -0.4)
            .And(Fenders(3.3, 0.68, 1.15, 3.4, 2.4), Exhaust(0.95).At(0.32, 1.2, -3.4).Mirrored(),
                Locker(0.55, 0.6, 0.3).At(1.1, 1.2, -3.35).Mirrored())
            .And(Headlamp.At(-1.25, 1.15, 3.05), Aerial.At(-1.05, Deck, -1.3));

    private static Weapon Turret => new Weapon(
            Welded(0.8, 0.76, (0.8, 1.12), (1.15, -0.45), (0.98, -1.3))
                .Top(PeriscopeCupola(0.8), -0.38, -0.52).Top(Ventilator, 0.42, -0.55).Top(Periscope, 0.4, 0.35)
                .Rear(RoundHatch(0.5), 0.2, 0.4).Sides(Links(3, 0.42), 0.4, -0.05),
            Trunnion: (0, 0.4, 0.98), Mantlet.Roller(1.35, 0.35), Kwk42)
        .RoofMountAt(-0.1, -0.3);
}
