/*
 * Adds positions, obstacles, shell holes and tank marks to a map that is already built. The
 * diggings go through Dig, which removes houses and props in their way, so anything placed later
 * is not cleared. Nothing here marks ToAnything, so these works do not hold off later fields or
 * houses.
 */
namespace Salient.Content.Maps;

internal sealed partial class Landscape
{
    private const float TrenchBay = 14;

    public List<Fieldwork> Fieldworks { get; } = [];
    public List<Disc> Craters { get; } = [];
    public List<Course> TankTracks { get; } = [];

    public Landscape Bunker(Spot centre, float facing) => Dig(Earthwork.Bunker, new Plot(centre, 8, 6.5f, facing));

    public Landscape Sandbags(Spot centre, float facing, string? name = null) =>
        Dig(Earthwork.Sandbags, new Plot(centre, 8.5f, 7, facing), name);

    public Landscape CamouflageNet(Spot centre, float facing) => Dig(Earthwork.CamouflageNet, new Plot(centre, 9, 10, facing));

    public Landscape TankPit(Spot centre, float facing) => Dig(Earthwork.TankPit, new Plot(centre, 6.5f, 10, facing));

    /// <summary>A trench of one bay for each squad. It faces left as one walks from the first place to the second.</summary>
    public Landscape Trench(Spot from, Spot to)
    {
        var line = new Course([from, to], 0);
        var bays = line.Every(TrenchBay).ToList();
        // Sharing the length by the number of bays leaves no gaps: three bays on a 45 m line are
        // 15 m wide each, not 14.
        foreach (var along in bays)
            Dig(Earthwork.Trench,
                new Plot(line.At(along), line.Length / bays.Count, 4, Compass.Bearing(line.DirectionAt(0)) - 90));
        return this;
    }

    public Landscape Hedgehogs(Spot from, Spot to)
    {
        var line = new Course([from, to], 0);
        var luck = Luck.At(from);
        // Places within 1 m of a road are left out, which keeps it open. They draw no bearing
        // either, so a new road through the line also alters the hedgehogs after it.
        foreach (var place in line.Every(3.4f).Select(along => line.At(along, luck.Within(1.2f))))
            if (ToRoads[place] > 1)
                Place(Clutter.Hedgehog, place, luck.Bearing());
        return this;
    }

    public Landscape Shelled(Spot centre, float radius, int shells)
    {
        var luck = Luck.At(centre);
        for (var i = 0; i < shells; i++)
        {
            // Size and place are drawn before the test, so a refused shell does not shift the
            // later ones. It is not replaced: shells is the most craters there can be.
            var size = luck.Chance(0.2f) ? luck.Between(1.7f, 2.5f) : luck.Between(0.7f, 1.4f);
            var crater = new Disc(centre + luck.Offset(radius), size);
            if (ToWater[crater.Centre] > 3 && Houses.All(house => house.Plot.Distance(crater.Centre) > 2))
                Craters.Add(crater);
        }

        return this;
    }

    /// <summary>The marks of a tank that has passed this way.</summary>
    public Landscape Churned(params Spot[] through)
    {
        TankTracks.Add(Course.Winding(Spot.Points(through), 3.2f));
        return this;
    }

    private Landscape Dig(Earthwork kind, Plot plot, string? name = null)
    {
        // Whatever stood in the way has gone into the revetments.
        var cleared = plot.Grown(3);
        // A house goes if its centre or any corner lies within 3 m of the work's rectangle; its
        // yard, fences and claimed ground stay.
        Houses.RemoveAll(house => house.Plot.Corners.Append(house.Plot.Centre).Any(corner => cleared.Distance(corner) < 0));
        Props.RemoveAll(prop => cleared.Distance(prop.Place) < 0);
        Fieldworks.Add(new Fieldwork(kind, plot, name));
        return this;
    }
}
