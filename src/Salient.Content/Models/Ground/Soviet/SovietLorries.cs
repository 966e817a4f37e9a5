/*
 * Assembles lorries from frame, axles, bonnet, cab and bed, and puts guns or rocket racks on two
 * of them. Vehicle takes the summed body and, where there is one, a weapon with its pivot on the
 * bed or chassis. The rocket racks are built as barrels, by Rails or Cages, and Launcher supplies
 * the frame that carries them. The 25 option of Gaz4M borrows its feed from SovietGuns.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.GroundUnit;
using static Salient.Content.Models.Plating;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>Lorries, and the guns and rockets that they carry.</summary>
internal static class SovietLorries
{
    /// <summary>
    /// Only Zis5 uses this height, for its bed and for the tilt that must stay above it; the other
    /// two lorries state their own.
    /// </summary>
    private const double BedFloor = 1.1;

    public static GroundUnit[] All() => [Zis5, Gaz4M, Katyusha];

    private static GroundUnit Zis5 =>
        Vehicle("Zis5", Livery.SovietGreen, Sum(
                Lorry.Frame(2.95, -2.8), Wheel.Axles(1.85, 0.46, 0.2, 2.2), Wheel.Axles(2.15, 0.46, 0.44, -1.6),
                Fenders(width: 1.95, belt: 0.5, y: 1.08, front: 2.85, rear: 1.45), Headlamp.At(-0.62, 1.08, 2.45),
                Lorry.Bonnet(1.25, 1, 0.78, taper: 0.75).At(0, 0.78, 1.5),
                Lorry.Cab(1.75, 1.25, 1.35, rounded: false).Sides(Star.Scaled(0.8), 0.36, -0.62).At(0, 0.78, 1.5),
                (Lorry.Bed(2.15, 3.1, 0.6) + Lorry.Benches(2.15, 3.1) + Crate().Turned(yaw: 90).At(0, 0, -0.35))
                    .At(0, BedFloor, 0.15)))
            .Option("Frame", Lorry.Tilt(2.2, 3.1, 1.1).At(0, BedFloor + 0.45, 0.15));

    /// <summary>
    /// The four boxes start at -0.36 and step by 0.24, which puts one under each barrel of the
    /// cluster. Both weapons pivot at height 1, the floor of the bed.
    /// </summary>
    private static GroundUnit Gaz4M =>
        Vehicle("Gaz4M", Livery.SovietPatches, Sum(
                    Lorry.Frame(2.6, -2.5, y: 0.55), Wheel.Axles(1.7, 0.4, 0.17, 1.95), Wheel.Axles(2, 0.4, 0.38, -1.4),
                    Wheel.Mudguards(1.8, 0.42, 0.45, tail: 1).At(0, 0, 1.95), Headlamp.At(0.48, 0.98, 2.3).Mirrored(),
                    Lorry.Bonnet(1.1, 0.95, 0.68, taper: 0.68).At(0, 0.72, 1.3),
                    Lorry.Cab(1.5, 1.2, 1.2, rounded: true).Sides(Star.Scaled(0.8), 0.32, -0.6).At(0, 0.72, 1.3),
                    (Lorry.Bed(2.05, 2.6, 0.45) + Crate(0.3, 0.25, 0.6).At(0.8, 0, -0.4).Mirrored()).At(0, 1, 0)),
                new Weapon(Lathe(8, (0.45, 0), (0.1, 0.9), (0.1, 1.2)) +
                    Box(0.17, 0.3, 0.4).Shaded(0.8).At(-0.36, 0.75, 0.1).Repeated(4, (0.24, 0, 0)),
                        Trunnion: (0, 1.3, 0), Box(0.95, 0.06, 0.3).At(0, -0.14, 0),
                        Barrel.Maxim.Clustered((-0.36, 0), (-0.12, 0), (0.12, 0), (0.36, 0)))
                    .AntiAir().Manned(Crew.Soviet.Standing.At(0, 0, -0.72)).At(0, 1, -1.35))
            .Option("25", new Weapon(Cylinder(0.6, 0.2) + Carriage.Saddle(0.35, 1, 0.7) +
                Carriage.Shield(1.5, 0.5, 1.35, lean: 0.2, sweep: 0.25).At(0, 0, 0.2),
                    Trunnion: (0, 1.05, 0), SovietGuns.ClipFeed, Barrel.Cannon(25, length: 2))
                .AntiAir().Manned(Crew.Soviet.Seated.At(0.5, 0.5, -0.3).Mirrored()).At(0, 1, -1.35));

    /// <summary>
    /// The 48 option adds a second tier by its shape alone, 0.3 above the first. Twelve rails with
    /// a rocket above and below, in two tiers, make the 48.
    /// </summary>
    private static GroundUnit Katyusha =>
        Vehicle("Bm13", Livery.OliveDrab, Sum(
                    Lorry.Frame(3.15, -2.9), Wheel.Axles(1.95, 0.46, 0.22, 2.3), Wheel.Axles(2.2, 0.46, 0.44, -1.05, -2.15),
                    Fenders(width: 2.05, belt: 0.5, y: 1.12, front: 2.95, rear: 1.5),
                    Fenders(width: 2.24, belt: 0.55, y: 1.1, front: -0.35, rear: -2.85),
                    Lorry.Bonnet(1.4, 1.25, 0.75, taper: 0.7).At(0, 0.8, 1.55), Headlamp.At(0.7, 1.12, 2.55).Mirrored(),
                    Lorry.Cab(1.75, 1.35, 1.25, rounded: true).Sides(Star.Scaled(0.8), 0.34, -0.68).At(0, 0.8, 1.55),
                    Box(1.2, 0.25, 2.6).Shaded(0.7).At(0, 0.85, -1.5), Locker(1.7, 0.5, 0.45).At(0, 0.85, -0.1)),
                Launcher(Rails(count: 8, length: 4.9, calibre: 132)))
            .Option("48", Launcher(Rails(count: 12, length: 2.2, calibre: 82)
                .With(Rails(count: 12, length: 2.2, calibre: 82).Shape.At(0, 0.3, -0.25))))
            .Option("31", Launcher(Cages));

    /// <summary>
    /// The rack is passed as the barrel, so it elevates about the trunnion while the frame only
    /// turns. The pivot height of 1.1 is the top of the chassis box, 0.85 + 0.25.
    /// </summary>
    private static Weapon Launcher(Barrel rack) => new Weapon(
            Pipe(0.05, (0.7, 0, -0.6), (0.7, 0.75, -0.6), (0.7, 1.1, 1.2), (0.7, 0, 0.9), (0.7, 0.75, -0.6)).Mirrored() +
                Box(1.5, 0.08, 1.7).At(0, 0, 0.15),
            Trunnion: (0, 0.85, -0.6), None, rack)
        .Raised(14).Limited(15).At(0, 1.1, -1.9);

    /// <summary>Launching rails side by side, with a finned rocket at the back of each.</summary>
    private static Barrel Rails(int count, double length, double calibre)
    {
        // The first and last rails are 1.9 apart whatever their number, and rails and rockets
        // begin 0.7 behind the trunnion.
        const double span = 1.9, tail = -0.7;
        // Calibre is in millimetres and the model in metres: 132 gives a radius of 0.066 and a
        // rocket 1.52 long.
        var (radius, rocket) = (calibre / 2000, calibre * 0.0115);
        var round = Tube(6, (radius, 0), (radius, rocket * 0.75), (0, rocket)).Painted(Bare.WornSteel.Shaded(1.25f)) +
                    (Box(radius * 3.6, 0.015, 0.28) + Box(0.015, radius * 1.8, 0.28)).Painted(Bare.Steel).At(0, 0, 0.14).Fine();
        // The rail is 0.16 high and centred on zero, so a rocket's axis lies 0.08 plus its radius
        // above or below, just touching it.
        var rail = Box(0.07, 0.16, length).At(0, -0.08, tail + length / 2) + round.At(0, 0.08 + radius, tail) +
            round.At(0, -0.08 - radius, tail).Fine();
        var ties = Rod((-span / 2, -0.04, 0), (span / 2, -0.04, 0), 0.04).At(0, 0, 0.1).Repeated(3, (0, 0, length * 0.3));
        // Dividing by count - 1 puts the last rail exactly at the far end, so count must be at
        // least two: eight rails stand 0.27 apart.
        return new(rail.At(-span / 2, 0, 0).Repeated(count, (span / (count - 1), 0, 0)) + ties, calibre, (-0.8, 0, 1),
            (0.3, 0, 1), (-0.3, 0, 1), (0.8, 0, 1));
    }

    /// <summary>Two rows of open frames, each with a bulb-headed heavy rocket.</summary>
    private static Barrel Cages
    {
        get
        {
            var rocket = Tube(8, (0.07, -0.6), (0.07, 0.5), (0.16, 0.75), (0.16, 1), (0, 1.25)).Painted(Bare.WornSteel);
            // The side bars run from -0.7 to 2.3, which is also where the muzzle points lie.
            var cage = rocket + Box(0.03, 0.03, 3).At(0.17, 0.15, 0.8).Mirrored();
            // Moved up by 0.2 to centre the hoop on the two rows, at 0 and 0.4.
            var hoop = Outline.Rectangle(2.2, 0.82).Moved(0, 0.2);
            var hoops = Walls(0.04, hoop.AtStation(0), hoop.AtStation(0.08)).At(0, 0, -0.7).Repeated(4, (0, 0, 0.98));
            // Six columns from -0.9 to 0.9 in two rows make twelve cages.
            return new(cage.At(-0.9, 0, 0).Repeated(6, (0.36, 0, 0)).Repeated(2, (0, 0.4, 0)) + hoops, 160, (-0.7, 0.2, 2.3),
                (0, 0.2, 2.3), (0.7, 0.2, 2.3));
        }
    }
}
