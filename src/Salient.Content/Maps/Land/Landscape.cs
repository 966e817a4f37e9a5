namespace Salient.Content.Maps;

// Its other parts: Landscape.Farming.cs, Landscape.Settlement.cs, Landscape.War.cs.
/// <summary>
/// A stretch of country, described from the ground up: relief and water first, then roads, woods and houses, and last
/// the farmland, which fills what is left. Later things keep clear of earlier ones by themselves.
/// </summary>
internal sealed partial class Landscape
{
    public const float Level = 4.4f, WaterLevel = 3.5f;

    private const float RiverDepth = 1.1f;

    public Landscape(int width, int depth, int seed)
    {
        Size = new Vector2(width, depth);
        Seed = seed;
        Heights = new Chart(Size, place => Level + 0.45f * Noise.Smooth(place / 70 + Drift) + 0.12f * Noise.Smooth(place / 23));
        (ToWater, ToMarsh, ToWoods) = (Chart.OfDistances(Size), Chart.OfDistances(Size), Chart.OfDistances(Size));
        (ToRoads, ToAnything) = (Chart.OfDistances(Size), Chart.OfDistances(Size));
    }

    public Vector2 Size { get; }
    public Extent Extent => new(Vector2.Zero, Size);
    public int Seed { get; }

    /// <summary>Added to places before noise is read, so that no two landscapes share their blotches.</summary>
    public Vector2 Drift => new(Seed * 3.7f, Seed * 1.3f);

    public Chart Heights { get; }
    public Chart ToWater { get; }
    public Chart ToMarsh { get; }
    public Chart ToWoods { get; }
    public Chart ToRoads { get; }

    /// <summary>Distance to ground that is spoken for, where nobody ploughs or builds.</summary>
    public Chart ToAnything { get; }

    public List<Course> Gullies { get; } = [];
    public List<Road> Roads { get; } = [];
    public List<Crossing> Crossings { get; } = [];
    public List<Wood> Woods { get; } = [];

    /// <summary>The height at which units stand: a bridge's deck or a ford's gravel counts as ground.</summary>
    public float FloorAt(Vector2 place) => CrossingAt(place, margin: 2) is { } crossing
        ? MathF.Max(Heights[place], crossing.IsFord ? WaterLevel + 0.1f : Level)
        : Heights[place];

    public Crossing? CrossingAt(Vector2 place, float margin = 0) =>
        ToRoads[place] > 8 ? null : Crossings.Find(crossing => crossing.Plot.Distance(place) < margin);

    public Landscape Hill(Spot top, float radius, float rise = 1.4f) => Raise(new Disc(top, 0), radius, rise);

    /// <summary>High ground inside an outline, with a slope of the given width around it.</summary>
    public Landscape Plateau(float slope, params Spot[] edge) => Raise(new Outline(Spot.Points(edge)).Rounded(), slope, 1.5f);

    /// <summary>A dry ravine with scrub on its sides. Anything can cross it.</summary>
    public Landscape Gully(float width, params Spot[] through)
    {
        var course = Course.Winding(Spot.Points(through), width);
        Gullies.Add(course);
        ToAnything.Add(course, ragged: 2);
        return Raise(new Course(course.Points, 0), width * 0.7f, -1);
    }

    public Landscape River(float width, params Spot[] through) => Flood(Course.Winding(Spot.Points(through), width));

    public Landscape Pond(params Spot[] shore) => Flood(new Outline(Spot.Points(shore)).Rounded());

    /// <summary>Bog that only a swimming vehicle gets through. It hides nothing.</summary>
    public Landscape Marsh(params Spot[] edge)
    {
        var marsh = new Outline(Spot.Points(edge)).Rounded();
        ToMarsh.Add(marsh, ragged: 3);
        ToAnything.Add(marsh, ragged: 3);
        return this;
    }

    public Landscape Road(params Spot[] through) => Lay(Surface.Dirt, 7.5f, through);

    public Landscape Track(params Spot[] through) => Lay(Surface.Track, 4.5f, through);

    public Landscape Street(params Spot[] through) => Lay(Surface.Cobbles, 10, through);

    public Landscape Railway(params Spot[] through) => Lay(Surface.Rails, 5, through);

    /// <summary>Trees too dense to see or move through.</summary>
    public Landscape Wood(params Spot[] edge) =>
        Afforest(edge, [Species.Oak, Species.Oak, Species.Lime, Species.Lime, Species.Birch]);

    public Landscape Pinewood(params Spot[] edge) =>
        Afforest(edge, [Species.Spruce, Species.Spruce, Species.Spruce, Species.Spruce, Species.Birch]);

    /// <summary>Keeps a common free of houses, trees and crops.</summary>
    public Landscape Green(Spot centre, float radius)
    {
        ToAnything.Add(new Disc(centre, radius), ragged: 1.5f);
        return this;
    }

    private Landscape Raise(IShape top, float slope, float rise)
    {
        Heights.Change(top.Extent.Grown(slope * 1.3f), (place, height) =>
            height + rise * Noise.Ramp(slope, 0, top.Distance(place) + slope * 0.16f * Noise.Clouds(place / 30)));
        return this;
    }

    private Landscape Flood(IShape water)
    {
        ToWater.Add(water, ragged: 1.3f);
        var banks = water.Extent.Grown(Chart.Far);
        ToAnything.Change(banks, (place, distance) => MathF.Min(distance, ToWater[place] - 4));
        Heights.Change(banks, (place, height) => float.Lerp(height, Level - RiverDepth, Noise.Ramp(7, -2, ToWater[place])));
        return this;
    }

    private Landscape Afforest(Spot[] edge, Species[] mix)
    {
        var wood = new Wood(new Outline(Spot.Points(edge)).Rounded(), mix);
        Woods.Add(wood);
        ToWoods.Add(wood.Outline, ragged: 1.5f);
        ToAnything.Change(wood.Outline.Extent.Grown(Chart.Far), (place, distance) => MathF.Min(distance, ToWoods[place] - 2));
        return this;
    }

    private Landscape Lay(Surface surface, float width, Spot[] through)
    {
        var road = new Road(Course.Winding(Spot.Points(through), width), surface);
        Roads.Add(road);
        ToRoads.Add(road.Course);
        ToAnything.Add(road.Course);
        Crossings.AddRange(CrossingsOf(road));
        return this;
    }

    private IEnumerable<Crossing> CrossingsOf(Road road)
    {
        // Wide enough for two tanks to pass: a jam on a bridge stalls a whole assault.
        const float Width = 10.5f, Abutment = 3;

        float? wetSince = null;
        foreach (var along in road.Course.Every(0.5f))
        {
            var isWet = ToWater[road.Course.At(along)] < Abutment;
            if (isWet)
                wetSince ??= along;
            else if (wetSince is { } start)
            {
                yield return new Crossing(Plot.Between(road.Course.At(start), road.Course.At(along), Width), road.Surface);
                wetSince = null;
            }
        }
    }
}
