/*
 * Fills a described landscape with plants, heaps, boulders and telegraph poles by adding to its
 * Plants and Props. Grow is the entry point: it runs one pass per kind of place, then clears away
 * what stands too close to fieldworks, craters or the points to keep open. The passes look up
 * distances in the landscape's charts, where negative values lie inside, and use smooth noise to
 * form clumps and gaps. They share one random source seeded from the landscape, so adding,
 * removing or reordering a draw changes what later passes produce.
 */
namespace Salient.Content.Maps;

/// <summary>Everything that grows or lies about without being asked for, once a landscape is fully described.</summary>
internal sealed class Wilderness(Landscape land, Season season, IReadOnlyList<Vector2> keepOpen)
{
    private readonly Luck luck = new(land.Seed);

    /// <summary>
    /// Clearing comes last because it has to see what the passes added. Plants inside a wood are
    /// spared even when in the way, and poles are not among the props removed.
    /// </summary>
    public void Grow()
    {
        land.Woods.ForEach(FillWood);
        land.Hedges.ForEach(GrowHedge);
        land.Gullies.ForEach(GrowScrub);
        land.Fields.ForEach(Harvest);
        LineBanks();
        SeedMeadows();
        RaiseTelegraph();

        land.Plants.RemoveAll(plant => land.ToWoods[plant.Place] > 0 && IsInTheWay(plant.Place, plant.Radius));
        land.Props.RemoveAll(prop => prop.Kind is Clutter.Stook or Clutter.Haystack or Clutter.Boulder
            && IsInTheWay(prop.Place, 2));
    }

    /// <summary>
    /// The margin grows with the plant, except at craters. A prop, tested with radius 2, must keep
    /// 3 m from a fieldwork and 10 m from an open point.
    /// </summary>
    private bool IsInTheWay(Vector2 place, float radius) =>
        land.Fieldworks.Any(work => work.Plot.Distance(place) < radius + 1)
        || land.Craters.Any(crater => crater.Distance(place) < 0.5f)
        || keepOpen.Any(open => Vector2.Distance(open, place) < radius + 8);

    private void FillWood(Wood wood)
    {
        foreach (var place in luck.Scatter(wood.Outline.Extent.Grown(3), 5.2f))
        {
            var edge = wood.Outline.Distance(place);
            if (edge > 3 || land.ToRoads[place] < 3 || land.ToWater[place] < 1 || !land.Extent.Grown(3).Contains(place))
                continue;

            // Trees of a kind stand together, and the tallest in the middle.
            var stand = 0.5f + 0.45f * Noise.Smooth(place / 17) + luck.Within(0.3f);
            // With three species in the mix, a stand of 0.6 gives 1.8 and so entry 1. The clamp is
            // needed because noise and luck together can push the value below 0 or past the end.
            var species = wood.Mix[Math.Clamp((int)(stand * wood.Mix.Length), 0, wood.Mix.Length - 1)];
            // The outermost half metre and the 3 m beyond the outline get bushes, which gives the
            // wood a soft rim. Trees more than 4 m deep may grow larger.
            if (edge < -0.5f)
                Add(species, place, 3.1f, edge < -4 ? 5.2f : 4);
            else
                Add(Species.Bush, place, 1.2f, 2.2f);
        }
    }

    private void GrowHedge(Course hedge)
    {
        foreach (var place in hedge.Every(1.5f).Select(along => hedge.At(along, luck.Within(0.45f))))
        {
            // Noise over 13 m opens gaps as whole stretches of hedge, where a random draw for each
            // bush would only thin it evenly.
            var isGap = Noise.Smooth(place / 13) > 0.42f;
            if (isGap || land.ToAnything[place] < 2 || !land.Extent.Contains(place))
                continue;

            if (luck.Chance(0.045f))
                Add(luck.Pick(Species.Oak, Species.Lime, Species.Birch), place, 2.6f, 4.2f);
            else
                Add(Species.Bush, place, 1, 1.7f);
        }
    }

    private void GrowScrub(Course gully)
    {
        foreach (var place in gully.Every(1.4f).Select(along => gully.At(along, luck.Within(gully.Width * 0.42f))))
            if (Noise.Smooth(place / 14) > 0 && land.ToRoads[place] > 2)
                Add(luck.Chance(0.07f) ? Species.Willow : Species.Bush, place, 1, 2.6f);
    }

    private void Harvest(Field field)
    {
        if (season.CropOf(field).Gathered is not { } heap)
            return;

        // Heaps line up with the furrows, on a grid reaching 60 m each way from the middle of the
        // field. Stooks stand 7 m apart, other heaps 17 m, before the small random offset.
        var rows = new Plot(field.Outline.Middle, 0, 0, Compass.Bearing(field.Furrows));
        foreach (var local in new Extent(new Vector2(-60), new Vector2(60)).Grid(heap == Clutter.Stook ? 7 : 17))
        {
            var place = rows.At(local.X, local.Y) + luck.Offset(0.8f);
            if (field.Outline.Distance(place) < -4 && land.ToAnything[place] > 5 && luck.Chance(0.7f))
                land.Place(heap, place, luck.Bearing());
        }
    }

    private void LineBanks()
    {
        foreach (var place in luck.Scatter(land.Extent, 1.7f).Where(place => land.ToRoads[place] > 4))
        {
            var (shore, thicket) = (land.ToWater[place], Noise.Smooth(place / 12 + land.Drift));
            // The && binds tighter than ||, so reeds grow either along the waterline or, in
            // thicker noise and by a 45% chance, inside a marsh.
            if (shore is > -1.6f and < 0.7f && thicket > 0.05f || land.ToMarsh[place] < 0 && thicket > 0.2f && luck.Chance(0.45f))
                Add(Species.Reeds, place, 0.9f, 1.6f);
            else if (shore is > 1.5f and < 4.5f && thicket < -0.2f && luck.Chance(0.2f))
                Add(Species.Bush, place, 1, 2.1f);
            else if (shore is > 2 and < 4.5f && land.ToRoads[place] > 9 && luck.Chance(0.03f))
                Add(Species.Willow, place, 2.8f, 4.4f);
        }
    }

    private void SeedMeadows()
    {
        foreach (var place in luck.Scatter(land.Extent, 5))
        {
            if (land.ToAnything[place] < 3 || land.Fields.Any(field => field.Outline.Distance(place) < 1))
                continue;

            var thicket = Noise.Ramp(0.25f, 0.8f, Noise.Smooth(place / 21 + land.Drift));
            // Open ground, with thicket 0, gets a bush at 1.2% of places; full thicket raises that
            // to 41.2%. Each later chance applies only where the earlier ones failed.
            if (luck.Chance(0.012f + 0.4f * thicket))
                Add(Species.Bush, place, 0.7f, 1.9f);
            else if (luck.Chance(0.003f + 0.09f * thicket))
                Add(luck.Pick(Species.Oak, Species.Birch, Species.Lime), place, 2.5f, 4.4f);
            else if (luck.Chance(0.012f))
                land.Place(Clutter.Boulder, place, luck.Bearing());
        }
    }

    private void RaiseTelegraph()
    {
        // The first road that is not a track carries the line; without one there are no poles.
        if (land.Roads.FirstOrDefault(road => road.Surface != Surface.Track)?.Course is not { } highway)
            return;

        foreach (var along in highway.Every(26))
        {
            var place = highway.At(along, highway.Width / 2 + 1.2f);
            // The pole stands 1.2 m outside its own road, so the road test drops poles that would
            // land on another road at a junction.
            if (land.ToWater[place] > 4 && land.ToRoads[place] > 0.5f)
                land.Place(Clutter.Pole, place, Compass.Bearing(highway.DirectionAt(along)));
        }
    }

    private void Add(Species species, Vector2 place, float smallest, float largest) =>
        land.Plants.Add(new Plant(species, place, luck.Between(smallest, largest)));
}
