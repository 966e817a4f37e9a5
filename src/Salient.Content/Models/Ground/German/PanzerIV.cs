/*
 * Builds a turreted tank, an open anti-aircraft tank, a casemate gun and an open self-propelled
 * gun around one running gear. The first two share TankHull, which is Chassis plus a flat-topped
 * superstructure; the casemate gun puts its own superstructure on Chassis, and the self-propelled
 * gun has a separate hull. Tub and Howitzer build the weapons that come in two versions, so the
 * standard gun and its add-on agree in position and mounting. The units are put together anew
 * whenever All is called.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The Panzer IV, and the anti-aircraft tanks and self-propelled guns on its running gear.</summary>
internal static class PanzerIV
{
    /// <summary>
    /// Top of TankHull and base of the weapons that stand on it: the turret, its "Schmal"
    /// replacement and whatever Tub builds. Raising it lifts hull and weapons together, but the
    /// hull fittings have heights of their own.
    /// </summary>
    private const double Deck = 1.68;

    /// <summary>
    /// Hummel copies this with a greater length. Radius and Width are written out again in the hull
    /// shapes, for the spare wheels and the fenders, and have to follow any change here.
    /// </summary>
    private static readonly RunningGear Gear =
        new(Length: 5.85, Width: 2.86, Belt: 0.4, Height: 1.02, RoadWheels: 8, Radius: 0.235) { Rollers = 4 };

    public static GroundUnit[] All() => [AusfH, Wirbelwind, Brummbar, Hummel];

    /// <summary>
    /// "Schmal" is placed with the same offset as the standard turret, so it lands on the same
    /// ring. "addTracks" starts from a second TankHull, equal to the body before WithHullMg, so
    /// that the links are set against the same plates.
    /// </summary>
    private static GroundUnit AusfH =>
        Tank("PzIVH", Livery.ThreeTone, Gear, TankHull,
                new Weapon(PanzerIII.Turret(2.25), Trunnion: (0, 0.33, 0.92),
                    Mantlet.Block(0.75, 0.5, 0.14) + Mantlet.Housing(0.36, 0.38, 0.75),
                    Barrel.Gun(75, length: 3.1, Muzzle.DoubleBaffle)).RoofMountAt(0.28, -0.4).At(0, Deck, 0.2))
            .WithHullMg(0.55, 1.48)
            .Option("Schmal", Panthers.NarrowTurret.At(0, Deck, 0.2))
            .Skirts(Schurzen(x: 1.62, foot: 0.62, top: 1.8, front: 2.5, rear: -2.6, plates: 6),
                TurretSchurzen(1.28, front: 0.95, rear: -1.75))
            .Option("addTracks", TankHull.Extras(hull =>
                hull.Top(Links(10), 0, 2.4).Front(Links(3, 0.36), 0, 1.48).TopPair(Links(3), 0.62, 1.6)))
            .Option("turretMG34", Weapon.Pintle(Barrel.Mg34, 0.16));

    /// <summary>
    /// "Ostwind" changes walls, cradle and barrels, so it replaces the whole weapon. Because both
    /// come from Tub, they keep the same ring, trunnion, crew and place on the deck.
    /// </summary>
    private static GroundUnit Wirbelwind =>
        Tank("Wirbelwind", Livery.GreenStripes, Gear, TankHull,
                Tub(Open(0.55, 0.8, (0.4, 1.25), (1.1, 0.7), (1.22, -0.25), (0.8, -1.05), (0, -1.25)), GermanGuns.QuadrupleCradle,
                    GermanGuns.Quadruple.Moved((0, 0, 0.3))))
            .WithHullMg(0.55, 1.48)
            .Option("Ostwind", Tub(Open(0.7, 0.78, (0, 1.45), (1.15, 0.65), (1.15, -0.65), (0, -1.3)),
                Mantlet.Housing(0.3, 0.34, 1.2), GermanGuns.Flak43Barrel));

    /// <summary>
    /// Its superstructure rises from 1.1 to 2.35 and runs from z = -0.95 to 2, closing the low
    /// middle of Chassis. The driver's box is shifted to x = -0.72, and the periscope shares that
    /// offset and sits at its top, 1.72.
    /// </summary>
    private static GroundUnit Brummbar =>
        Tank("Brummbar", Livery.ThreeTone, Gear,
                (Chassis + Solid((1.05, 1.1, 2), (1.42, 1.1, 1.5), (1.42, 1.1, -0.95), (0.85, 2.35, 1.1), (1.1, 2.35, 0.78),
                    (1.1, 2.35, -0.85)))
                .Top(PeriscopeCupola(0.72), -0.5, -0.35).Top(Hatch(0.6, 0.7), 0.5, -0.3).Top(Hatch(0.45, 0.4), -0.45, 0.6)
                .Top(Ventilator, 0.45, 0.6).Sides(Cross, 1.75, 0.3)
                .And(Stack((1.2, 0.32, 2.15, 1.4), (1.72, 0.28, 2, 1.4)).At(-0.72, 0, 0), Periscope.At(-0.72, 1.72, 1.85),
                    Aerial.At(0.9, 2.3, -0.85)),
                Weapon.Casemate((0.1, 1.8, 1.45), Mantlet.Ball(0.5) + Mantlet.Sleeve(0.24, 1.05), Barrel.Gun(150, length: 1.35)))
            .Skirts(Schurzen(x: 1.62, foot: 0.62, top: 1.75, front: 2.4, rear: -2.5, plates: 5));

    /// <summary>
    /// The walls are given as one half, with foot and rim points paired by index, and then
    /// mirrored. Both lists end at x = 0, so the halves meet at the rear, but they begin at x =
    /// 0.3, which leaves a front opening 0.6 wide for the gun. The men stand at about 1.2, the top
    /// of the floor plate (1.15 + 0.06). Manned replaces the unit's crew instead of adding to it,
    /// so all three are passed in one call.
    /// </summary>
    private static GroundUnit Hummel =>
        Tank("Hummel", Livery.GreenStripes, Gear with { Length = 6.1 },
                Stack((0.4, 1, 2.5, -2.8), (0.85, 1, 3, -3), (1.15, 1, 2.8, -3)).And(Stack((1.15, 1, 2.8, 0), (1.62, 1, 1.5, 0)))
                    .Top(Stack((-0.1, 0.36, 0.45, -0.4), (0.16, 0.3, 0.2, -0.4)), -0.55, 1.95).Top(RoundHatch(0.48), 0.55, 1.9)
                    .Front(Links(9, 0.36), 0, 1)
                    .And(Fenders(2.86, 0.44, 1.1, 2.9, -2.9), Headlamp.At(-1.2, 1.1, 2.4), Tools.At(1.22, 1.1, 1.8),
                        Pipe(0.035, (0.35, 1.4, 2.1), (0, 2.1, 2.2), (-0.35, 1.4, 2.1)))
                    .And(Walls(0.05, [(0.3, 1.6, 1.05), (1.05, 1.6, 0.95), (1.43, 1.1, 0.4), (1.43, 1.1, -3), (0, 1.1, -3)],
                            [(0.3, 2.75, 0.5), (0.9, 2.75, 0.42), (1.25, 2.75, 0), (1.28, 2.45, -2.9), (0, 2.45, -2.9)],
                            closed: false).Mirrored()
                        .Sides(Cross, 2.05, -1.4).Sides(Grille(1.1, 0.36), 1.45, -0.4).RearPair(Hatch(0.55, 1), 0.3, 1.8))
                    .And(Box(2.7, 0.06, 3.2).Shaded(0.55).At(0, 1.15, -1.4), Locker(0.45, 0.7, 1).At(1.02, 1.2, -2.3).Mirrored(),
                        Shells(3).At(1.02, 1.9, -2.3)),
                Howitzer(GermanGuns.Sfh18Barrel).Raised(14))
            .Manned(Crew.German.Standing.At(-0.72, 1.2, -0.7), Crew.German.Loading.Turned(yaw: -20).At(0.3, 1.2, -2.1),
                Crew.German.Watching.At(0.85, 1.25, -0.6))
            .Option("Nashorn", Howitzer(GermanGuns.Pak43Barrel));

    /// <summary>
    /// From z = -0.9 to 1.7 the top lies at only 1.14. Whatever is built on it must span that gap,
    /// as the superstructures of TankHull and Brummbar do by starting at -0.95 and ending beyond
    /// 1.9.
    /// </summary>
    private static Shape Chassis =>
        (Stack((0.4, 0.98, 2.45, -2.6), (0.75, 0.98, 2.88, -2.85), (1.14, 0.98, 2.8, -2.85)) +
            Stack((1.14, 0.98, 2.8, 1.7), (1.27, 0.98, 1.9, 1.7)) +
         Stack((1.1, 1.2, -0.9, -2.82), (1.6, 1.15, -0.9, -2.78)))
        .TopPair(Hatch(0.45, 0.5), 0.62, 2.35).Top(Hatch(0.6, 0.6), 0, 2.35).Front(Links(9, 0.34), 0, 0.95)
        .TopPair(Hatch(0.8, 1.1), 0.52, -1.95).TopPair(Grille(0.5, 0.5), 0.52, -2.05)
        .Sides(LongGrille(1.2, 0.26), 1.38, -1.95).Rear(Muffler(1.3, 0.17), 0.1, 1)
        .And(Fenders(2.86, 0.44, 1.1, 2.8, -2.85), Headlamp.At(-1.2, 1.1, 2.3), Jack.At(1.25, 1.1, 2.1));

    /// <summary>
    /// The prism is lifted to 1.1 and is Deck - 1.1 = 0.58 high, which brings its top to 1.68
    /// exactly. The spare wheels are spaced 0.5 apart, a little more than their diameter of 0.47,
    /// so they do not touch.
    /// </summary>
    private static Shape TankHull =>
        (Chassis + Prism(Outline.Symmetric((1.02, 1.95), (1.2, 1), (1.2, -0.95)), Deck - 1.1).At(0, 1.1, 0))
        .Front(Visor, -0.52, 1.5).TopPair(Hatch(0.48, 0.5), 0.62, 1.58).Sides(Cross, 1.4, 0.4)
        .And(Wheel.Road(0.235, 0.16).Flipped().At(-1.4, 1.36, -0.6).Repeated(2, (0, 0, 0.5)), Tools.At(1.32, 1.1, -0.3),
            Aerial.At(-1.15, 1.55, -2.7));

    /// <summary>
    /// Leaves the barrel level; Hummel raises its own by 14 after the call, while "Nashorn" takes
    /// the weapon as it comes. The trunnion height of 2.2 lies between foot (1.6) and rim (2.75) of
    /// the front wall, in line with its opening.
    /// </summary>
    private static Weapon Howitzer(Barrel barrel) =>
        Weapon.Casemate((0, 2.2, 0.3), Mantlet.Trough(0.32, 2.4) + Mantlet.Recuperator(0.1, 1.6) +
            Mantlet.Block(0.9, 1, 0.08).At(0, 0, 0.4), barrel, arc: 15);

    /// <summary>An open turret that flares out from its ring and closes in again towards the rim.</summary>
    private static Weapon Tub(Shape walls, Shape cradle, Barrel guns) =>
        new Weapon(Lathe(9, (0.9, 0), (1.2, 0.42)) + walls.At(0, 0.42, 0), Trunnion: (0, 0.9, 0.25), cradle, guns)
            .AntiAir().Manned(Crew.German.Seated.At(0, 0.45, -0.7), Crew.German.Seated.At(0.68, 0.35, -0.25).Mirrored())
            .At(0, Deck, 0.2);
}
