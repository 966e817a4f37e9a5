/*
 * Models three wheeled vehicles, each as one call to Vehicle with a name, a livery, a body and a
 * weapon, followed by its options. Bodies are a few solids with fittings and then wheels,
 * mudguards and seats from Wheel and Lorry. Wheel stations, mudguards and seats are matched by
 * number only, so moving an axle means moving its guard as well. Crew belong either to a weapon,
 * and are then given again with each option that replaces it, or to the vehicle itself, as the
 * scout car's driver does.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>Armoured cars and the scout car.</summary>
internal static class SovietCars
{
    public static GroundUnit[] All() => [Ba64, Ba10, ScoutCar];

    /// <summary>
    /// The front and rear bodies overlap between z 0.6 and 0.3, which hides the joint. The
    /// mudguards start at the rear axle, z -0.98, and repeat at 2.13 to reach the front one at
    /// 1.15. The open turret stands on the roof at y 1.62. The PTRS option builds the same turret
    /// again with its trunnion 0.08 higher and 0.1 further forward, so a change to the turret's
    /// outline or seat has to be made twice.
    /// </summary>
    private static GroundUnit Ba64 =>
        Vehicle("Ba64", Livery.SovietGreen,
                (Solid((0.3, 0.5, 1.6), (0.45, 0.95, 1.83), (0.33, 1.22, 1.55), (0.42, 0.45, 0), (0.72, 0.95, 0.3),
                    (0.5, 1.3, 0.4)) +
                 Solid((0.42, 0.42, 0.5), (0.4, 0.45, -1.35), (0.72, 0.95, 0.6), (0.78, 0.95, -0.5), (0.5, 0.95, -1.75),
                     (0.42, 1.62, 0.15),
                     (0.52, 1.62, -0.5), (0.34, 1.62, -1.15)))
                .Top(Hatch(0.5, 0.7), 0, 1.05).Front(Visor, 0, 1.47).Front(Grille(0.5, 0.22), 0, 1.08)
                .Sides(Star.Scaled(0.85), 1.28, -0.1)
                .Rear(Wheel.Spare(Wheel.Tyre(0.38, 0.18)), 0, 1.25)
                .And(Wheel.Axles(1.7, 0.4, 0.2, 1.15, -0.98),
                    Wheel.Mudguards(1.74, 0.4, 0.36).At(0, 0, -0.98).Repeated(2, (0, 0, 2.13)), Headlamp.At(-0.62, 0.9, 1.35)),
                new Weapon(Open(0.3, 0.75, (0.2, 0.5), (0.5, 0.2), (0.5, -0.2), (0.2, -0.5)), Trunnion: (0, 0.28, 0.3), None,
                    Barrel.Dp)
                    .Manned(Crew.Soviet.Seated.At(0, -0.35, -0.12)).At(0, 1.62, -0.48))
            .Option("PTRS", new Weapon(Open(0.3, 0.75, (0.2, 0.5), (0.5, 0.2), (0.5, -0.2), (0.2, -0.5)),
                Trunnion: (0, 0.36, 0.4), None, Barrel.Cannon(14.5, length: 1.5))
                .Manned(Crew.Soviet.Seated.At(0, -0.3, -0.15)).At(0, 1.62, -0.48));

    /// <summary>
    /// Bonnet, cab and rear body are separate stacks: the first two overlap from z 0.95 to 0.8, the
    /// last two meet at -0.3. The turret comes from SovietLightTanks and sits at the rear body's
    /// roof height, 1.6. The back axles are 0.92 apart, which leaves 0.08 between tyres of radius
    /// 0.42, and they have broader treads than the front. The tyres at y 0.65 are spares on the
    /// sides, hanging 0.23 above the ground.
    /// </summary>
    private static GroundUnit Ba10 =>
        Vehicle("Ba10", Livery.SovietPatches,
                (Stack((0.6, 0.42, 2.25, 0.8), (1.15, 0.5, 2.3, 0.8), (1.42, 0.38, 2.05, 0.8)) +
                    Stack((0.6, 0.85, 0.95, -0.3), (1.35, 0.92, 0.95, -0.3), (1.82, 0.78, 0.65, -0.3)) +
                 Stack((0.75, 0.8, -0.3, -2.1), (1.2, 0.88, -0.3, -2.25), (1.6, 0.74, -0.3, -1.95)))
                .Front(Visor, -0.4, 1.6).FrontPair(Hatch(0.32, 0.4), 0.2, 0.9).Top(Hatch(0.5, 0.7), 0, 1.5)
                .Top(RoundHatch(0.4), 0.3, 0.2).Sides(Hatch(0.6, 0.6), 0.98, 0.2)
                .And(Wheel.Axles(2.05, 0.42, 0.2, 1.65), Wheel.Axles(2.1, 0.42, 0.38, -0.8, -1.72),
                    Wheel.Mudguards(2.08, 0.42, 0.5, tail: 0.5).At(0, 0, 1.65))
                .And(Fenders(width: 2.14, belt: 0.4, y: 1, front: -0.2, rear: -2.3),
                    Wheel.Tyre(0.42, 0.18).At(1.06, 0.65, 0.55).Mirrored(), Headlamp.At(0.66, 0.95, 1.9).Mirrored()),
                SovietLightTanks.ConicalTurret.At(0, 1.6, -1.08))
            .WithCoax()
            .Option("hullDP", Weapon.HullMg((0.4, 1.58, 0.8), Barrel.Stub.With(Sphere(0.17))));

    /// <summary>
    /// The driver, his seat and the steering wheel share x -0.45 and must move together. The visors
    /// are fixed to the windscreen before it is turned, so they lean back with it. The extra rod is
    /// a roller across the nose, ahead of the bonnet's front at z 2.35. Both guns come from
    /// ScoutGun, so either one brings its gunner, while the driver is added to the vehicle and does
    /// not depend on the option.
    /// </summary>
    private static GroundUnit ScoutCar =>
        Vehicle("M3Scout", Livery.OliveDrab,
                Stack((0.65, 0.55, 2.35, 0.8), (1.25, 0.55, 2.35, 0.8), (1.42, 0.5, 2.2, 0.8)).Front(Grille(0.8, 0.45), 0, 0.98)
                    .TopPair(Hatch(0.42, 1.1), 0.24, 1.5)
                    .And(Open(0.9, 1, (0.6, 0.85), (0.98, 0.5), (0.98, -2.55)).At(0, 0.7, 0)).Sides(Star, 1.2, -0.5)
                    .And(Box(1.7, 0.5, 0.06).FrontPair(Visor, 0.42, 0.28).Turned(pitch: -22).At(0, 1.45, 0.8))
                    .And(Wheel.Axles(2, 0.46, 0.24, 1.7, -1.55), Wheel.Mudguards(2.04, 0.46, 0.48, tail: 0.4).At(0, 0, 1.7),
                        Headlamp.At(0.75, 1.03, 1.9).Mirrored())
                    .And(Rod((-0.45, 0.62, 2.7), (0.45, 0.62, 2.7), 0.16, 10), Lorry.Frame(2.55, -2.6, y: 0.52),
                        Lorry.SteeringWheel.At(-0.45, 1.35, 0.4))
                    .And(Lorry.Seat(0.5).At(0.45, 0.9, 0).Mirrored(), Lorry.Seat(1.6).At(0, 0.9, -2.15),
                        Lorry.Seat(0.5).Turned(yaw: 180).At(0.6, 0.9, -1.3).Mirrored())
                    .And(Tarpaulin(1.5).Turned(yaw: 90).At(0, 1.25, -2.72), Jerrycan.At(0.78, 0.95, 1).Mirrored()),
                ScoutGun(Barrel.Mg34))
            .Manned(Crew.Soviet.Seated.At(-0.45, 1, 0))
            .Option("M2", ScoutGun(Barrel.DShK));

    /// <summary>
    /// The gunner's place is counted from the pintle, 0.7 behind it, and the final At carries gun
    /// and man into the car together. He thus stands at y 0.75 and z -1.25, between the front seats
    /// and the rear bench.
    /// </summary>
    private static Weapon ScoutGun(Barrel gun) =>
        Weapon.Pintle(gun, height: 1.2).Manned(Crew.Soviet.Standing.At(0, 0, -0.7)).At(0, 0.75, -0.55);
}
