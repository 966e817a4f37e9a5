/*
 * Builds three heavy vehicles by adding up shapes: All reads a property for each, which hands Tank
 * a name, a livery, the shared Gear, a hull and a weapon, then chains its options. Hulls grow from
 * Tub. Chassis adds the upper body and engine deck but leaves the front to a nose or Casemate,
 * while PikeHull sets a body of its own on Tub. Heights and places are plain numbers that hull and
 * weapon must agree on, so a changed roof means moving what stands on it. Kv borrows Turret, and
 * Isu152 borrows Kv.Howitzer.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The IS heavy tanks, and the assault guns on their hull.</summary>
internal static class Is
{
    /// <summary>
    /// The roof height of Chassis and of both noses, and the seat of Is2's turret. Is3 does not use
    /// it, as PikeHull ends at 1.55.
    /// </summary>
    private const double Deck = 1.6;

    /// <summary>
    /// The inner edge of each track lies at 3.08 / 2 - 0.64 = 0.90, so the hull between the tracks
    /// must stay narrower than that on either side. RearDrive puts the sprocket at the back, at z
    /// -3.015.
    /// </summary>
    private static readonly RunningGear Gear = new(Length: 6.75, Width: 3.08, Belt: 0.64, Height: 1, RoadWheels: 6, Radius: 0.28)
    {
        RearDrive = true, SteelWheels = true, Rollers = 3,
    };

    /// <summary>
    /// Shared by Is2's and Isu152's options and by Is3's turret, so a change of length shows on all
    /// three.
    /// </summary>
    private static readonly Barrel D25 = Barrel.Gun(122, length: 4.9, Muzzle.DoubleBaffle);

    public static GroundUnit[] All() => [Is2, Isu152, Is3];

    /// <summary>The long cast turret that the KV-85 shares.</summary>
    public static Weapon Turret => new Weapon(
            Cast(0.86, 0.84, (0.55, 1.35), (1.2, 0.55), (1.15, -0.8), (0.62, -1.9)).At(0, 0.05, 0).And(Cylinder(0.95, 0.1, 14))
                .Top(Cupola(0.78), -0.38, -0.55).Top(RoundHatch(0.54), 0.44, -0.3).Top(Ventilator, 0, 0.3)
                .TopPair(Periscope, 0.45, 0.55)
                .Rear(BallMount, -0.35, 0.45).Top(Aerial, -0.7, 0.1).Sides(Star, 0.45, 0).Sides(Handle(0.8), 0.4, -0.95),
            Trunnion: (0, 0.45, 1.15), Mantlet.Roller(0.95, 0.36) + Mantlet.Sleeve(0.22, 0.85),
            Barrel.Gun(122, length: 4.6, Muzzle.Collar))
        .RoofMountAt(0.45, 0.15);

    /// <summary>
    /// HullOption is given a whole hull, which is why Chassis appears again with the other nose.
    /// The hull screens at x 1.7 stand 0.16 outside the tracks, whose outer edge is at 1.54.
    /// </summary>
    private static GroundUnit Is2 =>
        Tank("Is2M44", Livery.SovietGreen, Gear, Chassis + SteppedNose, Turret.At(0, Deck, 0.75))
            .WithCoax()
            .HullOption("44Chasis", Chassis + StraightNose)
            .Option("D25T", D25)
            .Option("turretDShK", Weapon.Pintle(Barrel.DShK, height: 0.4))
            .Skirts(MeshScreens(x: 1.7, foot: 0.95, front: 2, rear: -0.9, panels: 2),
                MeshScreens(1.45, 0.1, 0.8, -1.3, panels: 1));

    /// <summary>
    /// Both guns use the same pivot, so move the two together if the front of Casemate changes. The
    /// machine gun's y of 2.45 is the casemate roof, and it stands beside the right hatch.
    /// </summary>
    private static GroundUnit Isu152 =>
        Tank("Isu152", Livery.SovietGreen, Gear, Chassis + Casemate, Kv.Howitzer((0.18, 1.8, 2.2)))
            .Option("122", Weapon.Casemate((0.18, 1.8, 2.2), Mantlet.Ball(0.55), D25))
            .Option("addDShK", Weapon.Pintle(Barrel.DShK).At(0.7, 2.45, 1.1));

    /// <summary>
    /// The turret's y of 1.55 is the top of PikeHull, so these two numbers belong together.
    /// </summary>
    private static GroundUnit Is3 =>
        Tank("Is3", Livery.SovietGreen, Gear, PikeHull, PanTurret.At(0, 1.55, 0.45))
            .WithCoax()
            .Option("turretDShK", Weapon.Pintle(Barrel.DShK));

    /// <summary>
    /// Each tuple gives height, half-width, front and rear. The half-width of 0.88 leaves 0.02 to
    /// the inner edge of the tracks. The top at 1.08 is where the fenders lie and the upper bodies
    /// begin.
    /// </summary>
    private static Shape Tub =>
        Stack((0.44, 0.88, 2.7, -2.7), (0.95, 0.88, 3.25, -3.35), (1.08, 0.88, 3.05, -3.2))
            .Front(Links(7, 0.4), 0, 0.72).FrontPair(TowHook, 0.72, 0.9)
            .And(Fenders(width: 3.08, belt: 0.66, y: 1.08, front: 3.15, rear: -3.15));

    /// <summary>
    /// The upper body stops at a flat front at z 1.7, which a nose or Casemate has to cover. The
    /// tanks are 1 long and set 1.1 apart, which leaves 0.1 between the two on each side.
    /// </summary>
    private static Shape Chassis =>
        EngineDeck(Tub + Stack((1.08, 1.38, 1.7, -3.2), (Deck, 1.2, 1.7, -2.35)))
            .And(FuelTank.At(1.42, 1.5, -2.05).Repeated(2, (0, 0, 1.1)).Mirrored(), Locker(0.36, 0.24, 0.7).At(-1.3, 1.08, 2.3));

    /// <summary>
    /// The first two points repeat the front edge of Chassis at z 1.7, so the parts meet without a
    /// gap. The second solid forms the lower step, which ends at y 1.28 ahead of the driver's
    /// plate.
    /// </summary>
    private static Shape SteppedNose =>
        (Solid((1.38, 1.08, 1.7), (1.2, Deck, 1.7), (0.8, 1.08, 2.55), (0.5, Deck, 2.2)) +
            Stack((1.08, 0.88, 3.05, 2), (1.28, 0.7, 2.4, 2)))
        .Front(Visor, 0, 1.44).TopPair(Periscope, 0.25, 2.02).And(Headlamp.At(0.55, 1.22, 2.6));

    /// <summary>
    /// Joins Chassis along the same edge as SteppedNose, but falls in one slope from the deck at z
    /// 2.1 to y 1 at z 3.2.
    /// </summary>
    private static Shape StraightNose =>
        Solid((1.38, 1.08, 1.7), (1.2, Deck, 1.7), (0.88, 1.0, 3.2), (0.6, Deck, 2.1))
            .Front(Slit(0.28, 0.05), 0, 1.48).Front(Links(4), 0, 1.2).TopPair(Periscope, 0.25, 1.95)
            .And(Headlamp.At(0.58, 1.35, 2.45));

    /// <summary>
    /// The rear wall at z -0.5 stays ahead of the engine grilles, which begin at -0.75. The
    /// half-width of 1.48 keeps within the tracks' outer edge at 1.54.
    /// </summary>
    private static Shape Casemate =>
        (Solid((0.95, 1.08, 2.75), (1.48, 1.08, 2.2), (1.48, 1.08, -0.5), (0.8, 2.45, 2), (1.15, 2.45, 1.64),
            (1.15, 2.45, -0.5)) +
         Stack((1.08, 0.88, 3.05, 2), (1.28, 0.85, 2.55, 2)))
        .TopPair(RoundHatch(0.62), 0.62, 1.1).Top(Hatch(0.9, 0.55), -0.4, -0.12).Top(Ventilator, 0, 0.5)
        .TopPair(Periscope, 0.5, 1.7)
        .Front(Visor, -0.68, 1.75).Sides(Star, 1.85, 1.1).Sides(Handle(1.1), 2.05, 0.2).Right(Tools.Turned(yaw: 90), 1.5, 0.3)
        .Top(Aerial, 1, 0.5);

    /// <summary>
    /// The two points at x 0 form a ridge down the middle of the bow, from z 3.42 up to 2.35. The
    /// outer corners lie further back, at 1.85 and 1.35, so each half of the front slopes away
    /// sideways too.
    /// </summary>
    private static Shape PikeHull =>
        EngineDeck(Tub + Solid((0, 0.98, 3.42), (1.5, 1.08, 1.85), (1.15, 1.55, 1.35), (0, 1.55, 2.35), (1.5, 1.08, -3.2),
            (1.15, 1.55, -2.4)))
            .Top(Hatch(0.5, 0.4), 0, 1.85).And(FuelTank.At(1.4, 1.5, -2.1).Repeated(2, (0, 0, 1.1)).Mirrored(),
                Headlamp.At(0.75, 1.25, 2.3));

    /// <summary>Low and round, like an upturned frying pan.</summary>
    private static Weapon PanTurret => new Weapon(
            Lathe(18, (1.05, 0), (1.38, 0.1), (1.32, 0.3), (1.1, 0.58), (0.8, 0.78), (0.55, 0.82)).Smoothed(50).Scaled(1, 1, 1.12)
                .TopPair(RoundHatch(0.56), 0.33, -0.15).Top(SightPost, -0.35, 0.45).Top(Periscope, 0.35, 0.5)
                .Top(Aerial, -0.8, 0.1)
                .Sides(Star, 0.4, 0.25).Sides(Handle(0.6), 0.3, -0.6),
            Trunnion: (0, 0.4, 1.25), Mantlet.Snout(0.4, 0.8), D25)
        .RoofMountAt(0.55, -0.55);

    /// <summary>
    /// The places are fixed, so both hulls passed in need a roof from about z -0.75 back to -2.25.
    /// The round hatches at -2.8 lie on the sloping tail, which falls from about -2.4 to -3.2 in
    /// both.
    /// </summary>
    private static Shape EngineDeck(Shape hull) =>
        hull.TopPair(Grille(0.36, 1), 0.8, -1.25).Top(Hatch(0.8, 0.8), 0, -1.25).Top(Dome(0.24, 0.1), 0, -1.25)
            .Top(Grille(1.7, 0.4), 0, -2.05)
            .TopPair(RoundHatch(0.52), 0.55, -2.8).TopPair(Rod((0, 0, 0), (0, 0.12, -0.2), 0.07).Painted(Bare.Rust), 1.05, -1.9);
}
