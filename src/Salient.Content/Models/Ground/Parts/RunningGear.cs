namespace Salient.Content.Models;

/// <summary>Two tracks and the wheels that they run on, centred on the origin.</summary>
/// <param name="Width">From the outside of one track to the outside of the other.</param>
/// <param name="Belt">The breadth of one track.</param>
/// <param name="Height">The top of the upper run.</param>
internal sealed record RunningGear(double Length, double Width, double Belt, double Height, int RoadWheels, double Radius)
{
    private const double Thickness = 0.06;
    private const float PictureLength = 0.64f;

    public bool RearDrive { get; init; }

    public bool Interleaved { get; init; }

    public bool SteelWheels { get; init; }

    public int Holes { get; init; }

    public int Rollers { get; init; }

    /// <summary>How far ahead of the origin the middle of the tracks lies.</summary>
    public double Shift { get; init; }

    private double EndRadius => Math.Min(0.36, Height * 0.3);

    private double EndReach => Length / 2 - EndRadius - Thickness;

    private double EndHeight => Height - EndRadius - Thickness;

    private double RoadReach => EndReach - EndRadius * 0.8 - Radius * 0.85;

    public Shape Wheels()
    {
        var road = Wheel.Road(Radius, Interleaved ? 0.1 : Belt * 0.7, SteelWheels, Holes);
        var roadWheels = Enumerable.Range(0, RoadWheels).Select(i => road.At(
            Interleaved && i % 2 == 0 ? -0.14 : 0, Radius + Thickness,
            double.Lerp(-RoadReach, RoadReach, i / (RoadWheels - 1.0))));
        var rollers = Enumerable.Range(1, Rollers).Select(i => Wheel.Road(0.12, Belt * 0.6)
            .At(-0.03, Height - Thickness - 0.12, double.Lerp(-EndReach, EndReach, i / (Rollers + 1.0))));
        var drive = RearDrive ? -EndReach : EndReach;

        return Wheel.Sprocket(EndRadius, Belt * 0.7).At(0, EndHeight, drive)
            .And(Wheel.Road(EndRadius, Belt * 0.7, steel: true, holes: 6).At(0, EndHeight, -drive))
            .And(roadWheels).And(rollers).At(Width / 2 - 0.05, 0, Shift).Mirrored().Fine();
    }

    /// <summary>Both tracks, with a picture's v running round each.</summary>
    public Shape Tracks()
    {
        var (inside, outside) = (Width / 2 - Belt, Width / 2);
        var sections = Loop().Select(bend => Section(bend.Place, bend.Place + bend.Outwards * (float)Thickness)).ToList();
        List<Face> faces = [];
        var run = 0f;
        foreach (var (near, far) in sections.Zip(sections.Skip(1).Append(sections[0])))
        {
            var (start, end) = (run, run += Vector3.Distance(near[0], far[0]) / PictureLength);
            for (var side = 0; side < near.Length; side++)
            {
                var next = (side + 1) % near.Length;
                faces.Add(Face.Through(far[side], far[next], near[next], near[side])!.With(corner => corner with
                {
                    Uv = new Vector2((float)((corner.Position.X - inside) / Belt), near.Contains(corner.Position) ? start : end),
                }));
            }
        }

        return new Shape(faces).At(0, 0, Shift).Mirrored();

        Vector3[] Section(Point under, Point tread) =>
            [under with { X = inside }, under with { X = outside }, tread with { X = outside }, tread with { X = inside }];
    }

    /// <summary>The inner side of a track in side view: over the top from front to back, and home along the ground.</summary>
    private IEnumerable<(Vector3 Place, Vector3 Outwards)> Loop()
    {
        var rise = double.RadiansToDegrees(Math.Atan2(EndHeight - EndRadius - Thickness, EndReach - RoadReach));
        return Arc(EndReach, EndHeight, EndRadius, rise - 90, 90, steps: 4)
            .Concat(Arc(-EndReach, EndHeight, EndRadius, 90, 270 - rise, steps: 4))
            .Concat(Arc(-RoadReach, Radius + Thickness, Radius, 270 - rise, 270, steps: 1))
            .Concat(Arc(RoadReach, Radius + Thickness, Radius, 270, 270 + rise, steps: 1));

        static IEnumerable<(Vector3, Vector3)> Arc(double z, double y, double radius, double first, double last, int steps) =>
            from step in Enumerable.Range(0, steps + 1)
            let angle = double.DegreesToRadians(double.Lerp(first, last, (double)step / steps))
            let outwards = new Point(0, Math.Sin(angle), Math.Cos(angle)).Vector
            select (new Point(0, y, z).Vector + outwards * (float)radius, outwards);
    }
}
