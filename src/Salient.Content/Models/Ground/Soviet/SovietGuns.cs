/*
 * Assembles towed guns, mortars and wheeled machine guns from parametric parts, in metres with
 * barrel calibres in millimetres. A unit starts from Gun, which takes its key, livery, carriage or
 * emplacement and weapon, and then chains its crew and named options. All gathers the units, and
 * as they are computed properties, a new set is built on every call. K61Barrel and ClipFeed are
 * public because the vehicle-mounted guns reuse them.
 */
using Salient.Content.Soldiers;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>Towed guns, mortars and machine-gun nests.</summary>
internal static class SovietGuns
{
    private static readonly Crew Men = Crew.Soviet;

    /// <summary>
    /// The Zsu37 in SovietLightTanks mounts this same barrel, so a change of length or muzzle here
    /// alters both.
    /// </summary>
    public static Barrel K61Barrel => Barrel.FieldGun(37, length: 2.5, Muzzle.Cone);

    /// <summary>The receiver of an automatic gun, with a clip of rounds standing in it.</summary>
    public static Shape ClipFeed =>
        Box(0.26, 0.3, 1.1).At(0, -0.16, -0.15) + Mantlet.Sleeve(0.1, 1) + Shells(3, 0.4).Turned(roll: 90).At(0.03, 0.24, -0.4);

    public static GroundUnit[] All() => [Maxim, M42, Zis3, Bs3, K61, K52, Pm38, M30];

    /// <summary>
    /// The DShK option is a whole weapon and not just a barrel, because its shield is larger, 0.75
    /// against 0.55. Both go through Wheeled, so carriage, arc and gunner stay the same.
    /// </summary>
    private static GroundUnit Maxim =>
        Gun("Maxim", Livery.SovietGreen, Emplacement.Nest, Wheeled(Barrel.Maxim, shield: 0.55))
            .Option("DShK", Wheeled(Barrel.DShK, shield: 0.75));

    /// <summary>
    /// The axle height repeats the wheel's radius, 0.42, so that the tyre touches the ground;
    /// change the two together, here and on the other split-trail guns.
    /// </summary>
    private static GroundUnit M42 =>
        Gun("M42", Livery.SovietGreen, Carriage.SplitTrail(Wheel.Spoked(0.42, 0.13), track: 1.6, trail: 2.2, girth: 0.1,
            tubular: true),
                Artillery.Shielded(Men, Barrel.FieldGun(45, length: 2.8), Mantlet.Trough(0.14, 1.2),
                    Carriage.Shield(1.35, 0.35, 1.15, lean: 0.4, sweep: 0.3), axle: 0.42, bore: 0.76))
            .Served(Men, 1.5, -0.9).Option("addSandbags", Artillery.Parapet.Scaled(0.9));

    private static GroundUnit Zis3 =>
        Gun("Zis3", Livery.SovietGreen, Carriage.SplitTrail(Wheel.Tyre(0.44, 0.18), track: 1.7, trail: 2.9, girth: 0.13,
            tubular: true),
                Artillery.Shielded(Men, Barrel.FieldGun(76, length: 3, Muzzle.DoubleBaffle),
                    Mantlet.Trough(0.17, 1.5) + Mantlet.Recuperator(0.07, 1.3),
                    Carriage.Shield(1.5, 0.4, 1.42, lean: 0.22, sweep: 0.06), axle: 0.44, bore: 0.9))
            .Served(Men, 1.65, -1).Option("57", Barrel.FieldGun(57, length: 3.9)).Option("addSandbags", Artillery.Parapet);

    /// <summary>
    /// A second tyre set 0.23 inward of the first, with tyres 0.2 wide, makes twin wheels with a
    /// gap of 0.03 between them.
    /// </summary>
    private static GroundUnit Bs3 =>
        Gun("Bs3", Livery.SovietPatches, Carriage.SplitTrail(Wheel.Tyre(0.48, 0.2) +
            Wheel.Tyre(0.48, 0.2).At(-0.23, 0, 0), track: 2.2, trail: 3.8, girth: 0.22),
                Artillery.Shielded(Men, Barrel.FieldGun(100, length: 5.1, Muzzle.DoubleBaffle),
                    Mantlet.Trough(0.26, 2) + Mantlet.Recuperator(0.08, 1.4),
                    Carriage.Shield(2, 0.5, 1.6, lean: 0.55, sweep: 0.45), axle: 0.48, bore: 1.05))
            .Served(Men, 1.9, -1);

    /// <summary>
    /// The turntable stands at 0.5, the top of FourWheeler's beam: its base is at 0.28 and it is
    /// 0.22 high. The 25 option sets two barrels 0.4 apart.
    /// </summary>
    private static GroundUnit K61 =>
        Gun("K61", Livery.SovietGreen, FourWheeler(reach: 1.7, length: 1.5),
            Artillery.Turntable(Men, K61Barrel, ClipFeed, radius: 0.85, bore: 0.8).At(0, 0.5, 0))
            .Served(Men, 1.5, -1.2)
            .Option("25", Barrel.Cannon(25, length: 2.1).Clustered((-0.2, 0), (0.2, 0)))
            .TurretOption("addShield", Carriage.Shield(1.9, 0.2, 1.25, lean: 0.3, sweep: 0.35).At(0, 0, 0.5));

    private static GroundUnit K52 =>
        Gun("K52", Livery.SovietGreen, FourWheeler(reach: 2.4, length: 2.1),
            Artillery.Pedestal(Men, Barrel.FieldGun(85, length: 4.3, Muzzle.Slotted)))
            .Served(Men, 1.6, -1.4)
            .TurretOption("addShield", Carriage.Shield(2, 0.2, 1.6, lean: 0.3, sweep: 0.3).At(0, 0, 0.3));

    /// <summary>
    /// The 160 option replaces the mortar together with its plate, which is enlarged by a fifth to
    /// a radius of 0.6 and gains an axle with wheels.
    /// </summary>
    private static GroundUnit Pm38 =>
        Gun("Pm38", Livery.SovietGreen, Emplacement.MortarPit, Artillery.Mortar(Men, 120, length: 1.85, RoundPlate))
            .Option("160", Artillery.Mortar(Men, 160, length: 2.9, RoundPlate.Scaled(1.2) + Wheel.Axles(1.5, 0.36, 0.16, 1)));

    /// <summary>
    /// Raised sets the resting elevation to 24 degrees, so the howitzer does not lie level as the
    /// other split-trail guns do.
    /// </summary>
    private static GroundUnit M30 =>
        Gun("M30", Livery.SovietPatches,
            Carriage.SplitTrail(Wheel.Road(0.6, 0.16, holes: 8), track: 1.95, trail: 3.1, girth: 0.22),
                Artillery.Shielded(Men, Barrel.FieldGun(122, length: 2.2),
                    Mantlet.Trough(0.26, 1.8) + Mantlet.Recuperator(0.1, 1.5),
                    Carriage.Shield(1.55, 0.6, 1.75, lean: 0.35, sweep: 0.1), axle: 0.6, bore: 1.2).Raised(24))
            .Served(Men, 1.8, -1).Option("152", Barrel.FieldGun(152, length: 3.3, Muzzle.DoubleBaffle));

    /// <summary>
    /// The ribs are 0.9 long and so stay within the plate's rim, which is 1.0 across.
    /// </summary>
    private static Shape RoundPlate => Lathe(12, (0.5, 0), (0.48, 0.06), (0.14, 0.16)) + Box(0.04, 0.12, 0.9).Around(3);

    /// <summary>
    /// The length is measured from the centre to either axle, so the beam is twice as long: 1.5 for
    /// the K61 puts axles at 1.5 and -1.5 under a beam of 3.
    /// </summary>
    private static Shape FourWheeler(double reach, double length) =>
        Carriage.Outriggers(4, reach, girth: 0.28) + Wheel.Axles(1.75, 0.4, 0.18, length, -length) +
        Box(0.4, 0.22, 2 * length).At(0, 0.28, 0);

    /// <summary>A machine gun on its little two-wheeled carriage.</summary>
    private static Weapon Wheeled(Barrel gun, double shield) => new Weapon(
            Wheel.Spoked(0.24, 0.05).At(0.34, 0.24, 0).Mirrored() +
                Pipe(0.025, (0.2, 0.28, 0), (0.1, 0.05, -0.85), (0, 0.05, -0.9)).Mirrored() +
            Cylinder(0.12, 0.3, 8).At(0, 0.22, 0) + Carriage.Shield(shield, 0.38, 0.88, lean: 0.05, sweep: 0.04).At(0, 0, -0.18) +
            Locker(0.3, 0.2, 0.14).At(0.5, 0, -0.3),
            Trunnion: (0, 0.6, 0), None, gun)
        .Limited(60).WorkedBy(CrewRole.Gunner, Men.Kneeling, (0, -0.05, -0.92)).At(0, 0, 0.45);
}
