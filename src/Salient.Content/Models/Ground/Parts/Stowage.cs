/*
 * Builds the loose gear, cargo and camouflage that vehicle models carry, out of simple solids
 * joined with + or Sum. Fixed items are static fields, made once and shared, while items that vary
 * in size or number come from methods that build a new shape per call. Callers place what At,
 * Turned or Mirrored returns, so a shared field has to stay as it was built. Fields initialise
 * from top to bottom, which matters where one is made from another. Crate and Shells feed
 * Ammunition, Straps serves FuelTank and Tarpaulin, and Branch serves Foliage.
 */
using static Salient.Content.Models.Shape;

namespace Salient.Content.Models;

/// <summary>What crews hang on their vehicles and pile beside their guns. Long things lie along z on y = 0.</summary>
internal static class Stowage
{
    /// <summary>
    /// The blade starts at z 0.26 and the handle ends at 0.3, so the two overlap by 0.04 and show
    /// no gap.
    /// </summary>
    public static readonly Shape Shovel =
        Rod((0, 0.04, -0.5), (0, 0.04, 0.3), 0.022, 4).Painted(Bare.Wood) +
        Prism(Outline.Symmetric((0, 0.56), (0.09, 0.46), (0.09, 0.26)), 0.04).Painted(Bare.Steel);

    public static readonly Shape Axe =
        Rod((0, 0.04, -0.4), (0, 0.04, 0.35), 0.022, 4).Painted(Bare.Wood) +
            Box(0.2, 0.06, 0.09).Painted(Bare.Steel).At(0.04, 0, 0.33);

    /// <summary>
    /// Must stay below Shovel and Axe, since static fields initialise in textual order and these
    /// would still be null. The offsets keep the heads apart: the blade ends at x 0.01 and the axe
    /// head starts at x 0.02. Fine binds to the axe alone, because a member call comes before +.
    /// </summary>
    public static readonly Shape Tools = Shovel.At(-0.08, 0, 0) + Axe.At(0.08, 0, -0.15).Fine();

    public static readonly Shape Jack =
        Box(0.14, 0.13, 0.62).Painted(Bare.Steel) + Box(0.22, 0.16, 0.06).Painted(Bare.Steel).At(0, 0, 0.3).Fine();

    public static readonly Shape Jerrycan =
        Box(0.17, 0.42, 0.34).Shaded(0.8) + Box(0.1, 0.05, 0.2).Shaded(0.65).At(0, 0.42, 0).Fine();

    /// <summary>The long tank that Soviet hulls carry on their sides.</summary>
    public static readonly Shape FuelTank =
        Tube(10, (0.15, -0.5), (0.19, -0.47), (0.19, 0.47), (0.15, 0.5)).Shaded(0.95) + Straps(0.198, 0.56);

    /// <summary>
    /// Repeated sets the two hoops at y 0.27 and 0.57, and their radius of 0.315 lets them stand
    /// out from the 0.3 wall. Fine covers the hoops only, not the drum or the cap.
    /// </summary>
    public static readonly Shape OilDrum =
        Cylinder(0.3, 0.88, 10).Shaded(0.85) + Cylinder(0.315, 0.04, 10).Shaded(0.7).At(0, 0.27, 0).Repeated(2, (0, 0.3, 0))
            .Fine() +
        Cylinder(0.05, 0.03, 5).Painted(Bare.Steel).At(0.16, 0.88, 0);

    /// <summary>
    /// Three outlines make the bulge: three quarters of the plan on the ground, the full plan at
    /// 0.1 and a smaller one at 0.21. Sandbags relies on these sizes for its spacing.
    /// </summary>
    private static readonly Shape Sandbag =
        Loft(BagPlan.Scaled(0.75).AtHeight(0), BagPlan.AtHeight(0.1), BagPlan.Scaled(0.7).AtHeight(0.21))
            .Smoothed(70).Painted(Bare.Sacking);

    /// <summary>
    /// As a property this can stand below Sandbag, whose initialiser reads it. A static field here
    /// would not be set yet at that moment.
    /// </summary>
    private static Outline BagPlan => Outline.Rectangle(0.7, 0.42).Rounded(0.22);

    /// <summary>
    /// The lid takes the top 0.04 of the height, so the whole still measures the height asked for.
    /// It overhangs the box by 0.015 on each side.
    /// </summary>
    public static Shape Locker(double width, double height, double length) =>
        Box(width, height - 0.04, length).Shaded(0.9) + Box(width + 0.03, 0.04, length + 0.03).At(0, height - 0.04, 0);

    /// <summary>
    /// Two battens sit at 0.32 of the length to either side of the middle, at z -0.288 and 0.288
    /// for the default 0.9. They are larger than the box so that they stand out from its faces.
    /// </summary>
    public static Shape Crate(double width = 0.4, double height = 0.26, double length = 0.9) =>
        Box(width, height, length).Painted(Bare.Wood) +
        Box(width + 0.03, height + 0.015, 0.07).Painted(Bare.Wood.Shaded(0.68f)).At(0, 0, -length * 0.32)
            .Repeated(2, (0, 0, length * 0.64));

    /// <summary>Rounds laid side by side.</summary>
    public static Shape Shells(int count, double length = 0.8)
    {
        var radius = length * 0.065;
        // The brass case runs from the back to 0.15 of the length, where the slimmer steel shell
        // begins and tapers to a point at the front.
        var round = Tube(6, (radius, -length / 2), (radius, length * 0.15)).Painted(Bare.Brass) +
                    Tube(6, (radius * 0.9, length * 0.15), (radius * 0.8, length * 0.33), (0, length / 2)).Painted(Bare.Steel);
        // Rounds lie 2.4 radii apart, which leaves a gap of 0.4 radius, and the first is shifted
        // back by half the row to centre it. Three rounds of length 0.8 have radius 0.052 and lie
        // at x -0.125, 0 and 0.125.
        return round.At(-radius * 1.2 * (count - 1), radius, 0).Repeated(count, (radius * 2.4, 0, 0));
    }

    /// <summary>Two crates with some rounds ready on top.</summary>
    public static Shape Ammunition(double length = 0.85) =>
        Crate(0.44, 0.24, length + 0.1) + Shells(3, length).At(0, 0.25, 0) +
        Crate(0.44, 0.24, length + 0.1).Turned(yaw: 14).At(0.58, 0, -0.12);

    /// <summary>
    /// The straps' radius of 1.08 clears the fullest part of the roll at 1.05. Lifting it by only
    /// 0.85 of the radius lets the roll settle slightly into the surface below.
    /// </summary>
    public static Shape Tarpaulin(double length, double radius = 0.15) =>
        (Tube(8, (radius * 0.6, -length / 2), (radius, -length * 0.42), (radius * 1.05, 0), (radius, length * 0.42),
            (radius * 0.6, length / 2))
            .Painted(Bare.Canvas) + Straps(radius * 1.08, length * 0.55).Painted(Bare.Leather)).At(0, radius * 0.85, 0);

    /// <summary>The beam that is chained to the tracks to get out of a bog.</summary>
    public static Shape Log(double length) =>
        Tube(7, (0.12, -length / 2), (0.105, length / 2)).Painted(Bare.Bark)
            .Painted(Bare.Wood, face => Math.Abs(face.Normal.Z) > 0.9f).At(0, 0.11, 0);

    public static Shape Cable(params Point[] path) => Pipe(0.024, path).Painted(Bare.Steel);

    /// <summary>Spare track links side by side along x.</summary>
    public static Shape Links(int count, double width = 0.42) =>
        (Box(0.15, 0.04, width) + Box(0.05, 0.075, width).Fine() + Prism(Outline.Rectangle(0.07, 0.06), 0.14, 0.4).Fine())
        .Painted(Bare.TrackSteel).At(-0.0875 * (count - 1), 0, 0).Repeated(count, (0.175, 0, 0));

    /// <summary>
    /// A wall of bags on an arc round the origin, reaching <paramref name="spread"/> degrees to either side of ahead.
    /// </summary>
    public static Shape Sandbags(double radius, double spread, int courses = 3)
    {
        // The angle that one bag takes up. An arc of 0.66 is a little less than the bag's 0.7
        // length, so neighbours overlap and leave no gaps.
        var step = double.RadiansToDegrees(0.66 / radius);
        // Rounding down keeps the middle of the end bags within the spread. Radius 2 and spread 60
        // give a step of 18.9 degrees and 6 + 1 = 7 bags, from -56.7 to 56.7.
        var bags = (int)(2 * spread / step) + 1;
        // Each course has one bag fewer and is centred again, which shifts it by half a bag and
        // staggers the joints. Courses rise by 0.18 although a bag is 0.21 high, so they sink into
        // each other. The remainders vary shade and yaw the same way on each build. The top course
        // is not made Fine, as its parity differs from that of courses. Range throws on a negative
        // count, so courses may exceed bags by at most one.
        return Sum(
            from course in Enumerable.Range(0, courses)
            from bag in Enumerable.Range(0, bags - course)
            let placed = Sandbag.Shaded(0.86 + (bag * 7 + course * 3) % 5 * 0.05).Turned(yaw: (bag * 5 + course) % 4 * 4 - 6)
                .At(0, course * 0.18, radius - course * 0.09).Turned(yaw: (bag - (bags - course - 1) / 2.0) * step)
            select course % 2 == courses % 2 ? placed.Fine() : placed);
    }

    /// <summary>A cut branch in leaf.</summary>
    public static Shape Branch(int seed)
    {
        // The seed fixes the whole branch, so a model looks the same each time it is built.
        // Foliage passes the index as seed, which gives a branch and its mirror twin different
        // leaves.
        var dice = new Random(seed);
        // The draws follow the order of the calls: shade, pitch, height, distance, yaw. Reordering
        // them changes the look of existing branches. The last turn comes after the shift, so it
        // swings each leaf around the middle instead of spinning it in place.
        return Sum(Enumerable.Range(0, 11).Select(_ => Lathe(5, (0.17, 0), (0, 0.09))
            .Scaled(0.7, 1, 1.2).Painted(Bare.Leaves.Shaded(0.7f + 0.6f * dice.NextSingle()))
            .Turned(pitch: dice.Next(-35, 15)).At(0, 0.05 + 0.25 * dice.NextDouble(), 0.1 + 0.3 * dice.NextDouble())
            .Turned(yaw: dice.Next(360))));
    }

    /// <summary>Branches tied to a hull at some places and at their mirror images.</summary>
    public static Shape Foliage(params Point[] right) =>
        Sum(right.Concat(right.Select(place => place.Opposite)).Select((place, i) => Branch(i).At(place)));

    /// <summary>
    /// The Where drops faces that look along z, the tube's end caps, and leaves an open band. The
    /// two bands lie half of apart to either side of the middle, at z -0.28 and 0.28 for FuelTank.
    /// </summary>
    private static Shape Straps(double radius, double apart) =>
        Tube(10, (radius, -0.025), (radius, 0.025)).Where(face => Math.Abs(face.Normal.Z) < 0.5f).Shaded(0.55)
            .At(0, 0, -apart / 2).Repeated(2, (0, 0, apart)).Fine();
}
