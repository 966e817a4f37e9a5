/*
 * Assembles the tanks, casemate guns and turret emplacement that share one chassis, along with a
 * tank on a lower hull and two practice targets. Chassis is the common base: TankHull adds a
 * tank's fittings, while Casemate builds a fighting compartment over its front for HowitzerHull
 * and HunterHull. Turrets are weapons described about their own pivot, and the units set them on a
 * roof or an emplacement. Gear, Deck and the two barrels are shared, so a change to one of them
 * reaches several models.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The T-34, what was built on its hull, and its successor.</summary>
internal static class T34
{
    /// <summary>
    /// Height of the chassis roof and of the turret pivots upon it; using one constant keeps
    /// turrets from floating or sinking when the hull changes.
    /// </summary>
    private const double Deck = 1.52;

    private static readonly RunningGear Gear =
        new(Length: 6, Width: 3, Belt: 0.5, Height: 0.96, RoadWheels: 5, Radius: 0.41) { RearDrive = true, Holes = 6 };

    /// <summary>
    /// Also fitted to ThreeManTurret by the 85Turret option, which keeps that turret and swaps only
    /// its gun.
    /// </summary>
    private static readonly Barrel F34 = Barrel.Gun(76, length: 2.5);
    private static readonly Barrel S53 = Barrel.Gun(85, length: 4, Muzzle.Collar);

    /// <summary>
    /// The second practice target is a copy with its weapons emptied, so it has no turret or gun.
    /// </summary>
    public static GroundUnit[] All() =>
        [Model1943, Pillbox, Su122, Su85, Su100, T44, Practice("test"), Practice("testVehImmortal") with { Weapons = [] }];

    /// <summary>
    /// The flamethrower is built by HullMg, which gives it the hull gun's node name and 30 degree
    /// arc. HullMg has no cradle, so the housing is joined to the barrel instead. The turretDP
    /// option states no place of its own; the turret's RoofMount records one for such guns.
    /// </summary>
    private static GroundUnit Model1943 =>
        Tank("T3476", Livery.SovietGreen, Gear, TankHull, HexagonalTurret.At(0, Deck, 0.7))
            .WithHullMg(0.48, 1.24)
            .Option("57", Barrel.Gun(57, length: 3.7))
            .Option("85Turret", ThreeManTurret.With(F34))
            .Option("85", ThreeManTurret)
            .TurretOption("addCupola", Cupola(0.72))
            .Option("addFlame", Weapon.HullMg((0.48, 1.26, 2.25),
                Barrel.Flamethrower(0.75).With(Mantlet.Housing(0.34, 0.34, 0.35))))
            .Option("turretDP", Weapon.Pintle(Barrel.Dp))
            .Skirts(MeshScreens(x: 1.62, foot: 0.95, front: 2.1, rear: -2.3, panels: 3),
                MeshScreens(1.42, 0.1, 0.75, -1.15, panels: 1));

    /// <summary>
    /// HexagonalTurret carries no pivot of its own, so the same turret can stand on logs here and
    /// on the deck elsewhere.
    /// </summary>
    private static GroundUnit Pillbox =>
        Gun("T34_Turm", Livery.SovietPatches, Emplacement.Logs, HexagonalTurret.At(0, Emplacement.Height, 0)).WithCoax();

    /// <summary>
    /// The pivot lies behind the sloping front plate, which at height 1.5 has come back to about z
    /// = 1.99. The spare tracks are placed against HowitzerHull's own faces, so they follow its
    /// shape.
    /// </summary>
    private static GroundUnit Su122 =>
        Tank("Su122", Livery.SovietPatches, Gear, HowitzerHull, Weapon.Casemate((0.1, 1.5, 1.85),
                Mantlet.Roller(0.95, 0.45) + Mantlet.Housing(0.5, 0.68, 1.15).At(0, 0.08, 0), Barrel.Gun(122, length: 2.05)))
            .Option("addTracks", HowitzerHull.Extras(hull => hull.Front(Links(9), 0, 0.95).Sides(Links(8), 1.75, 0.55)));

    /// <summary>
    /// The cupola drum, Sponson, comes only with the addArmor option here, while Su100 always has
    /// it.
    /// </summary>
    private static GroundUnit Su85 =>
        Tank("Su85", Livery.SovietGreen, Gear, HunterHull.Top(Locker(0.55, 0.16, 0.6), 0.62, 0.7).Top(SightPost, 0.62, 0.8),
                Weapon.Casemate((0.15, 1.55, 1.8), Mantlet.Ball(0.42), Barrel.Gun(85, length: 3.4)))
            .Option("addArmor", Sponson + HunterHull.Extras(hull => hull.Front(Box(1.8, 0.05, 0.5), 0, 1.02)));

    private static GroundUnit Su100 =>
        Tank("Su100", Livery.SovietGreen, Gear, HunterHull.Front(Links(5), 0, 0.98).TopPair(Ventilator, 0.22, 0.85) + Sponson,
            Weapon.Casemate((0.15, 1.55, 1.8), Mantlet.Snout(0.5, 0.85), Barrel.Gun(100, length: 4.6, Muzzle.Collar)));

    /// <summary>
    /// The wider gear keeps the belt of 0.5, so the space between the tracks is 2.15 and takes
    /// LowHull's 2.1. The pivot height of 1.4 is that hull's roof.
    /// </summary>
    private static GroundUnit T44 =>
        Tank("T44", Livery.SovietGreen, Gear with { Length = 6.1, Width = 3.15 }, LowHull, LateTurret.At(0, 1.4, 0.15))
            .WithCoax()
            .Option("100", Barrel.Gun(100, length: 4.7, Muzzle.DoubleBaffle))
            .Skirts(Schurzen(x: 1.66, foot: 0.45, top: 1.05, front: 2.6, rear: -2.6, plates: 4))
            .Option("turretDShK", Weapon.Pintle(Barrel.DShK));

    /// <summary>The workshop's stand-in and the range's target.</summary>
    private static GroundUnit Practice(string key) =>
        Tank(key, Livery.PanzerGrey, Gear, Chassis, HexagonalTurret.At(0, Deck, 0.7));

    /// <summary>
    /// The lower body stays within the tracks, 0.97 against 1.0 either side, and the upper body
    /// widens to 1.32 only from height 1, above the gear's 0.96. The third fuel tank is not
    /// mirrored because a locker takes its place on the left.
    /// </summary>
    private static Shape Chassis =>
        (Stack((0.4, 0.97, 2.45, -2.5), (0.8, 0.97, 2.96, -2.96), (1, 0.97, 2.62, -2.78)) +
            Stack((1, 1.32, 2.62, -2.78), (Deck, 0.94, 1.72, -2.28)))
        .Top(Stack((0, 0.5, 0.62, -0.62), (0.11, 0.4, 0.56, -0.62)), 0, -0.95).Top(Hatch(0.46, 0.75), 0, -0.95)
        .TopPair(LongGrille(0.28, 1.1), 0.73, -0.95).Top(Grille(1.5, 0.46), 0, -1.95)
        .Rear(RoundHatch(0.5), 0, 1.2).And(Rod((0.55, 1.3, -2.4), (0.55, 1.05, -2.98), 0.085).Painted(Bare.Rust).Mirrored())
        .FrontPair(TowHook, 0.72, 0.92)
        .And(Fenders(width: 3, belt: 0.5, y: 1.02, front: 2.8, rear: -2.8), FuelTank.At(1.28, 1.42, -1.75).Mirrored(),
            FuelTank.At(1.28, 1.42, -0.65))
        .And(Locker(0.22, 0.22, 0.9).At(-1.38, 1.02, -0.5), Headlamp.At(-1.15, 1.18, 1.9));

    /// <summary>
    /// The driver's front hatch is added here and not in Chassis, because Casemate covers that
    /// plate and has a hatch of its own.
    /// </summary>
    private static Shape TankHull =>
        Chassis.Front(Hatch(0.56, 0.55), -0.35, 1.28).Front(Links(5, 0.36), 0, 0.95).Sides(Handle(0.9), 1.4, 0.7)
            .And(Log(1.9).At(1.4, 1.02, 1.1), Tarpaulin(1.2).At(-1.36, 1.02, 0.9), Aerial.At(1.1, 1.3, 1.6));

    /// <summary>
    /// The base is 0.01 wider and further forward than the chassis's upper body, so the new plates
    /// cover the old ones instead of sharing their planes. Only the roof height varies, and a lower
    /// roof makes the front plate lean back more.
    /// </summary>
    private static Shape Casemate(double roof) =>
        (Chassis + Stack((1, 1.33, 2.63, -0.45), (roof, 1, 1.15, -0.3)))
        .Front(Hatch(0.5, 0.55), -0.62, 1.45).Top(Hatch(0.8, 0.5), -0.4, 0.02).Top(Periscope, -0.7, 0.85)
        .Sides(Star, 1.6, 1).Sides(PistolPort, 1.75, 0.1).And(Aerial.At(1.15, 1.6, 1.3));

    private static Shape HowitzerHull =>
        Casemate(roof: 2.15).Top(Locker(0.45, 0.2, 0.4), -0.3, 0.85).Top(SightPost, 0.65, 0.8).Top(Ventilator, 0.55, 0.1);

    /// <summary>
    /// The tarpaulin rests at 1.63, the top of the raised engine cover: the deck's 1.52 plus 0.11.
    /// </summary>
    private static Shape HunterHull =>
        Casemate(roof: 2.05).Top(RoundHatch(0.5), 0.4, 0.05).And(Tarpaulin(1.3).Turned(yaw: 90).At(0, 1.63, -0.58));

    /// <summary>The commander's cupola on its drum, which bulges from the right wall.</summary>
    private static Shape Sponson => Cylinder(0.42, 0.6).At(0.88, 1.47, 0.6) + Cupola(0.76).At(0.88, 2.07, 0.6);

    /// <summary>
    /// The fuel tank is repeated before it is mirrored, which gives two on either side, at z = -1.9
    /// and -0.8.
    /// </summary>
    private static Shape LowHull =>
        Stack((0.42, 1.05, 2.45, -2.7), (0.85, 1.05, 3.02, -3), (1.4, 1.05, 2.05, -2.85))
            .Top(RoundHatch(0.5), -0.6, 1.7).Front(Visor, -0.55, 1.25).Front(Links(6), 0.1, 1.02).FrontPair(TowHook, 0.8, 0.92)
            .Top(Grille(1.7, 0.5), 0, -2.45).TopPair(Hatch(0.8, 0.55), 0.45, -1.75)
            .And(Fenders(width: 3.15, belt: 0.53, y: 1.03, front: 2.85, rear: -2.85),
                FuelTank.At(1.32, 1.23, -1.9).Repeated(2, (0, 0, 1.1)).Mirrored())
            .And(Locker(0.4, 0.26, 1.1).At(1.3, 1.03, 1.3).Mirrored(), Tools.At(1.3, 1.03, 0.2), Headlamp.At(0.8, 1.25, 2.3));

    /// <summary>
    /// Three corners on one side become six by symmetry. The body is lifted by 0.08 over a ring 0.1
    /// high, so the two overlap. The roof mount is the centre of the left hatch.
    /// </summary>
    private static Weapon HexagonalTurret => new Weapon(
            Prism(Outline.Symmetric((0.5, 0.98), (1.02, 0.05), (0.62, -1.2)).Rounded(0.14), 0.62, 0.8).Smoothed(30).At(0, 0.08, 0)
                .And(Cylinder(0.8, 0.1, 14)).TopPair(RoundHatch(0.52), 0.33, -0.15).Top(Ventilator, 0, -0.68)
                .Top(SightPost, -0.3, 0.48)
                .Sides(Star, 0.38, -0.5).Sides(Handle(0.5), 0.3, 0.45),
            Trunnion: (0, 0.36, 0.8), Mantlet.Roller(0.8, 0.27) + Mantlet.Housing(0.36, 0.42, 0.72), F34)
        .RoofMountAt(-0.33, -0.15);

    /// <summary>
    /// Unlike the other turrets this one sets its own pivot, because it is used only as an option
    /// on the tank's deck. RoofMountAt measures the roof as it stands, so it must follow all
    /// changes to the mount.
    /// </summary>
    private static Weapon ThreeManTurret => new Weapon(
            Cast(0.76, 0.84, (0.55, 1.2), (1.2, 0.4), (1.08, -0.7), (0.66, -1.65)).At(0, 0.08, 0).And(Cylinder(0.88, 0.12, 14))
                .Top(Cupola(0.74), -0.36, -0.25).Top(RoundHatch(0.52), 0.42, -0.15).Top(Ventilator, 0, -0.85)
                .Top(Ventilator, 0, -1.12)
                .TopPair(Periscope, 0.4, 0.45).Top(Aerial, -0.65, 0.25).Sides(Star, 0.45, -0.25).Sides(Handle(0.6), 0.38, -1),
            Trunnion: (0, 0.42, 1.02), Mantlet.Roller(0.85, 0.3), S53)
        .RoofMountAt(0.45, 0.2).At(0, Deck, 0.65);

    /// <summary>
    /// There is no ring beneath this turret, so its body starts at the pivot itself and rests
    /// directly on the roof.
    /// </summary>
    private static Weapon LateTurret => new Weapon(
            Cast(0.78, 0.8, (0.5, 1.35), (1.2, 0.45), (1.15, -0.75), (0.7, -1.6))
                .Top(Cupola(0.74, 0.2), -0.38, -0.3).Top(RoundHatch(0.52), 0.42, -0.25).Top(Ventilator, 0, -1)
                .TopPair(Periscope, 0.36, 0.5)
                .Sides(Star, 0.38, -0.15).Sides(Handle(0.6), 0.3, -0.95).Top(Aerial, -0.6, 0.3),
            Trunnion: (0, 0.38, 1.15), Mantlet.Roller(0.7, 0.29), S53)
        .RoofMountAt(0.45, 0.15);
}
