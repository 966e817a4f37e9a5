/*
 * Describes the towed and emplaced weapons, and supplies barrels and complete flak mounts to the
 * vehicles. A unit joins a carriage or emplacement to a weapon, then adds its crew and its named
 * options; an option may be a shape, a barrel or a whole weapon. In a weapon, the mount is
 * measured from the weapon's own origin, but cradle and barrel are measured from the trunnion. The
 * public members are used beyond this class: Pak40Barrel arms an armoured car and a tank hunter,
 * and Vierling and Flak43 ride on the gun tractor.
 */
using Salient.Content.Soldiers;
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>Towed guns, mortars, launchers and machine-gun nests.</summary>
internal static class GermanGuns
{
    /// <summary>
    /// The barrels and weapons here are properties and are built anew at each use; the crew is a
    /// single shared value.
    /// </summary>
    private static readonly Crew Men = Crew.German;

    public static Barrel Pak40Barrel => Barrel.FieldGun(75, length: 3.3, Muzzle.DoubleBaffle);

    public static Barrel Pak43Barrel => Barrel.FieldGun(88, length: 5.5, Muzzle.DoubleBaffle);

    public static Barrel Sfh18Barrel => Barrel.FieldGun(150, length: 3.6);

    public static Barrel Flak43Barrel => Barrel.FieldGun(37, length: 2.6, Muzzle.Cone);

    /// <summary>
    /// The four bores lie 0.32 to the side and 0.14 above or below the pivot, listed as one
    /// diagonal pair and then the other. QuadrupleCradle reaches 0.4 to either side so that its
    /// axle passes beyond them.
    /// </summary>
    public static Barrel Quadruple =>
        Barrel.Cannon(20, length: 1.7).Clustered((-0.32, 0.14), (0.32, -0.14), (0.32, 0.14), (-0.32, -0.14));

    public static Shape QuadrupleCradle =>
        Rod((-0.4, 0, 0), (0.4, 0, 0), 0.24, 10) + Box(0.3, 0.07, 0.2).Painted(Bare.Steel).At(0.55, 0.1, -0.2).Mirrored();

    /// <summary>
    /// This is the Shielded helper at the end of the class, which adds a screen to a finished
    /// weapon, and not Artillery.Shielded, which assembles a weapon from its parts.
    /// </summary>
    public static Weapon Vierling =>
        Shielded(Artillery.Turntable(Men, Quadruple, QuadrupleCradle, radius: 0.95, bore: 0.85), width: 2.1);

    public static Weapon Flak43 =>
        Shielded(Artillery.Turntable(Men, Flak43Barrel, Box(0.5, 0.26, 1.1).At(0, -0.14, -0.1), radius: 0.95, bore: 0.8),
            width: 1.9);

    public static GroundUnit[] All() => [Mg42, Pak38, Pak40, Pak43, Flak38, Flak36, GrW34, LeFH18, Nebelwerfer];

    private static GroundUnit Mg42 =>
        Gun("Mg42", Livery.DarkYellow, Emplacement.Nest, Tripod)
            .TurretOption("addSight", (SightPost.Scaled(0.6, 1.7, 0.6) + Periscope.Scaled(0.7).At(0, 0.4, 0)).Painted(Bare.Steel)
                .At(-0.12, 0.55, -0.25));

    /// <summary>
    /// On the split-trail guns the wheel's first measure equals the axle height given to the
    /// weapon, here 0.42, so a new wheel size has to be entered in both places. The addStiel charge
    /// starts at z 2.8, the length of the barrel, so it moves off the muzzle if that length
    /// changes.
    /// </summary>
    private static GroundUnit Pak38 =>
        Gun("Pak38", Livery.PanzerGrey,
            Carriage.SplitTrail(Wheel.Road(0.42, 0.11, holes: 8), track: 1.75, trail: 2.4, girth: 0.11, tubular: true),
                Artillery.Shielded(Men, Pak38Barrel, Mantlet.Trough(0.15, 1.3),
                    SpacedShield(1.5, top: 1.1), axle: 0.42, bore: 0.78))
            .Served(Men, 1.55, -0.9)
            .Option("addStiel", Pak38Barrel.With(Tube(8, (0.05, 2.8), (0.11, 3.05), (0.11, 3.25), (0.02, 3.45))
                .Painted(Bare.Steel)))
            .Option("75", Barrel.FieldGun(75, length: 2.4, Muzzle.Slotted));

    private static GroundUnit Pak40 =>
        Gun("Pak40", Livery.GreenStripes, Carriage.SplitTrail(Wheel.Spoked(0.46, 0.15), track: 1.95, trail: 3, girth: 0.14,
            tubular: true),
                Artillery.Shielded(Men, Pak40Barrel, Mantlet.Trough(0.2, 1.8),
                    SpacedShield(1.7, top: 1.28), axle: 0.46, bore: 0.92))
            .Served(Men, 1.75, -1).Option("addSandbags", Artillery.Parapet);

    private static GroundUnit Pak43 =>
        Gun("Pak43", Livery.ThreeTone, Carriage.SplitTrail(Wheel.Spoked(0.64, 0.2), track: 2.4, trail: 3.6, girth: 0.24),
                Artillery.Shielded(Men, Pak43Barrel, Mantlet.Trough(0.28, 2.2) + Mantlet.Recuperator(0.09, 1.5),
                    Carriage.Shield(2.3, 0.6, 1.95, lean: 0.6, sweep: 0.6), axle: 0.64, bore: 1.25))
            .Served(Men, 2, -1);

    /// <summary>
    /// The outriggers are flattened to 0.7 of their height, and both the single gun and the
    /// Vierling stand on them at y 0.34. Change that scale and both heights need changing.
    /// </summary>
    private static GroundUnit Flak38 =>
        Gun("Flak38", Livery.PanzerGrey, Carriage.Outriggers(3, reach: 1.35, girth: 0.3).Scaled(1, 0.7, 1),
                Shielded(Artillery.Turntable(Men, Barrel.Cannon(20, length: 1.75),
                    Rod((-0.2, 0, 0), (0.2, 0, 0), 0.26, 10), radius: 0.7, bore: 0.6), width: 1.4).At(0, 0.34, 0))
            .Served(Men, 1.4, -1.1).Option("Vierling", Vierling.At(0, 0.34, 0));

    private static GroundUnit Flak36 =>
        Gun("Flak36", Livery.DarkYellow, Carriage.Outriggers(4, reach: 2.7, girth: 0.42),
            Artillery.Pedestal(Men, Barrel.FieldGun(88, length: 4.4)))
            .Served(Men, 1.4, -1.5)
            .Option("41", Barrel.FieldGun(88, length: 5.8, Muzzle.Collar))
            .TurretOption("addShield", Carriage.Shield(2.3, 0.1, 1.75, lean: 0.35, sweep: 0.5).At(0, 0, 0.35));

    /// <summary>
    /// The 120 option replaces the weapon as a whole, because its base plate differs too: a round
    /// one of radius 0.52 instead of the 0.6 by 0.5 rectangle.
    /// </summary>
    private static GroundUnit GrW34 =>
        Gun("GrW34", Livery.PanzerGrey, Emplacement.MortarPit,
            Artillery.Mortar(Men, 81, length: 1.25, Prism(Outline.Rectangle(0.6, 0.5), 0.09, 0.8)))
            .Option("120", Artillery.Mortar(Men, 120, length: 1.9, Lathe(12, (0.52, 0), (0.5, 0.06), (0.14, 0.16))));

    /// <summary>
    /// The 150 option keeps this carriage, so its axle height stays at 0.65 while the bore rises
    /// from 1.2 to 1.3. Mirrored rods take the place of the shield. Raised has to be repeated,
    /// since the option is a separate weapon.
    /// </summary>
    private static GroundUnit LeFH18 =>
        Gun("LeFH18", Livery.GreenStripes,
            Carriage.SplitTrail(Wheel.Road(0.65, 0.13, holes: 10), track: 1.95, trail: 3.2, girth: 0.22),
                Artillery.Shielded(Men, Barrel.FieldGun(105, length: 2.7, Muzzle.DoubleBaffle),
                    Mantlet.Trough(0.25, 1.9) + Mantlet.Recuperator(0.09, 1.6),
                    Carriage.Shield(1.6, 0.65, 1.8, lean: 0.4, sweep: 0.3), axle: 0.65, bore: 1.2).Raised(24))
            .Served(Men, 1.8, -1)
            .Option("150", Artillery.Shielded(Men, Sfh18Barrel, Mantlet.Trough(0.34, 2.8) + Mantlet.Recuperator(0.12, 2),
                Rod((0.36, 0.7, 0.3), (0.36, 1.85, 0.45), 0.09, 8).Mirrored(), axle: 0.65, bore: 1.3).Raised(24));

    private static GroundUnit Nebelwerfer =>
        Gun("Nbw41", Livery.DarkYellow, Carriage.SplitTrail(Wheel.Tyre(0.4, 0.16), track: 1.5, trail: 1.8, girth: 0.1,
            tubular: true), Launcher(tubes: 6, calibre: 158))
            .Served(Men, 1.5, -0.6).Option("210", Launcher(tubes: 5, calibre: 214));

    private static Barrel Pak38Barrel => Barrel.FieldGun(50, length: 2.8, Muzzle.DoubleBaffle);

    /// <summary>
    /// Mirrored applies to the pipe alone, giving two rear legs beside the single front one. The
    /// closing At also moves the gunner, from z -0.92 to -0.47.
    /// </summary>
    private static Weapon Tripod => new Weapon(
            Rod((0, 0.45, 0.1), (0, 0, 0.7), 0.028) +
                Pipe(0.028, (0.05, 0.45, 0), (0.3, 0.28, -0.4), (0.45, 0, -0.7)).Mirrored() +
            Box(0.16, 0.08, 0.75).At(0, 0.45, -0.05) + Locker(0.34, 0.18, 0.14).At(-0.4, 0, 0),
            Trunnion: (0, 0.6, 0), None, Barrel.Mg34)
        .Limited(60).WorkedBy(CrewRole.Gunner, Men.Kneeling, (0, -0.05, -0.92)).At(0, 0, 0.45);

    private static Weapon Launcher(int tubes, double calibre)
    {
        // The ring radius is 1.25 calibres, with millimetres turned into metres: 158 gives 0.1975
        // and 214 gives 0.2675. Tube 0 is at the top and the rest follow at equal angles; with six
        // tubes, tube 1 lies at about (0.171, 0.099). Six tubes stand one radius apart, which
        // leaves a quarter calibre between bores; a larger count at this radius would crowd them.
        var ring = calibre * 0.00125;
        var cluster = Barrel.Smoothbore(calibre, length: 1.35).Moved((0, 0, -0.55))
            .Clustered([.. Enumerable.Range(0, tubes)
                .Select(i => (ring * Math.Sin(Math.Tau * i / tubes), ring * Math.Cos(Math.Tau * i / tubes)))]);
        var clamps = Tube(12, (ring * 1.56, 0), (ring * 1.56, 0.05)).Shaded(0.8).At(0, 0, -0.3).Repeated(2, (0, 0, 0.75));
        return new Weapon(Carriage.Saddle(ring * 3.3, 0.5, 0.5).At(0, 0.45, 0), Trunnion: (0, 0.95, 0), clamps, cluster)
            .Raised(28).Limited(25).Manned(Men.Kneeling.Turned(yaw: 30).At(-1.2, 0, 0.2));
    }

    /// <summary>Two plates a hand apart, swept back and leaning.</summary>
    private static Shape SpacedShield(double width, double top) =>
        Carriage.Shield(width, 0.42, top, lean: 0.42, sweep: 0.45).Repeated(2, (0, 0, 0.09));

    /// <summary>
    /// The with expression copies the weapon and changes the mount alone, so crew, barrel and
    /// limits carry over. The screen's top follows the trunnion, 0.4 above it, and its plan follows
    /// the width: 2.1 gives half widths of 0.462, 0.798 and 1.05.
    /// </summary>
    private static Weapon Shielded(Weapon gun, double width) =>
        gun with
        {
            Mount = gun.Mount + Screen(0.15, gun.Trunnion.Y + 0.4, 0.25, (width * 0.22, 0.7), (width * 0.38, 0.62),
            (width / 2, 0.25))
        };
}
