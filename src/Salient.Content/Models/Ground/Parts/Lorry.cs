/*
 * Builds separate lorry parts, each in its own coordinates, for a caller to move into place and
 * add together. The bonnet runs forward from z = 0, while the cab, bed and canvas run back from
 * it. Bodies are lofted or stacked first and then given windows, doors and grilles through
 * Placing, which casts a ray at the body and throws if it hits nothing, so a fitting's position
 * must stay within the body's outline.
 */
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.Shape;

namespace Salient.Content.Models;

/// <summary>The pieces of soft-skinned vehicles.</summary>
internal static class Lorry
{
    /// <summary>A ladder frame with a bumper.</summary>
    public static Shape Frame(double front, double rear, double y = 0.62) =>
        Block((0.34, y, rear), (0.46, y + 0.18, front)).Mirrored().Painted(Bare.Steel) +
        Box(1.7, 0.12, 0.1).Shaded(0.8).At(0, y, front);

    /// <summary>A round-shouldered bonnet that narrows from the scuttle at z = 0 to the radiator.</summary>
    public static Shape Bonnet(double length, double width, double height, double taper)
    {
        var section = Outline.Symmetric((width * 0.16, height), (width * 0.4, height * 0.93), (width / 2, height * 0.72),
            (width / 2, 0));
        // Smoothing comes before the fittings so that it rounds only the bonnet's own shell. The
        // front grille scales with the taper, because the nose is narrower than the scuttle.
        return Loft(section.AtStation(0), section.Scaled(taper, 0.93).AtStation(length)).Smoothed(40)
            .Front(LongGrille(width * taper * 0.72, height * 0.66), 0, height * 0.42)
            .Sides(LongGrille(length * 0.55, height * 0.28).Fine(), height * 0.38, length / 2)
            .Top(Slit(0.025, length * 0.94), 0, length / 2);
    }

    /// <summary>A closed cab whose front is at z = 0; a rounded one is pressed steel, a square one is boards.</summary>
    public static Shape Cab(double width, double length, double height, bool rounded)
    {
        var (half, waist) = (width / 2, height * 0.52);
        // The plan is shifted to lie roughly about the origin, so that scaling it for the roof
        // shrinks it towards the middle; the roof is moved back by the same half length when it is
        // added.
        var plan = Outline.Symmetric((half - 0.05, -0.12), (half - 0.05, -length)).Moved(0, length / 2)
            .Rounded(rounded ? 0.12 : 0.03);
        // The 1.06 ring forms eaves that overhang the walls, which have leaned in by 0.07 at the
        // top.
        var roof = Loft(plan.Scaled(1.06).AtHeight(0), plan.AtHeight(0.07), plan.Scaled(0.7).AtHeight(rounded ? 0.14 : 0.09))
            .Smoothed(45);
        // Walls stand upright to the waist and lean in above it. Windows are centred at 0.76 of
        // the height, halfway between waist and roof. The doors are hatches flattened to 0.4 of
        // their thickness.
        return Plating.Stack((0, half, 0, -length), (waist, half, 0, -length),
            (height, half - 0.07, rounded ? -0.2 : -0.1, 0.03 - length))
            .FrontPair(Window(half - 0.2, height * 0.32), half / 2 - 0.03, height * 0.76)
            .Sides(Window(length * 0.55, height * 0.3), height * 0.76, -length * 0.52)
            .Sides(Hatch(length * 0.62, waist * 0.85).Scaled(1, 0.4, 1).Fine(), waist / 2, -length / 2)
            .And(roof.At(0, height, -length / 2));
    }

    /// <summary>A planked bed with board sides, its floor at y = 0 and its headboard at z = 0.</summary>
    public static Shape Bed(double width, double length, double sides)
    {
        const int planks = 7;
        // Gaps of 0.025 part the planks. The shade steps through 0.74, 0.89, 0.84, 0.79 and
        // repeats, so no two neighbours match.
        var floor = Enumerable.Range(0, planks).Select(i => Box(width / planks - 0.025, 0.06, length)
            .Painted(Bare.Wood.Shaded(0.74f + i * 3 % 4 * 0.05f)).At(width * ((i + 0.5) / planks - 0.5), -0.06, -length / 2));
        var plan = Outline.Rectangle(width, length).Moved(0, -length / 2);
        var boards = Walls(0.07, plan.AtHeight(0), plan.AtHeight(sides));
        // Three steps carry the four stakes from z = -0.1 to 0.1 - length: for a length of 3, from
        // -0.1 to -2.9. Starting 0.1 below the floor, they end level with the boards' top.
        var stakes = Box(0.05, sides + 0.1, 0.08).Shaded(0.75).At(width / 2 + 0.05, -0.1, -0.1)
            .Repeated(4, (0, 0, (0.2 - length) / 3));
        var joints = Box(0.08, 0.015, length).Shaded(0.5).At(width / 2, sides / 3, -length / 2).Repeated(2, (0, sides / 3, 0));
        // The dark base reaches y = -0.04, inside the planks but below their tops, so it shows
        // through the gaps.
        return Box(width, 0.14, length).Shaded(0.4).At(0, -0.18, -length / 2).And(floor)
            .And(boards, (stakes + joints).Mirrored().Fine());
    }

    /// <summary>A bench down either side of a bed.</summary>
    public static Shape Benches(double width, double length) =>
        Box(0.32, 0.05, length - 0.3).Painted(Bare.Wood.Shaded(1.1f)).At(width / 2 - 0.22, 0.34, -length / 2).Mirrored();

    /// <summary>Canvas that sags between its hoops.</summary>
    public static Shape Tilt(double width, double length, double height)
    {
        const int hoops = 5;
        var hoop = Outline.Symmetric((width * 0.2, height), (width * 0.44, height * 0.9), (width / 2 + 0.05, height * 0.66),
            (width / 2 + 0.05, 0));
        // Nine sections alternate: even ones are hoops at full size, odd ones are drawn in by 2.5%
        // and down by 6%. They run from 0.05 ahead of z = 0 to 0.05 beyond the length. The sixth
        // power keeps brightness near 0.75 low down and lifts it to 1.25 at a hoop's ridge.
        return Loft([.. Enumerable.Range(0, 2 * hoops - 1).Select(i =>
                hoop.Scaled(1 - i % 2 * 0.025, 1 - i % 2 * 0.06).AtStation(0.05 - (length + 0.1) * i / (2 * hoops - 2)))])
            .Smoothed(48).Painted(Bare.Canvas with { A = 0.25f })
            .Shaded(corner => 0.75f + 0.5f * MathF.Pow(corner.Position.Y / (float)height, 6));
    }

    /// <summary>A bench seat with its back, facing forward.</summary>
    public static Shape Seat(double width) =>
        (Box(width, 0.14, 0.45) + Box(width, 0.45, 0.1).At(0, 0, -0.25)).Painted(Bare.Leather.Shaded(1.3f));

    /// <summary>
    /// The filter drops the disc's flat ends and keeps its rim, and must run before the turn, while
    /// the axis is still vertical.
    /// </summary>
    public static Shape SteeringWheel =>
        (Lathe(10, (0.2, 0), (0.2, 0.03)).Where(face => Math.Abs(face.Normal.Y) < 0.5f) + Box(0.03, 0.03, 0.4).Around(3))
        .Painted(Bare.Black).Turned(pitch: -50).Fine();

    /// <summary>
    /// Glass is only a painted patch, so both faces need their own pair. Tilting last leans frame
    /// and panes together.
    /// </summary>
    public static Shape Windscreen(double width, double height) =>
        Box(width, height, 0.05).FrontPair(Window(width / 2 - 0.13, height - 0.14), width / 4, height / 2)
            .RearPair(Window(width / 2 - 0.13, height - 0.14), width / 4, height / 2).Turned(pitch: -12);
}
