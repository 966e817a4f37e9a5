/*
 * Describes four wheeled vehicles as shapes and weapons in metre-like coordinates, with x to the
 * side, y up and z forward. Parts placed with At carry three coordinates of their own, while Top,
 * Sides, Rear and their kin take two and get the third from the hull they are called on. After
 * changing a hull, therefore, recheck the At heights, above all those of the turrets. A weapon's
 * crew and limits are set before its final At, so they are given from the weapon's own origin and
 * travel with it. The two armoured cars share ScreenedTurret, and the long gun barrel comes from
 * GermanGuns.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The lorry, the amphibian and the armoured cars.</summary>
internal static class GermanCars
{
    public static GroundUnit[] All() => [Blitz, Schwimmwagen, FourWheeler, EightWheeler];

    /// <summary>
    /// Bonnet and cab share one origin, (0, 0.78, 1.55), and have to be moved together. The bed,
    /// its benches and the cans are summed first and lifted once, so their own coordinates count
    /// from the bed. The tilt is 2.25 wide against the bed's 2.2 and thus closes around it.
    /// </summary>
    private static GroundUnit Blitz =>
        Vehicle("Blitz", Livery.PanzerGrey, Sum(
                Lorry.Frame(3, -2.8), Wheel.Axles(1.9, 0.46, 0.22, 2.15), Wheel.Axles(2.2, 0.46, 0.44, -1.5),
                Wheel.Mudguards(2.05, 0.47, 0.55, tail: 0.5).At(0, 0, 2.15), Headlamp.At(0.68, 1.05, 2.45).Mirrored(),
                Lorry.Bonnet(1.3, 1.3, 0.8, taper: 0.6).At(0, 0.78, 1.55),
                Lorry.Cab(1.85, 1.25, 1.28, rounded: true).Sides(Cross.Scaled(0.8), 0.34, -0.62).At(0, 0.78, 1.55),
                (Lorry.Bed(2.2, 3.2, 0.7) + Lorry.Benches(2.2, 3.2) + Jerrycan.At(-0.33, 0, -0.3).Repeated(4, (0.22, 0, 0)))
                    .At(0, 1.1, 0.2)))
            .Option("Frame", Lorry.Tilt(2.25, 3.2, 1.1).At(0, 1.65, 0.2));

    /// <summary>
    /// The two seated men belong to the vehicle, not to the gun, so their position is in hull
    /// coordinates and they stay put when the gun turns.
    /// </summary>
    private static GroundUnit Schwimmwagen =>
        Vehicle("Schwimmwagen", Livery.GreenStripes, Bathtub,
            Weapon.Pintle(Barrel.Mg34, height: 0.4).Limited(70).At(0.35, 1, 0.45))
            .Manned(Crew.German.Seated.At(0.33, 0.62, -0.1).Mirrored());

    /// <summary>
    /// The roof corners lie at y 1.68, and both the standard turret and the 28 weapon are placed at
    /// that height; raise one and the others must follow. The gunner of the 28 is given at y -0.1
    /// inside his weapon, which puts him at 1.58, a little below the roof. The two mudguard runs,
    /// 2.15 to 0.75 and -0.75 to -2.15, cover the axles at 1.4 and -1.4.
    /// </summary>
    private static GroundUnit FourWheeler =>
        Vehicle("sd222", Livery.DarkYellow,
                Solid((0.35, 0.5, 2), (0.5, 0.95, 2.35), (0.42, 1.2, 2.1), (0.55, 0.42, 0), (0.98, 1.02, 0.1), (0.62, 1.68, 0.85),
                    (0.7, 1.68, -0.1), (0.55, 1.68, -0.8),
                        (0.35, 0.5, -2), (0.5, 1, -2.35), (0.4, 1.3, -2.1))
                    .Top(Grille(0.7, 0.45), 0, -1.15).Top(Hatch(0.6, 0.5), 0, -1.75).TopPair(Visor, 0.25, 1.05)
                    .Top(Tools, 0, 1.65).Sides(Cross.Scaled(0.8), 1.32, -0.5)
                    .Right(Wheel.Spare(Wheel.Tyre(0.42, 0.18)), 1.2, 0.45).Left(Locker(0.6, 0.2, 0.35), 1.2, 0.45)
                    .And(Wheel.Axles(1.95, 0.47, 0.22, 1.4, -1.4), Fenders(2, 0.42, 1.08, 2.15, 0.75),
                        Fenders(2, 0.42, 1.08, -0.75, -2.15), Headlamp.At(0.72, 1.08, 1.7).Mirrored()),
                ScreenedTurret.At(0, 1.68, 0))
            .WithCoax()
            .Option("28", new Weapon(Open(0.3, 0.8, (0.3, 0.7), (0.7, 0.2), (0.6, -0.5), (0.25, -0.72)) +
                Carriage.Shield(0.8, 0.3, 0.72, 0.15, 0.1).At(0, 0, 0.2),
                Trunnion: (0, 0.5, 0.3), None, Barrel.Gun(28, length: 1.5, Muzzle.Ball))
                    .Manned(Crew.German.Seated.At(0, -0.1, -0.25)).At(0, 1.68, 0));

    /// <summary>
    /// The roof peaks at y 1.72, the height used for the turret and both alternatives. Puma also
    /// keeps the turret's z of 0.3, while the open Pak40 mount sits further forward at 0.45.
    /// Repeated steps the cans from z 1.6 to -1.1 before Mirrored doubles them, which makes four.
    /// The Pak40 barrel is shared with the towed gun, so a change to it shows here too.
    /// </summary>
    private static GroundUnit EightWheeler =>
        Vehicle("sd234", Livery.ThreeTone,
                Solid((0.45, 0.5, 2.5), (0.6, 1, 3), (0.65, 0.42, 0), (1, 1.15, 1.6), (1, 1.15, -2), (0.62, 1.72, 1.35),
                    (0.72, 1.72, -0.8), (0.55, 1.62, -2.6),
                        (0.7, 1.1, -2.95), (0.5, 0.5, -2.6))
                    .Top(Grille(0.9, 0.5), 0, -1.15).TopPair(Hatch(0.42, 0.75), 0.25, -2).Top(Hatch(0.55, 0.45), 0, 1.9)
                    .TopPair(Visor, 0.3, 1.5)
                    .Sides(Cross.Scaled(0.8), 1.46, 0.3).Rear(Wheel.Spare(Wheel.Tyre(0.45, 0.2)), 0, 1.25)
                    .And(Wheel.Axles(2.3, 0.5, 0.27, 2, 0.7, -0.7, -2), Fenders(2.36, 0.42, 1.2, 2.8, -2.8),
                        Box(0.4, 0.16, 4.7).At(0.97, 1.02, 0).Mirrored())
                    .And(Jerrycan.Turned(yaw: 90, roll: 90).At(1, 1.29, 1.6).Repeated(2, (0, 0, -2.7)).Mirrored(),
                        Muffler(0.7, 0.11).Turned(yaw: 90).At(1, 1.2, -2.2).Mirrored())
                    .And(Headlamp.At(0.95, 1.2, 2.35).Mirrored(), Aerial.At(-0.7, 1.6, -1)),
                ScreenedTurret.At(0, 1.72, 0.3))
            .WithCoax()
            .Option("Puma", new Weapon(
                Prism(Outline.Symmetric((0.35, 0.9), (0.8, 0.25), (0.75, -0.55), (0.35, -1)).Rounded(), 0.6, 0.74).Smoothed(35)
                    .TopPair(RoundHatch(0.42), 0.25, -0.2).Top(Ventilator, 0, 0.3).And(SmokePots.At(0.62, 0.42, 0.3).Mirrored()),
                Trunnion: (0, 0.3, 0.72), Mantlet.Snout(0.26, 0.6), Barrel.Gun(50, length: 2.5, Muzzle.DoubleBaffle))
                    .At(0, 1.72, 0.3))
            .Option("Pak40", new Weapon(Carriage.Saddle(0.34, 0.4, 0.7) + Carriage.Shield(1.6, 0, 0.75, lean: 0.4, sweep: 0.5) +
                Slit(1.1, 1.2).At(0, 0, -0.5),
                    Trunnion: (0, 0.42, 0), Mantlet.Trough(0.2, 1.8), GermanGuns.Pak40Barrel)
                .Limited(15).Manned(Crew.German.Seated.At(0.42, -0.1, -0.7).Mirrored()).At(0, 1.72, 0.45));

    /// <summary>A low open turret under a folding wire roof that keeps grenades out.</summary>
    private static Weapon ScreenedTurret => new Weapon(
            Open(0.36, 0.8, (0.3, 0.78), (0.74, 0.3), (0.7, -0.4), (0.3, -0.76)) +
            (Box(0.42, 0.02, 0.02).At(0, 0, -0.45).Repeated(7, (0, 0, 0.15)) + Box(0.03, 0.03, 0.95).At(0.21, 0, 0).Mirrored())
                .Turned(roll: 40).At(0.72, 0.5, 0).Mirrored(),
            Trunnion: (0, 0.26, 0.4), Mantlet.Block(0.36, 0.26, 0.3), Barrel.Cannon(20, length: 1.6))
        .Manned(Crew.German.Seated.At(0.25, -0.25, -0.25));

    /// <summary>
    /// Lofts one rounded plan through five rising sections. The hull is widest at y 0.86, with a
    /// half width of 0.74, and narrows to 70 percent of that, about 0.52, at the bottom. The last
    /// two sections are only 0.01 apart in height, which turns the step from 0.9 to 0.8 into an
    /// almost flat deck edge.
    /// </summary>
    private static Shape Bathtub
    {
        get
        {
            var plan = Outline.Symmetric((0.3, 1.95), (0.72, 1.3), (0.74, -1.2), (0.45, -1.8)).Rounded();
            // Smoothed comes before the fittings, so it rounds the bare hull and leaves their
            // edges as they were. The cockpit is a dark sheet raised 0.01 above the deck to keep
            // the two surfaces from coinciding; it is not a hole.
            return Loft(plan.Scaled(0.7, 0.8).AtHeight(0.3), plan.Scaled(0.92).AtHeight(0.55), plan.AtHeight(0.86),
                plan.Scaled(0.9).AtHeight(1), plan.Scaled(0.8).AtHeight(1.01)).Smoothed()
                .Top(Sheet(Outline.Rectangle(1.16, 1.55).Rounded(0.12)).Shaded(0.3).At(0, 0.01, 0), 0, -0.25)
                .Top(Wheel.Spare(Wheel.Tyre(0.33, 0.15)), 0, 1.2)
                .Top(Muffler(0.8, 0.08), 0, -1.25).Sides(Cross.Scaled(0.6), 0.7, 0)
                .And(Wheel.Axles(1.56, 0.36, 0.18, 1.05, -0.98), Fenders(1.64, 0.2, 0.84, 1.6, -1.55),
                    Lorry.Windscreen(1.15, 0.36).At(0, 1, 0.62))
                .And(Lorry.Seat(1).At(0, 0.9, -0.72), Tools.At(-0.72, 0.85, -0.1), Headlamp.At(0.58, 0.9, 1.4).Mirrored())
                .And(Rod((0, 0.7, -1.7), (0, 1.15, -1.75), 0.05),
                    Box(0.36, 0.02, 0.08).Around(3).Painted(Bare.Brass).At(0, 1.16, -1.75));
        }
    }
}
