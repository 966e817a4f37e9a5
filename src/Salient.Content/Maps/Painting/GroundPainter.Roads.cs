/*
 * Paints roads, tracks, streets, pavements, railways and tank trails onto the ground. PaintRoads
 * fixes the order of the coats, and most methods wash along a course through the easel, where a
 * station tells how far along, how far across and how far away from the centre line a pixel lies.
 * Rut is shared by dirt roads, cart tracks and snowy streets, and Setts by pavements and cobbled
 * streets. Persistence lets courses fade out at their ends. Pebbles and sleepers are drawn as
 * strokes between washes, so their place in the sequence matters.
 */
using static Salient.Content.Maps.Noise;
using static Salient.Content.Pigment;

namespace Salient.Content.Maps;

internal sealed partial class GroundPainter
{
    private const float HalfAxle = 0.95f, HalfGauge = 0.76f;

    /// <summary>Each coat goes on every road before the next, so that junctions run together.</summary>
    private void PaintRoads()
    {
        foreach (var course in CoursesOf(Surface.Dirt))
            PaintVerges(course);
        foreach (var course in CoursesOf(Surface.Track))
            PaintCartTrack(course);
        foreach (var course in CoursesOf(Surface.Dirt))
            PaintRoadbed(course);
        foreach (var course in CoursesOf(Surface.Dirt))
            PaintRuts(course);
        land.Pavements.ForEach(PaintPavement);
        foreach (var course in CoursesOf(Surface.Cobbles))
            PaintCobbles(course);
        // The filter does not look at the course: it empties the list outside winter, so streets
        // are rutted only in snow.
        foreach (var course in CoursesOf(Surface.Cobbles).Where(_ => season.IsWinter))
            PaintRuts(course);
        foreach (var course in CoursesOf(Surface.Rails))
            PaintBallast(course);
    }

    private IEnumerable<Course> CoursesOf(Surface surface) =>
        land.Roads.Where(road => road.Surface == surface).Select(road => road.Course);

    /// <summary>1 along a course and fading to 0 at its ends, unless they leave the map.</summary>
    private float Persistence(Course course, Vector2 place, Station station) =>
        land.Extent.Grown(-8).Contains(place) ? Ramp(0, 6, MathF.Min(station.Along, course.Length - station.Along)) : 1;

    private void PaintVerges(Course road) => easel.Along(road, 3.5f, (place, station, under) =>
    {
        var beyond = station.Away - road.Width / 2 + 0.5f * Clouds(place / 3);
        // The sign of Across picks a separate strip of noise for each side, so a ditch can come
        // and go on the left independently of the right.
        var ditch = Ramp(-0.5f, 0.3f, Smooth(station.Along / 22, MathF.Sign(station.Across)));
        // The near and far banks enter with opposite signs: where one catches the sun, the other
        // falls into shade.
        var banks = station.Sunny * (Band(0.9f, 0.6f, beyond) - Band(1.9f, 0.6f, beyond));
        return under.Mix(season.Dry, 0.55f * Ramp(1.3f, -0.3f, beyond))
            .Mix(season.Lush.Lit(-0.15f), 0.5f * ditch * Band(1.4f, 0.8f, beyond))
            .Lit(0.09f * ditch * banks);
    });

    private void PaintRoadbed(Course road) => easel.Along(road, 1.5f, (place, station, under) =>
    {
        var beyond = station.Away - road.Width / 2 + 0.55f * Clouds(place / 4) + 0.4f * Clouds(place / 0.8f);
        // Noise stretched to 11 m along but 0.35 m across makes streaks that follow the direction
        // of travel.
        var streaks = Smooth(station.Along / 11, station.Across / 0.35f) * Persistence(road, place, station);
        var bed = BareEarth(place, 0.8f + 0.1f * streaks - 0.25f * Ramp(-1.4f, 0, beyond));
        if (season.IsWinter)
            bed = bed.Mix(season.Grass, 0.7f * Ramp(-0.5f, 1.1f, 0.6f * streaks + Clouds(place / 6) + Ramp(-1.6f, 0, beyond)));
        return under.Mix(bed, Ramp(0.15f, -0.55f, beyond));
    });

    private void PaintRuts(Course road)
    {
        const int Carts = 3;
        easel.Along(road, 0, (place, station, under) =>
        {
            for (var cart = 0; cart < Carts; cart++)
            {
                // The three carts keep to the left, middle and right: on a road 6 m wide their
                // lanes lie at -1.02, 0 and 1.02 m before wandering. Multiplying the cart number
                // gives each its own noise, so they do not swerve together.
                var lane = (cart - 1) * road.Width * 0.17f + 0.9f * Smooth(station.Along / 26, cart * 5);
                var depth = Ramp(-0.9f, 0.7f, Smooth(station.Along / 14, cart * 9 + 3)) * Persistence(road, place, station);
                // Taking the absolute distance from the lane and subtracting HalfAxle gives 0
                // under both wheels, so one call cuts both ruts. Each cart works on the colour
                // left by the previous one.
                under = Rut(under, place, MathF.Abs(station.Across - lane) - HalfAxle, depth);
            }

            return under;
        });

        foreach (var along in road.Every(0.8f))
            PaintPebble(road.At(along, luck.Within(road.Width / 2)), luck.Between(0.04f, 0.11f),
                season.Dust.Lit(luck.Within(0.15f)));
    }

    private Vector3 Rut(Vector3 under, Vector2 place, float offCentre, float depth)
    {
        // Groove and shoulder have both died away by this distance, so skipping the rest saves
        // noise lookups without leaving a visible edge.
        if (MathF.Abs(offCentre) > 0.7f)
            return under;

        var groove = Band(0, 0.34f, offCentre + 0.07f * Smooth(place / 0.5f)) * depth;
        // Needs both a deep groove and a favourable patch of noise, so water stands in scattered
        // stretches. With a Wetness of 0 there is none.
        var puddle = season.Wetness * Ramp(0.35f, 0.5f, groove * (0.3f + Clouds(place / 6)));
        return under.Mix(season.Earth, 0.55f * groove).Lit(0.06f * depth * Band(0.42f, 0.2f, MathF.Abs(offCentre)))
            .Mix(Hex(0x939C9C), 0.8f * puddle);
    }

    private void PaintCartTrack(Course track) => easel.Along(track, 1, (place, station, under) =>
    {
        // Zero in either wheel rut. On the centre line it is -0.95, beyond the 0.72 where wear
        // begins, so apart from the ragged noise a strip of growth survives between the wheels.
        var offCentre = MathF.Abs(station.Across + 0.35f * Smooth(station.Along / 13, 0)) - HalfAxle;
        var ragged = 0.22f * Clouds(place / 1.1f) + 0.2f * Clouds(place / 7);
        var worn = Ramp(0.72f, 0.25f, MathF.Abs(offCentre) + ragged) * Persistence(track, place, station);
        var colour = under.Mix(season.Dry, 0.45f * Ramp(2.8f, 1, station.Away)).Mix(BareEarth(place, 0.78f), 0.92f * worn);
        return Rut(colour, place, offCentre, 0.5f * worn);
    });

    private void PaintPavement(Plot pavement) => easel.Cover(pavement.Extent.Grown(1), (place, under) =>
    {
        var laid = Ramp(0.2f, -0.2f, pavement.Distance(place) + 0.3f * Clouds(place / 2));
        return under.Mix(Setts(place, pavement.Local(place) / 0.9f, Hex(0xA69D89), snowed: 0.15f), laid);
    });

    private void PaintCobbles(Course street) => easel.Along(street, 0.5f, (place, station, under) =>
    {
        var beyond = station.Away - street.Width / 2;
        // Measured by the chart of all roads, not by this street alone, so that where streets
        // meet, no gutter of one runs across the other.
        var gutter = Ramp(-1.6f, 0, land.ToRoads[place]);
        var stones = Setts(place, new Vector2(station.Across, station.Along) / 0.5f, Hex(0x8E8778), snowed: gutter * 0.7f - 0.2f);
        var kept = Ramp(0.3f, 0.6f, Persistence(street, place, station) + 0.3f * Clouds(place / 1.2f));
        return under.Mix(stones.Lit(-0.14f * Band(-0.35f, 0.4f, land.ToRoads[place])), kept * Ramp(0.1f, -0.1f, beyond));
    });

    /// <summary>Stones laid in a running bond, one to each square of <paramref name="grid"/>, under dirt or snow.</summary>
    private Vector3 Setts(Vector2 place, Vector2 grid, Vector3 stone, float snowed)
    {
        var row = MathF.Floor(grid.Y);
        // Row is a float, so odd rows shift by half a stone. Grid point 2.2, 3.6 lies in row 3,
        // shifts to 3.7 and falls in column 3, at most 0.2 from the stone's middle. The joint
        // starts at 0.28, so this is bare stone.
        var shifted = grid.X + row / 2;
        var column = MathF.Floor(shifted);
        var joint = Ramp(0.28f, 0.5f, MathF.Max(MathF.Abs(shifted - column - 0.5f), MathF.Abs(grid.Y - row - 0.5f)));
        var colour = stone.Lit(0.09f * Smooth(column, row) - 0.2f * joint + 0.06f * Clouds(place / 7));
        var drift = Clouds(place / 5) + 0.3f * Clouds(place / 1.1f) + 0.3f * joint;
        // The joint is part of drift, so dirt and snow gather first between the stones. A higher
        // snowed value brings more snow and has no effect in other seasons.
        return season.IsWinter
            ? colour.Mix(season.Dust.Mix(season.Grass, Ramp(-0.2f, 0.9f, drift + snowed)),
                0.92f * Ramp(-0.9f, 0.3f, drift + snowed))
            : colour.Mix(BareEarth(place, 0.6f), 0.7f * Ramp(0.1f, 0.9f, drift));
    }

    private void PaintBallast(Course line)
    {
        var gravel = season.IsWinter ? Hex(0xB9BBBE) : Hex(0x8B8478);
        easel.Along(line, 2, (place, station, under) =>
        {
            var beyond = station.Away - line.Width / 2 + 0.4f * Clouds(place / 1.3f);
            var colour = gravel.Mix(Hex(0x66513F), 0.45f * Ramp(1.5f, 0.4f, station.Away)).Lit(0.16f * Grain(place));
            return under.Mix(colour, Ramp(0.3f, -0.4f, beyond)).Lit(0.14f * station.Sunny * Band(0, 1.3f, beyond));
        });

        // Sleepers 2.5 m long go over the gravel and must be drawn before the rails, which are
        // washed across them.
        foreach (var along in line.Every(0.8f))
            easel.Stroke(line.At(along, -1.25f), line.At(along, 1.25f), 0.3f, Hex(0x4C3D30).Lit(luck.Within(0.2f)), 0.9f);

        // Rails are painted because as a mesh they would be thinner than a pixel from afar, and break into dashes.
        easel.Along(line, 0, (_, station, under) =>
            under.Lit(-0.45f * Band(HalfGauge, 0.3f, station.Away)).Mix(Hex(0xC4C0B8), Band(HalfGauge, 0.14f, station.Away)));
    }

    private void PaintTankTracks(Course trail) => easel.Along(trail, 0.5f, (place, station, under) =>
    {
        var pressed = Band(1.2f, 0.5f, station.Away) * Persistence(trail, place, station) * (0.75f + 0.3f * Clouds(place / 5));
        // Swings between 0.5 and 1 about every 0.42 m (a full turn divided by 15), which reads as
        // the marks of track links.
        var links = 0.75f + 0.25f * MathF.Sin(station.Along * 15);
        return under.Mix(season.Earth.Lit(-0.1f), 0.55f * pressed * links);
    });
}
