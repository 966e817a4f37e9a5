/*
 * Assembles the light tanks and two self-propelled guns from running gear, a hull shape and a
 * weapon, which Tank joins before options are chained on. Positive x is to the right, y is up from
 * the ground and z runs forward; a weapon's own parts are measured from its pivot. Su76 and Zsu37
 * share LongGear and LongHull and differ in what stands on the rear deck. Hull widths, roof
 * heights and turret pivots repeat one another's numbers, so they must be changed together.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The light tanks, and the self-propelled guns on the T-70's lengthened hull.</summary>
internal static class SovietLightTanks
{
    /// <summary>
    /// Shared by ConicalTurret and the T70's standard turret; the T70's 80 option has a longer 45
    /// of its own.
    /// </summary>
    private static readonly Barrel K20 = Barrel.Gun(45, length: 1.7);
    /// <summary>
    /// The T70 copies this with a shorter length, less width and five road wheels, and inherits the
    /// rest. The width is taken over the tracks, so the space between them is 2.7 - 2 * 0.32 =
    /// 2.06, which just admits LongHull's 2.04.
    /// </summary>
    private static readonly RunningGear LongGear =
        new(Length: 4.95, Width: 2.7, Belt: 0.32, Height: 0.82, RoadWheels: 6, Radius: 0.26) { Rollers = 3, Holes = 5 };

    public static GroundUnit[] All() => [Amphibian, Bt7, T70, Su76, Zsu37];

    /// <summary>The conical two-man turret of the fast tanks and the heavy armoured cars.</summary>
    public static Weapon ConicalTurret => new(
        Prism(Outline.Symmetric((0.36, 0.72), (0.72, 0.35), (0.72, -0.35), (0.42, -0.7), (0.38, -1.12)).Rounded(), 0.62, 0.8)
            .Smoothed(40)
            .TopPair(RoundHatch(0.42), 0.25, -0.2).Top(SightPost, -0.28, 0.3).Sides(Star.Scaled(0.85), 0.3, 0),
        Trunnion: (0, 0.3, 0.58), Mantlet.Roller(0.62, 0.2), K20);

    /// <summary>
    /// The turret sits left of centre on the 1.42 roof, which leaves the right side free. There the
    /// engine option's locker, 0.5 by 1, covers the hull's 0.45 by 0.9 hatch. Its grille is added
    /// after the locker has been moved, so it repeats the hull coordinates 0.62 and -0.1.
    /// </summary>
    private static GroundUnit Amphibian =>
        Tank("pt23tb", Livery.SovietPatches,
            new(Length: 3.8, Width: 2.33, Belt: 0.28, Height: 0.76, RoadWheels: 4, Radius: 0.27) { Rollers = 3 },
                BoatHull, new Weapon(
                    Lathe(12, (0.6, 0), (0.4, 0.46)).Top(RoundHatch(0.5), 0, -0.05).Sides(Star.Scaled(0.7), 0.22, 0),
                    Trunnion: (0, 0.24, 0.42), Mantlet.Block(0.5, 0.3, 0.18), Barrel.Cannon(23, length: 1.5).Moved((0, 0, 0.1)))
                        .At(-0.22, 1.42, -0.1))
            .WithCoax()
            .Option("addEngine", Locker(0.5, 0.14, 1).At(0.62, 1.42, -0.1).Top(Grille(0.4, 0.8), 0.62, -0.1) +
                Muffler(0.8, 0.09).Turned(yaw: 90).At(0.9, 1.3, -1.2));

    /// <summary>
    /// Both turrets pivot at the same point on the 1.5 roof. In the 76 turret the rear box runs
    /// from -1.2 to -0.6 and so bites into the drum of radius 0.8, leaving no gap.
    /// </summary>
    private static GroundUnit Bt7 =>
        Tank("Bt7", Livery.SovietGreen,
            new(Length: 5.6, Width: 2.3, Belt: 0.28, Height: 0.96, RoadWheels: 4, Radius: 0.41) { RearDrive = true, Holes = 8 },
                FastHull, ConicalTurret.At(0, 1.5, 0.7))
            .WithCoax()
            .Option("76", new Weapon(
                (Cylinder(0.8, 0.75, 14) + Box(0.9, 0.6, 0.6).At(0, 0.15, -0.9)).Top(Hatch(0.5, 0.6), 0.3, -0.1)
                    .Top(RoundHatch(0.45), -0.35, -0.15)
                .Top(SightPost, -0.35, 0.42).Sides(Star, 0.4, 0),
                Trunnion: (0, 0.38, 0.7), Mantlet.Block(0.6, 0.5, 0.2) + Mantlet.Housing(0.3, 0.4, 0.7),
                Barrel.Gun(76, length: 1.15)).At(0, 1.5, 0.7))
            .Option("addEngine", FuelTank.At(1.02, 1.52, -1.6).Mirrored() + Dome(0.3, 0.16).At(0, 1.6, -0.8));

    /// <summary>
    /// With its pivot at -0.25 and a half width of 0.66, the standard turret ends at 0.41 on the
    /// right, short of the long deck grille that begins at 0.49.
    /// </summary>
    private static GroundUnit T70 =>
        Tank("T70", Livery.SovietGreen, LongGear with { Length = 4.3, Width = 2.34, RoadWheels = 5 }, T70Hull, new Weapon(
                Welded(0.58, 0.68, (0.3, 0.72), (0.66, 0.28), (0.66, -0.3), (0.3, -0.7)).Top(RoundHatch(0.52), 0, -0.08)
                    .Top(SightPost, 0, -0.05)
                    .Sides(Star.Scaled(0.8), 0.27, 0),
                Trunnion: (0, 0.28, 0.55), Mantlet.Roller(0.5, 0.2) + Mantlet.Housing(0.22, 0.28, 0.5), K20).At(-0.25, 1.42, 0))
            .WithCoax()
            .Option("80", new Weapon(
                Welded(0.74, 0.82, (0.42, 0.75), (0.76, 0.3), (0.76, -0.45), (0.42, -0.85)).Top(Cupola(0.56, 0.18), 0.24, -0.28)
                    .Top(Periscope, -0.3, 0.2)
                    .Sides(Star, 0.36, -0.08),
                Trunnion: (0, 0.38, 0.62), Mantlet.Roller(0.55, 0.28), Barrel.Gun(45, length: 2.5)).Raised(8).At(-0.18, 1.42, 0));

    /// <summary>
    /// The gun pivots at 1.72, where the compartment's sloping front wall has leaned back to about
    /// z = -0.40, so the pivot at -0.35 lies just ahead of the plate. The crew are added to the
    /// vehicle and not to the weapon, so their places are in hull coordinates.
    /// </summary>
    private static GroundUnit Su76 =>
        Tank("Su76", Livery.SovietPatches, LongGear, LongHull + OpenCompartment, Weapon.Casemate((-0.08, 1.72, -0.35),
                Mantlet.Block(0.7, 0.6, 0.22) + Mantlet.Housing(0.34, 0.56, 1.15).At(0, 0.06, 0),
                Barrel.FieldGun(76, length: 2.9, Muzzle.DoubleBaffle), arc: 16))
            .Manned(Crew.Soviet.Standing.At(-0.6, 0.75, -1.35), Crew.Soviet.Loading.Turned(yaw: -30).At(0.5, 0.75, -1.85))
            .Option("57", Barrel.FieldGun(57, length: 3.8))
            .Option("hullDP", Weapon.Pintle(Barrel.Dp, 0.2).At(0.85, 2.1, -0.85));

    /// <summary>
    /// AntiAir is what makes this gun count as rapid-firing, since 37 is not below the calibre
    /// limit of 26; it also sets the resting elevation to 12. The crew belong to the weapon, so
    /// they turn with it and their places are measured from its pivot: 0.3 means 1.65 above the
    /// ground.
    /// </summary>
    private static GroundUnit Zsu37 =>
        Tank("Zsu37", Livery.SovietGreen, LongGear, LongHull + Stack((0.88, 1.25, -0.1, -2.45), (1.35, 1.15, -0.2, -2.4)),
            new Weapon(
                    Open(0.8, 0.92, (0.5, 1.15), (1.12, 0.55), (1.12, -0.6), (0.6, -1.1)).Sides(Star, 0.42, 0) +
                        Carriage.Saddle(0.4, 0.75, 0.8),
                    Trunnion: (0, 0.82, 0), SovietGuns.ClipFeed, SovietGuns.K61Barrel)
                .AntiAir().Manned(Crew.Soviet.Seated.At(0.62, 0.3, -0.1).Mirrored(), Crew.Soviet.Standing.At(0.15, -0.3, -0.8))
                .At(0, 1.35, -1.25));

    /// <summary>
    /// Three stacked bands, each starting at the height where the one below ends. The middle band
    /// spreads from 0.86 to 1.14 either side only above 0.82, which clears the tracks' height of
    /// 0.76.
    /// </summary>
    private static Shape BoatHull =>
        (Stack((0.32, 0.86, 1.35, -1.6), (0.82, 0.86, 1.95, -1.95)) + Stack((0.82, 1.14, 1.95, -2), (1.08, 1.1, 2.1, -2.05)) +
         Stack((1.08, 1.1, 1.3, -2.05), (1.42, 0.88, 0.85, -1)))
        .Top(Hatch(0.5, 0.4), 0, 1.08).Top(Hatch(0.45, 0.9), 0.62, -0.1).Top(Grille(1.3, 0.45), 0, -1.55)
        .TopPair(Headlamp, 0.85, 1.5)
        .And(Box(1.7, 0.04, 0.36).Turned(pitch: -35).At(0, 1.18, 1.98), Tools.Turned(yaw: 90).At(0, 1.08, 1.55))
        .And(Box(0.5, 0.03, 0.1).Around(2).Turned(pitch: 90, roll: 0).Painted(Bare.Brass).At(0, 0.55, -1.9),
            Box(0.03, 0.4, 0.3).At(0.3, 0.35, -2).Mirrored());

    /// <summary>
    /// Solid is given corners because the nose narrows in plan, from 0.82 at z = 1.3 to 0.3 at 2.8,
    /// whereas a Stack layer has one width from front to rear. Corners are listed for the right
    /// side only. The last rod already spans both sides and so is not mirrored.
    /// </summary>
    private static Shape FastHull =>
        Solid((0.3, 0.75, 2.8), (0.3, 0.45, 2.4), (0.3, 1, 2.72), (0.82, 0.4, 1.3), (0.82, 1.5, 1.3), (0.55, 1.5, 1.6),
            (0.82, 0.4, -2.4), (0.82, 1.5, -2.3),
                (0.82, 0.8, -2.8), (0.82, 1.2, -2.75))
            .Top(Hatch(0.5, 0.55).Scaled(1, 3, 1), 0, 1.9).Top(Hatch(0.6, 0.9), 0, -0.8).TopPair(LongGrille(0.26, 1.1), 0.6, -0.8)
            .Top(Stack((0, 0.75, 0.38, -0.38), (0.12, 0.72, 0.3, -0.3)), 0, -1.9).Top(Grille(1.3, 0.5), 0, -1.9)
            .And(Fenders(width: 2.3, belt: 0.34, y: 1.04, front: 2.7, rear: -2.7),
                Locker(0.3, 0.26, 1.5).At(0.99, 1.04, -1.5).Mirrored())
            .And(Rod((0.3, 1.3, -2.5), (0.3, 1.25, -3), 0.06).Painted(Bare.Rust).Mirrored(),
                Headlamp.At(0.6, 1.1, 1.95).Mirrored(), Tools.At(1, 1.04, 0.6))
            .And(Rod((-0.9, 0.62, 2.45), (0.9, 0.62, 2.45), 0.08));

    /// <summary>
    /// The fenders reach in to 2.34 / 2 - 0.34 = 0.83, just inside the hull's side at 0.84, so no
    /// slit shows between them. The roof at 1.42 is the height at which the turrets pivot.
    /// </summary>
    private static Shape T70Hull =>
        Stack((0.32, 0.84, 1.65, -1.7), (0.8, 0.84, 2.12, -2.1), (1.42, 0.84, 0.9, -1.2))
            .Top(Hatch(0.55, 0.5), -0.25, 1.25).Top(Hatch(0.45, 0.45), 0.42, 1.6).Top(Grille(0.7, 0.6), 0.38, -1.6)
            .Top(LongGrille(0.26, 1.3), 0.62, 0)
            .Top(Wheel.Spare(Wheel.Road(0.26, 0.12)), -0.42, -1.6)
            .And(Fenders(width: 2.34, belt: 0.34, y: 0.89, front: 2.05, rear: -2.05),
                Muffler(1, 0.09).Turned(yaw: 90).At(0.98, 1.1, -0.6))
            .And(Locker(0.28, 0.22, 0.8).At(-1, 0.89, -0.9), Tools.At(-1, 0.89, 0.7), Headlamp.At(-1, 0.89, 1.55));

    /// <summary>
    /// The raised front part ends at z = -0.4 and leaves a low deck at 0.86 behind it. What the two
    /// vehicles add there begins further forward, at -0.1, so that it overlaps this part without a
    /// gap.
    /// </summary>
    private static Shape LongHull =>
        Stack((0.32, 1.02, 2, -2.3), (0.8, 1.02, 2.45, -2.45), (0.86, 1.02, 2.35, -2.45))
            .And(Stack((0.86, 1.02, 2.35, -0.4), (1.38, 1.02, 1.3, -0.4)))
            .Top(Hatch(0.55, 0.55), 0, 1.55).Top(Periscope, 0, 1.2).Top(Hatch(0.45, 0.5), 0.62, 1.9)
            .Top(LongGrille(0.4, 1.2), 0.72, 0.5)
            .And(Fenders(width: 2.7, belt: 0.34, y: 0.89, front: 2.38, rear: -2.38),
                Muffler(1, 0.09).Turned(yaw: 90).At(1.18, 1.05, 0.4))
            .And(Locker(0.28, 0.24, 1).At(-1.18, 0.89, 0.5), Headlamp.At(-1.18, 0.89, 1.8), Tools.At(-0.7, 1.38, 0.55));

    /// <summary>
    /// The outlines begin and end on the centre line and are left open, so mirroring completes the
    /// box without a wall down the middle. Lower and upper corners pair by position, so both lists
    /// need the same count: the lower corner at -1.7 lies on a straight edge and is there only to
    /// match the upper one, where the wall starts to drop from 2.12 to 1.55.
    /// </summary>
    private static Shape OpenCompartment =>
        Walls(0.06, [(0, 0.88, -0.1), (1.3, 0.88, -0.1), (1.3, 0.88, -1.7), (1.3, 0.88, -2.45), (0, 0.88, -2.45)],
                [(0, 2.12, -0.55), (0.98, 2.12, -0.55), (0.98, 2.12, -1.7), (1.12, 1.55, -2.45), (0, 1.55, -2.45)], closed: false)
                    .Mirrored()
            .Sides(Star, 1.55, -1.1)
            .And(Box(2.4, 0.03, 2.1).Shaded(0.55).At(0, 0.89, -1.4), Shells(5, 0.7).Turned(yaw: 90).At(-0.65, 1.05, -2.05),
                Aerial.At(1.12, 1.6, -0.5));
}
