/*
 * Colours the sky, the smoke of the fires and three aircraft. Sky lays the sun's disc, clouds and
 * shafts of light over ClearSky, which the river also uses for its reflection. UnderSmoke runs as
 * a separate pass once the plain has been drawn, because it tints the finished pixels, trees and
 * houses included. It takes the colour through one fire after another and leaves the column itself
 * to SmokeColumn.
 */
using SkiaSharp;
using static Salient.Content.Pigment;
using static Salient.Engine.Maths;

namespace Salient.Content.Pictures;

public static partial class Backdrop
{
    /// <summary>From the horizon up.</summary>
    private static readonly (float Altitude, Vector3 Colour)[] SkyBands =
    [
        (0, Hex(0xd98a4e)),
        (0.14f, Hex(0xc98f5e)),
        (0.34f, Hex(0x84796a)),
        (0.62f, Hex(0x3d5058)),
        (1, Hex(0x1b2a35)),
    ];

    /// <summary>Where something burns on the plain, and how large its column of smoke is.</summary>
    private static readonly (Vector2 Foot, float Size)[] Fires =
    [
        (new(2440, 812), 0.55f),
        (new(1130, 792), 0.3f),
        (new(930, 806), 0.5f),
        (new(610, 846), 1),
    ];

    private const string Aeroplane =
        "M-50-1C-46-7-30-8-16-8L-10-13 4-13 12-7 38-3 44-16 51-16 53 1 10 5-30 6-48 3Z"
        + "M-22 2-2 2 16 24 7 25ZM-24-5-8-6-20-22-28-22ZM38 0 50 0 58 8 52 8Z";

    private static Vector3 ClearSky(Vector2 at)
    {
        // 0 at the horizon and 1 at the top edge; points below the horizon get the lowest band.
        var altitude = (Horizon - at.Y) / Horizon;
        var colour = SkyBands[0].Colour;
        for (var band = 1; band < SkyBands.Length; band++)
        {
            var (below, above) = (SkyBands[band - 1], SkyBands[band]);
            // Mix clamps the share, so bands already passed apply fully and higher ones not at
            // all. At altitude 0.24 the second band covers fully, the third by half, and the rest
            // leave the colour alone.
            colour = Mix(colour, above.Colour, (altitude - below.Altitude) / (above.Altitude - below.Altitude));
        }

        // Halving the sideways distance makes the glow twice as wide as it is high.
        var fromSun = ((at - Sun) * new Vector2(0.5f, 1)).Length();
        colour *= 0.72f + 0.28f * Falloff(fromSun, 900);
        return colour + Hex(0xffb050) * (0.55f * Falloff(fromSun, 230)) + Hex(0xfff0d0) * (0.4f * Falloff(fromSun, 70));
    }

    private static Vector3 Sky(Vector2 at)
    {
        var fromSun = Vector2.Distance(at, Sun);
        var colour = Mix(ClearSky(at), Hex(0xfffae6), SmoothStep(47, 40, fromSun));

        // A cloud is bright where it thins towards the sun.
        var density = Cloud(at);
        // Compares the density with that of a point some 12 pixels nearer the sun and 9 lower;
        // positive means the cloud thins that way. The added 1 avoids a division by zero at the
        // sun's centre.
        var thinning = density - Cloud(at + (Sun - at) / (fromSun + 1) * 12 + new Vector2(0, 9));
        var warmth = Falloff(fromSun, 820);
        var shade = Mix(Hex(0x1e252d), Hex(0x94603f), warmth * warmth * 1.7f);
        var light = Mix(Hex(0x6d5a55), Hex(0xffbd6e), warmth * 1.45f);
        var cloud = Mix(shade, light, SmoothStep(-0.03f, 0.11f, thinning) * 0.9f + SmoothStep(0.6f, 0.48f, density) * 0.3f);
        colour = Mix(colour, cloud, SmoothStep(0.47f, 0.6f, density) * SmoothStep(0, 150, Horizon - at.Y) * 0.94f);

        // The noise is read by the angle round the sun, so it stays the same along a ray. Taking
        // 0.5 off gives dark shafts as well as bright ones.
        var shaft = Billow(MathF.Atan2(at.X - Sun.X, Sun.Y - at.Y) * 5, 3.5f, octaves: 3) - 0.5f;
        return colour + Hex(0xffc27a) * (0.3f * shaft * Falloff(fromSun, 520) * SmoothStep(50, 260, fromSun));
    }

    /// <summary>The cloud deck, which perspective presses into streaks towards the horizon.</summary>
    private static float Cloud(Vector2 at)
    {
        // Runs from 0.81 at the top edge to about 4.2 at the horizon. The divisor reaches zero
        // near row 955, so this only suits points above the horizon or just under it.
        var distance = 1 / ((Horizon - at.Y) / Horizon + 0.24f);
        var (x, z) = ((at.X - Width / 2f) / 760 * distance + 31.3f, distance * 3.7f + 8);
        var curl = Billow(x * 1.3f, z * 1.3f, octaves: 3);
        return Billow(x + curl * 0.7f, z + curl * 0.4f, octaves: 7) + 0.05f * SmoothStep(500, 0, at.Y);
    }

    private static Vector3 UnderSmoke(Vector2 at, Vector3 colour)
    {
        foreach (var (foot, size) in Fires)
        {
            // Dividing by the size lets one formula serve large and small fires alike; rise is
            // positive above the foot.
            var rise = (foot.Y - at.Y) / size;
            var flame = ((at - foot) / size * new Vector2(0.6f, 1)).Length();
            if (rise > 0)
                colour = SmokeColumn(colour, new Vector2((at.X - foot.X) / size, rise), foot.X, size);
            colour += Hex(0xff6a1c) * (0.5f * Falloff(flame, 30)) + Hex(0xffd27a) * (1.3f * Falloff(flame, 5));
        }

        return colour;
    }

    /// <summary>The column widens as it climbs and leans with the wind; <paramref name="at"/> counts from its foot.</summary>
    private static Vector3 SmokeColumn(Vector3 behind, Vector2 at, float seed, float size)
    {
        var radius = 13 + 0.27f * at.Y;
        // The centre drifts left as it climbs: 300 units up, the radius is 94 and the centre about
        // 98 to the left. The result is 0 there and 1 or -1 at the radius.
        var across = (at.X + 0.012f * MathF.Pow(at.Y, 1.58f)) / radius;
        // Nothing is lost beyond 2: even the densest puff adds just 1.1 to 0.8 - 2, so the
        // thickness would be zero.
        if (MathF.Abs(across) > 2)
            return behind;

        // The logarithm makes the puffs grow in step with the column's width.
        var along = MathF.Log(radius) * 4.6f + seed;
        var puff = Billow(across * 1.3f + seed, along);
        var facing = puff - Billow(across * 1.3f + seed + 0.16f, along - 0.08f);
        // The smoke sets in over the first 8 units and thins out between 150 and 950.
        var thickness = SmoothStep(0, 0.4f, 0.8f - MathF.Abs(across) + (puff - 0.5f) * 2.2f)
            * SmoothStep(950, 150, at.Y) * SmoothStep(0, 8, at.Y);
        var smoke = Mix(Hex(0x1a191b), Hex(0x7a5138), SmoothStep(-0.04f, 0.2f, facing) * (0.45f + 0.35f * across));
        return Mix(behind, smoke, thickness * (0.5f + 0.45f * size));
    }

    private static void DrawAircraft(SKCanvas canvas)
    {
        using var brush = Brush(Hex(0x2a2220), 0.9f);
        // Paint calls this after the smoke pass, so the aircraft lie over any smoke.
        foreach (var (x, y, scale) in new[] { (1905, 455, 0.62f), (2010, 420, 0.52f), (2075, 478, 0.44f) })
            Stamp(canvas, Aeroplane, new Vector2(x, y), scale, brush, tilt: -7);
    }
}
