namespace Salient.Content.Maps;

/// <summary>A line with a width: the way of a road, a river or a trench.</summary>
internal sealed class Course : IShape
{
    private const float CurveStep = 3;

    private readonly float[] mileposts;

    public Course(IReadOnlyList<Vector2> points, float width)
    {
        Points = points;
        Width = width;
        Extent = Extent.Around(points).Grown(width / 2);
        mileposts = new float[points.Count];
        for (var i = 1; i < points.Count; i++)
            mileposts[i] = mileposts[i - 1] + Vector2.Distance(points[i - 1], points[i]);
    }

    public IReadOnlyList<Vector2> Points { get; }
    public float Width { get; }
    public Extent Extent { get; }
    public float Length => mileposts[^1];
    public int Legs => Points.Count - 1;

    /// <summary>A smooth curve through the given places.</summary>
    public static Course Winding(IReadOnlyList<Vector2> through, float width)
    {
        List<Vector2> points = [];
        for (var i = 0; i < through.Count - 1; i++)
        {
            var (from, to) = (through[i], through[i + 1]);
            var span = Vector2.Distance(from, to);
            var (leaving, arriving) = (from + TangentAt(i) * span / 3, to - TangentAt(i + 1) * span / 3);
            var steps = (int)MathF.Ceiling(span / CurveStep);
            for (var step = 0; step < steps; step++)
            {
                float t = (float)step / steps, s = 1 - t;
                points.Add(s * s * s * from + 3 * s * s * t * leaving + 3 * s * t * t * arriving + t * t * t * to);
            }
        }

        return new Course([.. points, through[^1]], width);

        Vector2 TangentAt(int i) => Vector2.Normalize(through[Math.Min(i + 1, through.Count - 1)] - through[Math.Max(i - 1, 0)]);
    }

    /// <summary>The place so many metres along the line and so many to its right.</summary>
    public Vector2 At(float along, float across = 0)
    {
        var leg = LegAt(along);
        var direction = DirectionOf(leg);
        return Points[leg] + direction * (along - mileposts[leg]) + Compass.RightOf(direction) * across;
    }

    public Vector2 DirectionAt(float along) => DirectionOf(LegAt(along));

    /// <summary>Distances along the line, evenly spread and about <paramref name="spacing"/> apart.</summary>
    public IEnumerable<float> Every(float spacing)
    {
        var count = Math.Max(1, (int)MathF.Round(Length / spacing));
        return Enumerable.Range(0, count).Select(i => (i + 0.5f) * Length / count);
    }

    public float Distance(Vector2 place) => Locate(place).Away - Width / 2;

    public Station Locate(Vector2 place)
    {
        var nearest = Locate(place, 0);
        for (var leg = 8; leg < Legs; leg += 8)
            nearest = Station.Nearer(nearest, Locate(place, leg));

        for (var leg = 1; leg < Legs;)
        {
            var station = Locate(place, leg);
            nearest = Station.Nearer(nearest, station);

            // The line cannot come closer faster than it runs, so a long stretch after a far leg is not worth trying.
            var worthTrying = station.Along + station.Away - nearest.Away;
            do
                leg++;
            while (leg < Legs && mileposts[leg + 1] < worthTrying);
        }

        return nearest;
    }

    public Station Locate(Vector2 place, int leg)
    {
        var direction = DirectionOf(leg);
        var offset = place - Points[leg];
        var along = Math.Clamp(Vector2.Dot(offset, direction), 0, mileposts[leg + 1] - mileposts[leg]);
        var outward = offset - direction * along;
        var side = Vector2.Dot(outward, Compass.RightOf(direction));
        return new Station(mileposts[leg] + along, MathF.CopySign(outward.Length(), side), outward);
    }

    private Vector2 DirectionOf(int leg) => (Points[leg + 1] - Points[leg]) / (mileposts[leg + 1] - mileposts[leg]);

    private int LegAt(float along)
    {
        var found = Array.BinarySearch(mileposts, along);
        return Math.Clamp(found >= 0 ? found : ~found - 1, 0, Legs - 1);
    }
}

/// <summary>
/// A place as seen from a course: metres along it, metres to its right, and the step from the line to the place.
/// </summary>
internal readonly record struct Station(float Along, float Across, Vector2 Outward)
{
    public float Away => MathF.Abs(Across);

    /// <summary>1 where a slope falling away from the line would face the sun, -1 where it would face away.</summary>
    public float Sunny => Vector2.Dot(Outward, Compass.Sunward) / (Away + 0.01f);

    public static Station Nearer(Station a, Station b) => b.Away < a.Away ? b : a;
}
