/*
 * Turns the ground near water and marsh into banks, open water, ice and pools, then adds lilies
 * and bridges. Water and Marsh are run by the easel place by place, and both get their surface
 * from OpenWater or, in winter, from Ice. FordAt makes the water shallower where a ford crosses.
 * Distances such as land.ToWater are read as signed, negative inside the water. PaintLilies and
 * PaintBridge expect the water to be painted already.
 */
using static Salient.Content.Maps.Noise;
using static Salient.Content.Pigment;

namespace Salient.Content.Maps;

internal sealed partial class GroundPainter
{
    private static readonly Vector3 Peat = Hex(0x3D4A3C);

    private Vector3 Water(Vector2 place, Vector3 under)
    {
        // The noise bends the waterline, and everything below uses this one value so that sand,
        // bank and surface bend together.
        var shore = land.ToWater[place] + 0.35f * Clouds(place / 2.2f);
        var beach = 1.1f + 1.5f * Clouds(place / 17);
        var sand = BareEarth(place, 0.2f + 0.6f * Ramp(0, 1.6f, shore));
        var bank = under.Mix(sand,
            (season.IsWinter ? 0.3f : 0.9f) * Ramp(beach + 0.6f, beach - 0.3f, shore + 0.4f * Clouds(place / 0.8f)));
        // From 0.1 upwards the last mix would give the water no weight, so dry places skip its
        // cost.
        if (shore > 0.2f)
            return bank;

        var ford = FordAt(place);
        // A full ford leaves 15% of the depth: 4 m inside the shore gives 4, or 0.6 in a ford,
        // before the noise.
        var depth = (-shore + 1.1f * Clouds(place / 9)) * (1 - 0.85f * ford);
        var surface = season.IsWinter ? Ice(place, depth) : OpenWater(place, depth, bed: BareEarth(place, 0.45f + 0.4f * ford));

        // The bank on the sunny side shades the water under it, and the far one catches a line of light.
        var facing = land.ToWater.SunwardSlope(place);
        surface = surface.Lit(-0.24f * MathF.Max(facing, 0) * Ramp(-2, -0.3f, shore) + 0.2f * Band(-0.18f, 0.2f, shore));
        return bank.Mix(surface, Ramp(0.1f, -0.12f, shore));
    }

    private float FordAt(Vector2 place)
    {
        // Without any ford this stays at the largest value, the ramp gives zero and the depth is
        // left as it was.
        var nearest = float.MaxValue;
        foreach (var crossing in land.Crossings)
            if (crossing.IsFord)
                nearest = MathF.Min(nearest, crossing.Plot.Distance(place));
        return Ramp(3, -2, nearest + 1.5f * Clouds(place / 3));
    }

    private Vector3 OpenWater(Vector2 place, float depth, Vector3 bed)
    {
        // Mixed from the bottom up. The bed shows through thin water, is hidden by the shallows
        // from a depth of 1.8, and the deep colour takes over between 0.4 and 6.
        var colour = bed.Lit(0.16f * Lumps(place / 0.7f))
            .Mix(season.Shallows, 0.3f + 0.7f * Ramp(-0.2f, 1.8f, depth))
            .Mix(season.Deeps, Ramp(0.4f, 6, depth));
        // Dividing X by more than Y stretches the ripples sideways.
        var ripples = Lumps(new Vector2(place.X / 3.2f, place.Y / 1.3f));
        var breeze = Ramp(-0.3f, 0.7f, Clouds(place / 21));
        return colour.Mix(Hex(0x9DB9C2), 0.14f * breeze + 0.3f * breeze * Ramp(0.55f, 1.2f, ripples)).Lit(0.035f * ripples);
    }

    /// <summary>Shelves of ice along the banks, and black water where the current keeps a lead open.</summary>
    private Vector3 Ice(Vector2 place, float depth)
    {
        // A thin band around the zero line of the noise makes narrow, winding cracks.
        var cracks = Band(0, 0.035f, Clouds(place / 8));
        var ice = season.Shallows.Lit(-0.14f * Ramp(0.5f, 3.5f, depth) + 0.16f * cracks)
            .Mix(season.Grass, 0.85f * Ramp(0, 0.8f, Clouds(place / 3.5f) + 0.6f - 0.4f * depth));
        // Positive means open water. Before the noise that begins at depth 3, so depth 2 stays ice
        // and depth 4 is black water.
        var lead = depth - 3 + 0.8f * Clouds(place / 2.5f);
        var water = season.Deeps.Lit(0.08f * Lumps(place / 2)).Mix(season.Shallows, 0.3f * Ramp(1, 0, lead));
        return ice.Lit(0.12f * Band(-0.15f, 0.25f, lead)).Mix(water, Ramp(0, 0.12f, lead));
    }

    private void PaintLilies()
    {
        // Keeps places in the water between 1 and 4 m from the shore. In winter the filter lets
        // nothing through.
        foreach (var place in luck.Scatter(land.Extent, 0.8f)
            .Where(place => !season.IsWinter && land.ToWater[place] is > -4 and < -1))
            if (Smooth(place / 7) + luck.Within(0.35f) > 0.5f && land.ToRoads[place] > 6)
                PaintPebble(place, luck.Between(0.14f, 0.3f), season.Grass.Mix(season.Lush, luck.Between(0, 0.7f)));
    }

    private void PaintBridge(Crossing bridge)
    {
        const float Clearance = 3.2f, Plank = 0.42f;
        var deck = bridge.Plot;
        easel.Cover(deck.Extent.Grown(4), (place, under) =>
        {
            var local = deck.Local(place);
            // Floor, not a cast, keeps the planks even across the middle: -0.1 falls in plank -1,
            // while 1.0 falls in plank 2, 0.16 past its seam.
            var plank = MathF.Floor(local.Y / Plank);
            var top = bridge.Surface == Surface.Cobbles
                ? Setts(place, local / 0.5f, Hex(0x8F8A7F), snowed: -0.2f)
                : Hex(0x88765C).Lit(0.16f * Smooth(plank, local.X / 9) - 0.35f * Band(0, 0.12f, local.Y - plank * Plank));
            var tracked = Band(2.2f, 1.9f, MathF.Abs(local.X)) * Ramp(-0.8f, 0.8f, Clouds(place / 2.5f));
            var drifted = season.IsWinter ? Ramp(2.5f, 5.5f, MathF.Abs(local.X) + 2 * Clouds(place / 2)) : 0;
            // The deck's height above what lies below: 3.2 m over water, shrinking to nothing 3 m
            // inland. The shadow therefore parts from the deck in midstream and meets it on the
            // banks.
            var drop = Clearance * Ramp(3, -1, land.ToWater[place]);
            return under.Lit(-0.4f * Ramp(0.3f, -0.3f, deck.Distance(place - Compass.Shadow * drop)))
                .Mix(top.Mix(season.Dust, 0.5f * tracked).Mix(season.Grass, drifted), Ramp(0.06f, -0.06f, deck.Distance(place)));
        });
    }

    private Vector3 Marsh(Vector2 place, Vector3 under)
    {
        // The second factor keeps the marsh off the roads, even where they cross it.
        var sodden = Ramp(3, -4, land.ToMarsh[place]) * Ramp(0.5f, 4, land.ToRoads[place]);
        var sedge = season.IsWinter ? season.Lush.Mix(Hex(0xB0A88F),
            Ramp(-0.3f, 0.6f, Clouds(place / 3))) : season.Lush.Mix(Hex(0x7B7440), Ramp(-0.4f, 0.5f, Clouds(place / 4)));
        // Water stands where this is positive. Ground that is not sodden loses up to 1.6, which
        // keeps pools inside the marsh.
        var pool = Clouds(place / 8) + 0.2f * Clouds(place / 1.4f) - 1.6f * (1 - sodden) + 0.08f;
        var water = season.IsWinter ? Ice(place, 1 + pool * 3) : OpenWater(place, 1.2f + pool * 6, season.Earth).Mix(Peat, 0.5f);
        return under.Mix(sedge.Lit(0.13f * Lumps(place / 1.1f)), 0.75f * sodden)
            .Lit(-0.22f * Band(0, 0.16f, pool))
            .Mix(water, Ramp(0, 0.06f, pool));
    }
}
