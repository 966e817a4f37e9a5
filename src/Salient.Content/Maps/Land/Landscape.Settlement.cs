/*
 * Puts houses, farmsteads, town rows, wagons, paved and bare ground, fences and props on the map.
 * Village and Terraces take plots from PlotsAlong, which walks the nearest road and offers those
 * that IsFree accepts; Farmstead or Terraces then fills the plot and marks it in ToAnything, which
 * later plots and fields are tested against. Roads must therefore be laid before villages, and
 * farmland sown after them. Random choices are seeded from the plot's centre, so a change
 * elsewhere leaves a plot's own details alone.
 */
namespace Salient.Content.Maps;

internal sealed partial class Landscape
{
    /// <summary>
    /// Metres across the front and from front to back. Building looks the style up here without a
    /// fallback, so a new Architecture needs an entry or it throws.
    /// </summary>
    private static readonly Dictionary<Architecture, (float Width, float Depth)> Footprints = new()
    {
        [Architecture.Cottage] = (11, 7.5f),
        [Architecture.LogHouse] = (10, 7.5f),
        [Architecture.BrickHouse] = (12, 8),
        [Architecture.TownHouse] = (15, 10.5f),
        [Architecture.Ruin] = (13, 9.5f),
        [Architecture.Barn] = (10, 14),
        [Architecture.Shed] = (4.5f, 6),
        [Architecture.Church] = (10, 20),
        [Architecture.BrickChurch] = (10, 20),
        [Architecture.Windmill] = (6, 6),
        [Architecture.Wagon] = (3, 9),
    };

    public List<House> Houses { get; } = [];
    public List<Plot> Yards { get; } = [];
    public List<Plot> Gardens { get; } = [];
    public List<Plot> Pavements { get; } = [];

    /// <summary>Walled in, and too cramped for vehicles.</summary>
    public List<Plot> Courtyards { get; } = [];

    public List<Fence> Fences { get; } = [];
    public List<Prop> Props { get; } = [];

    public Landscape Building(Architecture style, Spot centre, float facing, string? name = null)
    {
        var plot = new Plot(centre, Footprints[style].Width, Footprints[style].Depth, facing);
        Houses.Add(new House(style, plot, name));
        // The trodden ground reaches 2 m past the walls at the sides and back, and 4 m at the
        // front, where the door is.
        if (style != Architecture.Wagon)
            Yards.Add(plot.Inner(0, 1, plot.Width + 4, plot.Depth + 6));
        // Town houses stand close: 15 m of wall plus 0.5 m either side just fills a 16 m terrace
        // plot. A margin of 2 would spill 1.5 m over each side, past the 0.8 m gap, and push the
        // next house along.
        ToAnything.Add(plot.Grown(style is Architecture.TownHouse or Architecture.Ruin ? 0.5f : 2));
        return this;
    }

    /// <summary>Farmsteads on both sides of the road that passes the two places, wherever there is room for one.</summary>
    public Landscape Village(Spot from, Spot to, params Architecture[] styles)
    {
        foreach (var plot in PlotsAlong(from, to, width: 22, depth: 29, setback: 2.5f, gap: 3))
            Farmstead(plot, Luck.At(plot.Centre).Pick(styles));
        return this;
    }

    /// <summary>Town houses shoulder to shoulder on both sides of a street, with a walled yard behind each.</summary>
    public Landscape Terraces(Spot from, Spot to, float ruined = 0.2f)
    {
        foreach (var plot in PlotsAlong(from, to, width: 16, depth: 19, setback: 1.5f, gap: 0.8f))
        {
            var luck = Luck.At(plot.Centre);
            var style = luck.Chance(ruined) ? Architecture.Ruin : Architecture.TownHouse;
            // Runs from 7 to 12 m in front of the plot's centre, which covers the 1.5 m setback
            // and tucks under the street's edge. At 18 m wide it overlaps the next one, as plots
            // on a straight street can follow every 16.8 m.
            Pavements.Add(plot.Inner(0, plot.Depth / 2, plot.Width + 2, 5));
            Building(style, plot.At(0, 2.5f + luck.Within(0.4f)), plot.Facing);
            Fences.Add(new Fence(new Course([plot.At(7.8f, -3), plot.At(7.8f, -9), plot.At(-4, -9)], 0), Fencing.Stone));
            Place(luck.Pick(Clutter.Woodpile, Clutter.Crates, Clutter.Barrels, Clutter.Cart),
                plot.At(4.5f, -6), plot.Facing + 90);
            if (luck.Chance(0.5f))
                Plants.Add(new Plant(Species.Lime, plot.At(-4, -7.5f), luck.Between(2.4f, 3.2f)));
            Courtyards.Add(plot.Inner(0, -2, plot.Width + 2, plot.Depth - 3));
            ToAnything.Add(plot);
        }

        return this;
    }

    /// <summary>A lone farm.</summary>
    public Landscape Farm(Spot centre, float facing, Architecture style = Architecture.Cottage) =>
        Farmstead(new Plot(centre, 22, 29, facing), style);

    public Landscape Square(Spot centre, float width, float depth)
    {
        Pavements.Add(new Plot(centre, width, depth, 0));
        ToAnything.Add(Pavements[^1]);
        return this;
    }

    /// <summary>Bare, trodden earth.</summary>
    public Landscape Yard(Spot centre, float width, float depth)
    {
        Yards.Add(new Plot(centre, width, depth, 0));
        ToAnything.Add(Yards[^1]);
        return this;
    }

    public Landscape Fence(Fencing kind, params Spot[] through)
    {
        Fences.Add(new Fence(new Course(Spot.Points(through), 0), kind));
        return this;
    }

    public Landscape Place(Clutter kind, Spot place, float facing = 0)
    {
        Props.Add(new Prop(kind, place, facing));
        return this;
    }

    /// <summary>Goods wagons standing on the railway that passes the place.</summary>
    public Landscape Train(Spot head, int wagons)
    {
        // Needs a railway laid beforehand: with none, MinBy gives null and reading Course throws.
        // The wagons follow from the head in the direction the line was drawn, 9.8 m from centre
        // to centre.
        var line = Roads.Where(road => road.Surface == Surface.Rails).MinBy(road => road.Course.Distance(head))!.Course;
        for (var i = 0; i < wagons; i++)
        {
            var along = line.Locate(head).Along + i * (Footprints[Architecture.Wagon].Depth + 0.8f);
            Building(Architecture.Wagon, line.At(along), Compass.Bearing(line.DirectionAt(along)));
        }

        return this;
    }

    private Landscape Farmstead(Plot plot, Architecture style)
    {
        // Seeded a metre off the centre, because Village has already drawn the style from the
        // centre itself. Every draw moves the sequence on, so adding one here changes whatever is
        // drawn after it.
        var luck = Luck.At(plot.Centre + Vector2.One);
        var hand = luck.Pick(-1, 1);
        Building(style, plot.At(3.5f * hand, 8 + luck.Within(0.8f)), plot.Facing + luck.Within(5));
        if (luck.Chance(0.65f))
            Building(Architecture.Shed, plot.At(6.6f * hand, 0.2f), plot.Facing + luck.Within(4));

        // With hand at -1 the whole layout is mirrored. This drive ends 17.5 m in front of the
        // centre, 3 m beyond the plot, and so bridges Village's 2.5 m setback to the road.
        Yards.Add(plot.Inner(-4 * hand, 9, 7, 17));
        Gardens.Add(plot.Inner(3 * hand, -8.8f, luck.Between(11, 14), 8.5f));
        Place(luck.Pick(Clutter.Haystack, Clutter.Haystack, Clutter.Well), plot.At(-1.5f * hand, -0.5f), luck.Bearing());
        Place(luck.Pick(Clutter.Woodpile, Clutter.Cart, Clutter.Barrels), plot.At(-8.5f * hand, 7),
            plot.Facing + luck.Within(20));
        foreach (var back in new[] { -11f, -5, 1 }.Where(_ => luck.Chance(0.7f)))
            Plants.Add(new Plant(Species.Apple, plot.At(-7.5f * hand, back) + luck.Offset(1), luck.Between(2.1f, 3)));

        // The fence leaves a gateway to the road beside the house.
        (float X, float Z)[] posts = [(-1.5f, 14), (11, 14), (11, -14), (-11, -14), (-11, 14), (-7, 14)];
        Fences.Add(new Fence(new Course([.. posts.Select(p => plot.At(p.X * hand, p.Z) + luck.Offset(0.5f))], 0),
            Fencing.Wattle));
        ToAnything.Add(plot);
        return this;
    }

    /// <summary>Lazily, so that each plot is tried against those already built on.</summary>
    private IEnumerable<Plot> PlotsAlong(Vector2 from, Vector2 to, float width, float depth, float setback, float gap)
    {
        // The road with the smallest sum of distances to both places wins. At least one must
        // exist, and the places may come in either order.
        var road = Roads.Select(road => road.Course).MinBy(course => course.Distance(from) + course.Distance(to))!;
        float first = road.Locate(from).Along, last = road.Locate(to).Along;
        foreach (var side in new[] { -1, 1 })
            for (var along = MathF.Min(first, last); along <= MathF.Max(first, last); along++)
            {
                var centre = road.At(along, side * (road.Width / 2 + setback + depth / 2));
                var plot = new Plot(centre, width, depth, Compass.Bearing(road.At(along) - centre));
                if (!IsFree(plot))
                    continue;

                yield return plot;
                // The loop adds the missing metre itself, so after a 22 m farmstead with a 3 m gap
                // the next try is 25 m on. A refused plot moves the search by only 1 m.
                along += width + gap - 1;
            }
    }

    /// <summary>
    /// The grid covers the upright rectangle around a turned plot, so points outside the plot
    /// itself are let through. The others must lie clear of claimed ground, which includes roads,
    /// so a plot that would block a side street is refused.
    /// </summary>
    private bool IsFree(Plot plot) =>
        plot.Corners.All(Extent.Contains)
        && plot.Extent.Grid(1.5f).All(place => plot.Distance(place) > 0 || ToAnything[place] > 0);
}
