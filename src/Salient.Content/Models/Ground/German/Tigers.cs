/*
 * Builds five heavy vehicles, each a property that All evaluates on every call. Tiger and
 * Ferdinand have hulls and running gear of their own, while Tiger2, Jagdtiger and E75 take theirs
 * from SlopedHull and LateGear and vary them by arguments or a with expression. Turret properties
 * are modelled around their own ring, and the unit moves them up to its deck, so the height in At
 * has to agree with the hull's top. Hull machine guns are added after the main gun, which must
 * stay first in the weapon list because barrel options copy that entry.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The heavy tanks and the tank hunters derived from them.</summary>
internal static class Tigers
{
    /// <summary>
    /// E75 copies this and overrides length, width and wheel count, but keeps the interleaved steel
    /// wheels, so a change to those flags reaches all three later vehicles.
    /// </summary>
    private static readonly RunningGear LateGear =
        new(Length: 7.2, Width: 3.66, Belt: 0.8, Height: 1.06, RoadWheels: 9, Radius: 0.4)
        {
            Interleaved = true, SteelWheels = true,
        };

    /// <summary>
    /// Shared by Ferdinand and LongTurret, so a new length or muzzle brake alters both vehicles.
    /// </summary>
    private static readonly Barrel Kwk43 = Barrel.Gun(88, length: 5.1, Muzzle.DoubleBaffle);

    public static GroundUnit[] All() => [Tiger, Ferdinand, Tiger2, Jagdtiger, E75];

    /// <summary>
    /// The turret stands at 1.8, the top of BoxHull. "addTracks" takes HorseshoeTurret before that
    /// offset is applied, so the links are placed in the turret's own coordinates. In "addEngine"
    /// the closing Mirrored covers the whole sum, turning the cylinders at x = 1.1 and 1.42 into
    /// four, whereas Painted touches the pipe only.
    /// </summary>
    private static GroundUnit Tiger =>
        Tank("Tiger", Livery.GreenStripes,
            new(Length: 6.2, Width: 3.56, Belt: 0.72, Height: 1.04, RoadWheels: 8, Radius: 0.4) { Interleaved = true },
                BoxHull, HorseshoeTurret.At(0, 1.8, 0.1))
            .WithHullMg(0.62, 1.56)
            .Option("addEngine", (Cylinder(0.16, 0.65, 8).At(1.1, 1.2, -3.2).Repeated(2, (0.32, 0, 0)) +
                                  Pipe(0.06, (1.2, 1.85, -3.2), (0.7, 1.92, -2.6), (0.15, 1.94, -1.7)).Painted(Bare.Canvas))
                                      .Mirrored())
            .TurretOption("addTracks", HorseshoeTurret.Mount.Extras(turret =>
                turret.Sides(Links(3, 0.62), 0.42, 0.35).Sides(Links(3, 0.62), 0.42, -0.35)))
            .Option("turretMG34", Weapon.Pintle(Barrel.Mg34, 0.16));

    /// <summary>
    /// Add-on templates start with the key, as in "Elephant_hullMG34", not with the property's
    /// name. That gun is an option, so its position is written out where WithHullMg would ask the
    /// body for it: z = 2.7 is the front edge of the hull prism, which is flat out to x = 0.95.
    /// Move the two together.
    /// </summary>
    private static GroundUnit Ferdinand =>
        Tank("Elephant", Livery.GreenStripes, new(Length: 6.8, Width: 3.38, Belt: 0.64, Height: 1.1, RoadWheels: 6,
            Radius: 0.39)
        { SteelWheels = true, RearDrive = true },
                (Stack((0.48, 1, 2.9, -3.1), (0.95, 1, 3.4, -3.4), (1.3, 1, 3.3, -3.4)) +
                    Prism(Outline.Symmetric((0.95, 2.7), (1.4, 2.15), (1.4, -3.35)), 0.65).At(0, 1.18, 0) +
                 Stack((1.4, 1.58, 0.15, -3.45), (1.82, 1.58, 0.1, -3.45), (2.92, 1.12, -0.35, -3.05)))
                .TopPair(Hatch(0.5, 0.55), 0.68, 2.2).TopPair(Grille(0.65, 1.3), 0.92, 0.95).Top(Grille(0.8, 0.8), 0, 1.1)
                .Front(Bolts(7, 0.26), 0, 1.72).Front(Bolts(7, 0.26), 0, 1.1)
                .Top(Hatch(0.6, 0.6), 0.55, -1.5).Top(RoundHatch(0.6), -0.55, -2.1).Top(Ventilator, 0, -1)
                .Top(Slit(0.5, 0.14), -0.5, -0.7).TopPair(RoundHatch(0.26), 0.85, -2.8)
                .Rear(RoundHatch(0.85), 0, 2.3).Sides(Cross, 2.3, -1.5).Sides(PistolPort, 2.4, -2.4).Top(Links(6), 0, 3)
                .And(Fenders(3.38, 0.68, 1.19, 3.3, -3.35), Headlamp.At(1.25, 1.6, 2.45).Mirrored(), Aerial.At(1.25, 1.83, 2),
                    Jack.At(1.54, 1.19, 1.2)),
                Weapon.Casemate((0, 2.32, -0.1), Mantlet.Ball(0.38) + Mantlet.Block(0.85, 0.75, 0.08).At(0, 0, 0.42),
                    Kwk43, arc: 14))
            .Option("hullMG34", Weapon.HullMg((0.55, 1.52, 2.7), Barrel.Stub.Moved((0, 0, 0.1)).With(Sphere(0.24))));

    /// <summary>
    /// The deck height appears twice, as the hull's argument and as the turret's offset, and both
    /// must be the same number. "105" passes a barrel alone, so turret and mantlet are carried over
    /// from LongTurret.
    /// </summary>
    private static GroundUnit Tiger2 =>
        Tank("Tiger2", Livery.ThreeTone, LateGear, SlopedHull(deck: 1.92), LongTurret.At(0, 1.92, 0.1))
            .WithHullMg(0.65, 1.6)
            .Option("105", Barrel.Gun(105, length: 5.9, Muzzle.DoubleBaffle))
            .Option("ambush", Foliage((1.1, 1.5, 2.9), (1.65, 1.5, 1.3), (1.65, 1.5, -0.6), (1.55, 1.65, -2.6)))
            .Option("turretMG34", Weapon.Pintle(Barrel.Mg34, 0.2));

    /// <summary>
    /// The fixed superstructure begins at 1.8, 0.05 below the deck, so that the two shapes overlap.
    /// The shape is complete before WithHullMg runs, since that call looks up the front plate in
    /// the finished body.
    /// </summary>
    private static GroundUnit Jagdtiger =>
        Tank("Jagdtiger", Livery.Ambush, LateGear,
                (SlopedHull(deck: 1.85) + Stack((1.8, 1.42, 1.35, -1.6), (2.85, 1.02, 1.08, -1.5)))
                .Top(RoundHatch(0.62), 0.5, 0.4).Top(Hatch(0.55, 0.6), -0.45, -0.9).Top(Ventilator, 0, -0.2)
                .TopPair(Periscope, 0.75, -1.25).Top(Periscope, -0.55, 0.7)
                .Sides(Cross, 2.35, -0.1).Sides(Links(3, 0.6), 2.35, 0.65).Sides(Links(3, 0.6), 2.35, -0.9)
                .RearPair(Hatch(0.5, 0.65), 0.28, 2.35),
                Weapon.Casemate((0, 2.28, 1.25), Mantlet.Snout(0.52, 1.1), Barrel.Gun(128, length: 5.4), arc: 10))
            .WithHullMg(0.65, 1.55);

    /// <summary>
    /// The larger glacis of 1.75 moves the front edge of the deck back to 3.48 - 1.75 = 1.73. In
    /// "turbine" the paint, offset and mirroring apply to the tube only; the housing before the
    /// plus sign is already centred and begins at the deck height of 2.
    /// </summary>
    private static GroundUnit E75 =>
        Tank("E75", Livery.PanzerGrey, LateGear with { Length = 7.3, Width = 3.75, RoadWheels = 8 },
            SlopedHull(deck: 2, glacis: 1.75), new Weapon(
                Welded(0.98, 0.8, (0.62, 1.6), (1.35, 0.2), (1.3, -0.9), (0.9, -2)).Top(PeriscopeCupola(0.8), -0.45, -0.6)
                    .Top(Hatch(0.5, 0.6), 0.5, -0.6)
                    .Top(Ventilator, 0, 0.3).Sides(Dome(0.2, 0.22, 8), 0.72, 0.6).Sides(Cross, 0.48, -0.4)
                    .Rear(Hatch(0.8, 0.55), 0, 0.5),
                Trunnion: (0, 0.48, 1.42), Mantlet.Snout(0.46, 1), Barrel.Gun(105, length: 5.6)).At(0, 2, 0))
            .WithHullMg(0.65, 1.6)
            .Option("128", Barrel.Gun(128, length: 5.5, Muzzle.Slotted))
            .Option("turbine", Stack((2, 0.5, -2, -3.5), (2.2, 0.42, -2.1, -3.45)).Top(Grille(0.7, 1), 0, -2.8) +
                               Tube(10, (0.26, -4), (0.22, -3.4)).Painted(Bare.Rust).At(0.75, 1.7, 0).Mirrored());

    /// <summary>
    /// The upper box is 1.57 to each side against 1.02 below, so it overhangs the tracks from a
    /// height of 1.18. Its top at 1.8 carries the turret, and the 3.56 given to Fenders repeats the
    /// width of Tiger's running gear.
    /// </summary>
    private static Shape BoxHull =>
        (Stack((0.47, 1.02, 2.6, -2.85), (0.85, 1.02, 3.08, -2.95), (1.25, 1.02, 2.95, -3)) +
            Stack((1.18, 1.57, 2.25, -3), (1.8, 1.57, 2.15, -3.05)) +
         Stack((1.2, 1.57, 2.95, 2.2), (1.33, 1.57, 2.25, 2.2)))
        .Front(Visor.Scaled(1.3), -0.6, 1.58).TopPair(RoundHatch(0.58), 1.02, 1.68).Top(Ventilator, 0, 1.8)
        .Front(Links(10, 0.36), 0, 1.05)
        .TopPair(Grille(0.75, 0.6), 1.08, -1.6).TopPair(LongGrille(0.75, 0.8), 1.08, -2.5).Top(Hatch(0.95, 1.1), 0, -2.1)
        .Top(Ventilator, 0, -2.1)
        .Sides(Cross, 1.52, 0).Top(Tools.Turned(yaw: 90), 0, 2.58)
        .And(Fenders(3.56, 0.74, 1.18, 3.2, -3.1), (Exhaust(1, 0.09) + Cylinder(0.2, 0.7, 8)).At(0.48, 1.05, -3.2).Mirrored(),
            Headlamp.At(1.42, 1.8, 2.02).Mirrored())
        .And(Cable((1.4, 1.83, 1.2), (1.46, 1.83, 0), (1.38, 1.83, -1.1)).Mirrored(), Aerial.At(1.48, 1.8, -2));

    /// <summary>
    /// Smoothed comes before the fittings, so it rounds the wall alone and leaves cupola and
    /// hatches as they are. The bin starts at z = -1.1, inside the wall that reaches back to -1.28,
    /// which avoids a gap behind the curve.
    /// </summary>
    private static Weapon HorseshoeTurret => new Weapon(
            Prism(Outline.Symmetric((0.9, 1.15), (1.14, 0.35), (1.16, -0.2), (1.03, -0.68), (0.72, -1.08), (0.26, -1.28)), 0.82)
                .Smoothed(35)
                .Top(Cupola(0.8, 0.3), -0.52, -0.45).Top(Hatch(0.52, 0.62), 0.52, -0.1).Top(Ventilator, 0.2, -0.8)
                .And(Stack((0.2, 0.7, -1.1, -1.7), (0.75, 0.7, -1.1, -1.7)).TopPair(Hatch(0.5, 0.3), 0.32, -1.48),
                    SmokePots.At(0.98, 0.75, 0.8).Mirrored()),
            Trunnion: (0, 0.42, 1.12), Mantlet.Block(1.75, 0.72, 0.2) + Mantlet.Sleeve(0.17, 1.5),
            Barrel.Gun(88, length: 4.1, Muzzle.DoubleBaffle))
        .RoofMountAt(-0.25, -0.25);

    /// <summary>
    /// The glacis is the horizontal distance by which the upper front plate leans back between
    /// height 1.16 and the deck, so deck has to be greater than 1.16. With the default of 1.05 the
    /// deck begins at z = 2.43, the hatches lie at 2.0 and the periscope at 2.33; subtracting the
    /// same glacis keeps them behind the edge at any slope. The side plates repeat six times at
    /// steps of 1, from z = -2.6 to 2.4, before being mirrored.
    /// </summary>
    private static Shape SlopedHull(double deck, double glacis = 1.05) =>
        Panthers.EngineDeck(Stack((0.5, 1, 2.85, -2.95), (1.05, 1, 3.62, -3.2), (1.16, 1, 3.48, -3.25)) +
            Stack((1.16, 1.72, 3.48, -3.25), (deck, 1.4, 3.48 - glacis, -3.6)), x: 0.95, z: -2.55)
            .TopPair(Hatch(0.52, 0.5), 0.72, 3.05 - glacis).Top(Periscope, -0.72, 3.38 - glacis)
            .Front(Headlamp.Turned(pitch: -45), 0, 1.5).FrontPair(TowHook, 0.9, 1.1)
            .Sides(Tools.Turned(yaw: 90), 1.55, 1.4)
            .Sides(Cable((-1.3, 0.03, 0.08), (1.3, 0.03, 0.08), (1.3, 0.03, -0.08), (-1.3, 0.03, -0.08)), 1.58, -1.2)
            .And(Fenders(3.66, 0.8, 1.17, 3.7, 2.6),
                Box(0.26, 0.03, 0.96).Turned(roll: -35).At(1.8, 1.1, -2.6).Repeated(6, (0, 0, 1)).Mirrored())
            .And(Exhaust(0.85, 0.08).At(0.42, 1.15, -3.62).Mirrored(), Aerial.At(1.25, deck, -1.6));

    /// <summary>
    /// The cross at z = -0.45 fills the space between the track links at 0.75 and -1.3, so moving
    /// one of them means checking the others.
    /// </summary>
    private static Weapon LongTurret => new Weapon(
            Welded(0.92, 0.76, (0.72, 1.55), (1.3, 0.1), (0.85, -2))
                .Top(PeriscopeCupola(0.8), -0.42, -0.3).Top(Hatch(0.48, 0.58), 0.45, -0.35).Top(Ventilator, 0.1, 0.45)
                .Top(RoundHatch(0.26), 0, -1.1).Rear(Hatch(0.7, 0.55), 0, 0.45)
                .Sides(Cross, 0.48, -0.45).Sides(Links(2, 0.6), 0.45, 0.75).Sides(Links(3, 0.6), 0.45, -1.3),
            Trunnion: (0, 0.44, 1.4), Mantlet.Snout(0.42, 0.9), Kwk43)
        .RoofMountAt(-0.1, -0.1);
}
