/*
 * Paints shell craters and dug positions into the ground picture. Each painter hands the easel a
 * function that takes a place and the colour already under it and returns the new colour.
 * PaintCrater handles one crater, while PaintFieldworks splits the earthworks by kind between
 * PaintParapet, PaintDitch, PaintPit and PaintYard. Spoil supplies the turned earth that crater,
 * parapet and pit share.
 */
using static Salient.Content.Maps.Noise;
using static Salient.Content.Pigment;

namespace Salient.Content.Maps;

internal sealed partial class GroundPainter
{
    private void PaintCrater(Disc crater) => easel.Cover(crater.Extent.Grown(crater.Radius * 2), (place, under) =>
    {
        // Measured in crater radii, so 1 is the rim whatever the size: 3 m from the centre of a 2
        // m crater gives a length of 1.5.
        var offset = (place - crater.Centre) / crater.Radius;
        // The small addend keeps the division finite at the very centre, where the direction comes
        // out as zero.
        var outward = offset / (offset.Length() + 0.001f);
        var reach = offset.Length() + 0.14f * Clouds(place / 1.1f);
        // Noise is sampled by direction and not by place, so the thrown earth runs out in rays.
        // Adding the centre gives craters different rays.
        var rays = Smooth(outward * 4.5f + crater.Centre);
        var thrown = Ramp(2.1f + 0.8f * rays, 0.9f, reach + 0.3f * Smooth(place / 0.25f));
        // The raised rim and the hollow inside it have opposite signs, because their slopes face
        // opposite ways.
        var slope = Vector2.Dot(outward, Compass.Sunward)
            * (0.24f * Band(1.15f, 0.3f, reach) - 0.42f * Band(0.62f, 0.45f, reach));
        // The water's share is a product, so a season without wetness leaves craters dry, and so
        // does a radius under 1.2 m.
        return under.Mix(Spoil(place), 0.85f * thrown)
            .Mix(season.Earth.Lit(-0.42f), 0.8f * Ramp(1, 0.3f, reach))
            .Lit(slope)
            .Mix(season.Shallows.Lit(-0.15f), season.Wetness * Ramp(0.42f, 0.34f, reach) * Ramp(1.2f, 1.6f, crater.Radius));
    });

    /// <summary>Freshly turned earth, in clods.</summary>
    private Vector3 Spoil(Vector2 place) =>
        season.Earth.Mix(season.Dust, 0.3f + 0.25f * Clouds(place / 1.7f)).Lit(0.13f * Lumps(place / 0.7f));

    /// <summary>All the spoil first, so that no bay of a trench fills in its neighbour.</summary>
    private void PaintFieldworks()
    {
        var trenches = land.Fieldworks.Where(work => work.Kind == Earthwork.Trench).Select(work => work.Ditch).ToList();
        trenches.ForEach(PaintParapet);
        trenches.ForEach(PaintDitch);
        foreach (var work in land.Fieldworks)
            if (work.Kind is Earthwork.TankPit or Earthwork.Bunker)
                PaintPit(work.Plot);
            else if (work.Kind != Earthwork.Trench)
                PaintYard(work.Plot.Grown(0.3f));
    }

    private void PaintParapet(Course ditch) => easel.Along(ditch, 3.5f, (place, station, under) =>
    {
        var away = station.Away + 0.5f * Clouds(place / 1.5f);
        var slope = station.Sunny * (Band(2, 0.8f, away) - 0.6f * Band(1, 0.5f, away));
        return under.Mix(Spoil(place).Lit(0.1f + 0.2f * slope), 0.92f * Ramp(3.1f, 2, away + 0.4f * Smooth(place / 0.25f)));
    });

    private void PaintDitch(Course ditch) => easel.Along(ditch, 0.5f, (place, station, under) =>
    {
        // Negative inside the ditch and positive outside: with a width of 1.6, a place 0.5 from
        // the middle line gives -0.3 before the noise.
        var wall = station.Away - ditch.Width / 2 + 0.08f * Smooth(place / 0.5f);
        // The sine repeats every 2π/13, so the boards lie about 0.48 m apart.
        var duckboards = Ramp(0.42f, 0.3f, station.Away) * Ramp(-0.5f, 0.3f, MathF.Sin(station.Along * 13));
        var floor = season.Earth.Lit(-0.1f).Mix(Hex(0xA8926C), 0.5f * duckboards);
        var shaded = Ramp(-0.35f, 0.25f, station.Sunny * station.Away);
        return under.Mix(floor.Lit(-0.32f * shaded), Ramp(0.08f, -0.08f, wall)).Mix(Hex(0x6E5638), 0.7f * Band(0, 0.13f, wall));
    });

    /// <summary>A scrape with a bank on three sides and a ramp to the rear.</summary>
    private void PaintPit(Plot pit) => easel.Cover(pit.Extent.Grown(5), (place, under) =>
    {
        var edge = pit.Distance(place) + 0.35f * Clouds(place / 1.6f);
        var local = pit.Local(place);
        // Local Y grows towards the front. For a pit 8 m deep the bank is missing behind -4.96 and
        // complete from -1.2 forward, which leaves the rear open for the ramp.
        var banked = Ramp(-pit.Depth * 0.62f, -pit.Depth * 0.15f, local.Y);
        // Compares the distance to the edge here and 0.2 m nearer the sun, so it is positive where
        // a step sunward leads away from the pit.
        var sunny = (pit.Distance(place + Compass.Sunward * 0.2f) - pit.Distance(place)) / 0.2f;
        var slope = sunny * (0.24f * Band(1.4f, 1, edge) - 0.42f * Band(-0.4f, 1, edge));
        var floor = BareEarth(place, 0.2f).Lit(-0.1f - 0.18f * Band(1.25f, 0.45f, MathF.Abs(local.X)));
        return under.Mix(Spoil(place).Lit(0.1f), (0.35f + 0.6f * banked) * Ramp(3.2f, 1.8f, edge + 0.5f * Smooth(place / 0.3f)))
            .Mix(floor, (0.6f + 0.4f * banked) * Ramp(0, -0.7f, edge))
            .Lit(slope * banked);
    });
}
