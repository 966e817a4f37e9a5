/*
 * Describes three light tracked vehicles, each as a running gear, a hull and a main weapon
 * followed by options. Stack entries read as height, half width, front and rear. The lower hull
 * must fit between the tracks, whose inner edge lies at half the gear's Width less its Belt, and
 * it may spread over them only above the gear's Height. The Marder takes its barrel from
 * GermanGuns.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The reconnaissance tank, and the tank hunters on the Czech chassis.</summary>
internal static class LightPanzers
{
    /// <summary>
    /// Shared by Marder and Hetzer. The inner track edge is at 2.15 / 2 - 0.3 = 0.775, which leaves
    /// room for the Marder's lower hull of 0.76.
    /// </summary>
    private static readonly RunningGear CzechGear =
        new(Length: 4.7, Width: 2.15, Belt: 0.3, Height: 0.95, RoadWheels: 4, Radius: 0.39);

    public static GroundUnit[] All() => [Luchs, Marder, Hetzer];

    /// <summary>
    /// Two stacks are needed because the hull steps outwards at y 0.95, from a half width of 0.85
    /// to 0.98, above tracks 0.88 high. The turret and the addRadio parts stand on the upper
    /// stack's top, at 1.48. In addRadio, Around(6) applies to the rod alone and makes six spokes
    /// on one mast; the locker is added after Painted and so does not take the bare steel.
    /// </summary>
    private static GroundUnit Luchs =>
        Tank("Luchs", Livery.GreenStripes,
            new(Length: 4.55, Width: 2.48, Belt: 0.37, Height: 0.88, RoadWheels: 5, Radius: 0.37) { Interleaved = true },
                (Stack((0.4, 0.85, 1.85, -2), (0.75, 0.85, 2.25, -2.2), (1.05, 0.85, 2.1, -2.2)) +
                    Stack((0.95, 0.98, 1.4, -2.2), (1.48, 0.95, 1.3, -2.1)))
                .FrontPair(Visor, 0.5, 1.28).TopPair(Hatch(0.5, 0.4), 0.5, 1.03).Top(Hatch(0.7, 0.45), 0, 1.75)
                .TopPair(Grille(0.5, 0.75), 0.6, -1.55)
                .Top(Hatch(0.5, 0.75), 0, -1.55).Rear(Muffler(0.9, 0.12), 0, 1.1).Sides(Cross.Scaled(0.85), 1.24, 0.7)
                .And(Fenders(2.48, 0.39, 0.96, 2.15, -2.2), Locker(0.24, 0.36, 0.8).At(1.11, 0.96, -1.3).Repeated(2, (0, 0, 0.9))
                    .Mirrored(), Headlamp.At(1.05, 0.96, 1.7).Mirrored()),
                new Weapon(Welded(0.6, 0.82, (0.5, 0.8), (0.78, 0.2), (0.72, -0.85)).Top(RoundHatch(0.5), -0.25, -0.25)
                    .TopPair(Periscope, 0.3, 0.3).Rear(Hatch(0.5, 0.4), 0.2, 0.3)
                        .And(SmokePots.At(0.6, 0.45, 0.35).Mirrored(), Jerrycan.At(0.8, 0.05, -0.5).Repeated(2, (0.02, 0, 0.38))),
                    Trunnion: (0, 0.3, 0.68), Mantlet.Roller(0.8, 0.2), Barrel.Cannon(20, length: 1.35)).At(0, 1.48, 0))
            .WithCoax()
            .Option("addRadio", (Cylinder(0.025, 1.9, 5) + Rod((0, 1.9, 0), (0, 2.2, 0.5), 0.02, 4).Around(6)).Painted(Bare.Steel)
                .At(0.85, 1.48, -1) + Locker(0.4, 0.3, 0.4).At(0.72, 1.48, -1));

    /// <summary>
    /// The fighting compartment is half a wall, mirrored. Its lower and upper outlines pair up by
    /// index, five points each, and drop from 2.3 at the front to 1.8 at the rear. Both start at x
    /// 0.2, which leaves a slot 0.4 wide for the gun, covered by the mantlet's 0.6 wide block.
    /// Widen the slot and that block has to grow. The hullMG34 stands at 2.3, on the rim of the
    /// front wall.
    /// </summary>
    private static GroundUnit Marder =>
        Tank("Marder3", Livery.GreenStripes, CzechGear,
                Stack((0.4, 0.76, 1.9, -2.2), (0.85, 0.76, 2.35, -2.4), (1.28, 0.76, 1.2, -2.4))
                    .Top(Locker(0.55, 0.22, 0.6), 0.4, 1.35).Top(Links(6, 0.3), 0, 2).TopPair(Hatch(0.55, 0.9), 0.33, 0.35)
                    .And(Fenders(2.15, 0.32, 1.02, 2.25, -2.3), Tools.At(-0.92, 1.02, 0.8),
                        Locker(0.26, 0.22, 0.8).At(0.92, 1.02, 0.6), Headlamp.At(-0.9, 1.02, 1.8))
                    .And(Walls(0.05, [(0.2, 1.28, -0.1), (0.7, 1.28, -0.2), (1.05, 1.02, -0.75), (1.05, 1.02, -2.45),
                        (0, 1.02, -2.45)],
                        [(0.2, 2.3, -0.55), (0.6, 2.3, -0.62), (0.88, 2.3, -1), (0.95, 1.8, -2.45), (0, 1.8, -2.45)],
                        closed: false).Mirrored().Sides(Cross, 1.6, -1.5))
                    .And(Box(1.9, 0.02, 1.6).Shaded(0.5).At(0, 1.28, -1.6), Shells(4).At(0.65, 1.32, -1.9),
                        Muffler(1, 0.1).At(0, 1.1, -2.58)),
                Weapon.Casemate((0, 1.85, -0.55), Mantlet.Trough(0.2, 1.8) + Mantlet.Block(0.6, 0.7, 0.08).At(0, 0, 0.25),
                    GermanGuns.Pak40Barrel, arc: 21))
            .Manned(Crew.German.Standing.At(-0.52, 0.85, -1.4), Crew.German.Loading.Turned(yaw: -40).At(0.35, 0.85, -2))
            .Option("hullMG34", Weapon.Pintle(Barrel.Mg34, 0.15).At(0.78, 2.3, -0.9));

    /// <summary>
    /// The with expression makes a longer and wider copy of the gear and leaves the Marder's
    /// untouched; the inner track edge becomes 2.55 / 2 - 0.35 = 0.925, just outside the lower
    /// hull's 0.92. The gun sits 0.36 to the right of the centre line. The skirts at x 1.33 clear
    /// the hull's widest point of 1.28. The hullMG34 gets its shield by replacing the cradle, so
    /// the shield's heights are measured from the trunnion; its parentheses make At apply to the
    /// changed weapon.
    /// </summary>
    private static GroundUnit Hetzer =>
        Tank("Hetzer", Livery.Ambush, CzechGear with { Length = 4.8, Width = 2.55, Belt = 0.35 },
                (Stack((0.4, 0.82, 1.85, -2.1), (1, 0.92, 2.42, -2.4)) +
                    Solid((1.28, 1, 2.42), (1.28, 1, -2.4), (0.66, 1.88, 0.85), (0.66, 1.88, -0.55), (1.1, 1.25, -2.3)))
                .Top(Hatch(0.5, 0.6), -0.3, -0.1).Top(Hatch(0.45, 0.45), 0.35, -0.25).Top(Periscope, -0.1, 0.6)
                .TopPair(Hatch(0.6, 0.75), 0.36, -1.25).Top(Grille(0.5, 0.3), -0.3, -1.95)
                .Top(Muffler(0.8, 0.11), 0.5, -2.05).Front(Visor, -0.5, 1.45).Sides(Cross, 1.45, 0.2)
                .Left(Links(5, 0.3), 1.3, -1.1)
                .And(Schurzen(x: 1.33, foot: 0.68, top: 1.02, front: 1.9, rear: -1.7, plates: 3),
                    Fenders(2.55, 0.36, 1, 2.62, 1.9), Headlamp.At(-1, 1.05, 2.2), Aerial.At(0.8, 1.6, -0.9)),
                Weapon.Casemate((0.36, 1.42, 1.6), Mantlet.Snout(0.4, 0.9), Barrel.Gun(75, length: 2.5)))
            .Option("Flamm", Barrel.Flamethrower(1.6))
            .Option("hullMG34",
                (Weapon.Pintle(Barrel.Mg34, 0.2) with { Cradle = Screen(-0.15, 0.12, 0.05, (0.05, 0.3), (0.32, -0.05)) })
                    .At(-0.35, 1.88, 0.45));
}
