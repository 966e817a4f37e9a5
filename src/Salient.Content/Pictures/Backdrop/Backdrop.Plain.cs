/*
 * Makes the plain between the far hills and the viewer's ridge, in two stages. Land colours single
 * pixels: OnPlain turns a pixel into a spot on the ground, and FromRiver decides whether that spot
 * shows Field or Water. DrawPlain then puts trees, buildings and tanks on top, and asks the same
 * two methods where trees may grow, so that they keep off the painted river. Nearness sizes these
 * things to match the perspective, and Hazed fades them with distance.
 */
using SkiaSharp;
using static Salient.Content.Pigment;
using static Salient.Engine.Maths;

namespace Salient.Content.Pictures;

public static partial class Backdrop
{
    /// <summary>The hills that close the plain, the farthest first.</summary>
    private static readonly Ridge[] Ridges = [new(Horizon - 4, 62, 0.16f), new(Horizon + 8, 40, 0.3f)];

    private static readonly Vector3[] Crops = [Hex(0x8a6c2c), Hex(0x3f4522), Hex(0x5d5326), Hex(0x2f3820), Hex(0x46331f)];
    private static readonly Vector3 Shadow = Hex(0x131610);

    private const string Cottage = "M-20 0V-11H-24L-13-25H6V-30H10V-25H13L24-11H20V0Z";
    private const string Ruin = "M-20 0V-13L-15-17-12-9-4-7V-31H1V-10L9-6 14-14 19-11V0Z";
    private const string Church =
        "M-42 0V-24L-36-30V-58H-38L-29-88-20-58H-22V-28H-12V-40L0-48V-62C-9-72 5-78 8-88V-93H5V-95H8V-100H10V-95H13V-93H10"
        + "V-88C13-78 27-72 18-62V-48L30-40V-22L42-17V0Z";

    private readonly record struct Ridge(float Foot, float Height, float Darkness);

    /// <summary>
    /// Rows count downwards, so subtracting raises the hill. The height also picks the row of the
    /// noise, which gives each ridge its own outline. A ridge of 62 stays between about 74 above
    /// its foot and 19 below it.
    /// </summary>
    private static float Skyline(float x, Ridge ridge) =>
        ridge.Foot - ridge.Height * (Billow(x / 520, ridge.Height) * 1.5f - 0.3f);

    /// <summary>The colour of the air at the horizon, which all that is far away takes on.</summary>
    private static Vector3 Haze(float x) => Mix(Hex(0x57504c), Hex(0xf0a95c), Falloff(x - Sun.X, 760) * 1.05f);

    /// <summary>
    /// At the horizon 78 per cent of the colour is haze; 105 pixels from it, about 29.
    /// </summary>
    private static Vector3 Hazed(Vector3 colour, Vector2 at) => Mix(colour, Haze(at.X), 0.78f * Falloff(at.Y - Horizon, 105));

    /// <summary>The point of the plain that a pixel shows: sideways, and away from the eye.</summary>
    private static Vector2 OnPlain(Vector2 at)
    {
        var below = MathF.Max(at.Y - Horizon, 0);
        var swell = (Noise(at.X / 520, below / 130) - 0.5f) * below * 0.3f;
        // The 26 keeps the distance finite: about 19 at the horizon, and near 0.93 at the bottom
        // edge. The swell is at most 15 per cent of the rows below the horizon, so the divisor
        // stays positive, as the logarithm in FromRiver needs.
        var distance = 500 / (below + swell + 26);
        return new Vector2((at.X - Width / 2f) / 900 * distance, distance);
    }

    /// <summary>Negative on the water.</summary>
    private static float FromRiver(Vector2 spot)
    {
        // Through the logarithm each bend is about three times as long as the one before it, so
        // perspective does not squeeze the far ones away.
        var bend = MathF.Sin(MathF.Log(spot.Y) * 5.6f + 0.6f);
        var course = (0.3f + 0.2f * bend) * spot.Y - 0.85f;
        // Half the width is 0.2 and grows slowly with distance; the noise frays the banks by up to
        // 0.08.
        return MathF.Abs(spot.X - course) - 0.2f - 0.012f * spot.Y + (Billow(spot.X * 5, spot.Y * 5, octaves: 4) - 0.5f) * 0.16f;
    }

    private static Vector3 Land(Vector2 at)
    {
        var colour = at.Y < Horizon ? Sky(at) : Haze(at.X);
        // The share is the number of pixels below the skyline, which Mix clamps: nothing changes
        // above it, and one pixel down the ridge covers fully. The nearer ridge must therefore
        // come last.
        foreach (var ridge in Ridges)
            colour = Mix(colour, Mix(Haze(at.X), Hex(0x2b2a30), ridge.Darkness), at.Y - Skyline(at.X, ridge));
        if (at.Y < Horizon)
            return colour;

        var spot = OnPlain(at);
        var river = FromRiver(spot);
        // At the water's edge only a quarter of the field shows through the shadow, which draws a
        // dark bank.
        var ground = Hazed(Mix(Shadow, Field(spot, at), 0.25f + SmoothStep(0, 0.14f, river)), at);
        if (river < 0)
            ground = Mix(ground, Water(at), SmoothStep(0, -0.03f, river));
        // Fades the ground in over 16 rows, so that the hills have no hard lower edge.
        return Mix(colour, ground, SmoothStep(0, 16, at.Y - Horizon));
    }

    private static Vector3 Field(Vector2 spot, Vector2 at)
    {
        var plot = new Vector2(spot.X * 0.9f + spot.Y * 0.5f, spot.Y * 1.5f - spot.X * 0.55f);
        var row = (int)MathF.Floor(plot.Y);
        // Each row of plots is shifted by its own hash, so that field borders do not line up. Hash
        // can return exactly 1, and the 0.001 then keeps the index at 4 instead of 5.
        var crop = Crops[(int)(Hash((int)MathF.Floor(plot.X + Hash(row, 7)), row) * (Crops.Length - 0.001f))];
        var furrows = MathF.Sin(plot.X * 130) * 0.1f * SmoothStep(5, 2, spot.Y);
        var mottle = 0.35f + 1.2f * Billow(spot.X * 4, spot.Y * 5, octaves: 7);
        var sunlight = 0.5f + 0.85f * Falloff(at.X - Sun.X, 900);
        return crop * ((mottle + furrows) * sunlight);
    }

    private static Vector3 Water(Vector2 at)
    {
        var ripple = Billow(at.X / 46, at.Y / 2.4f, octaves: 3);
        // Each row down looks 0.55 rows higher in the sky: row 870 mirrors row 675, give or take
        // 45 for the ripple. ClearSky leaves clouds and the sun's disc out of the reflection.
        var mirrored = new Vector2(at.X, Horizon - 40 - (at.Y - Horizon) * 0.55f + (ripple - 0.5f) * 90);
        return ClearSky(mirrored) * (0.72f + 0.36f * ripple);
    }

    /// <summary>Woods, a village and an advancing column, each drawn over whatever lies behind it.</summary>
    private static void DrawPlain(SKCanvas canvas, Random dice)
    {
        var things = new List<(Vector2 At, Action<Vector2> Draw)>();
        for (var tries = 0; tries < 26000; tries++)
        {
            // The power gathers the tries near the horizon, where the plain is most foreshortened:
            // a throw of 0.5 lands 53 rows below it.
            var at = new Vector2(dice.Between(0, Width), Horizon + 12 + 250 * MathF.Pow(dice.NextSingle(), 2.6f));
            var spot = OnPlain(at);
            var wooded = Billow(spot.X * 0.9f + 4, spot.Y * 1.7f, octaves: 3) > 0.665f;
            // Trees stand more than 0.04 from the water, either in a wood or, one time in seven,
            // close along the bank. The dice are thrown only when that second case is reached.
            if (FromRiver(spot) is > 0.04f and var bank && (wooded || (bank < 0.12f && dice.Next(7) == 0)))
                things.Add((at, foot => DrawTree(canvas, foot, dice)));
        }

        things.Add((new Vector2(1010, 842), foot => DrawDistant(canvas, Church, foot, 1.15f)));
        for (var house = 0; house < 24; house++)
        {
            var at = new Vector2(560 + house * 27 + dice.Between(-10, 10), dice.Between(832, 866));
            var shape = house < 8 ? Ruin : Cottage;
            things.Add((at, foot => DrawDistant(canvas, shape, foot, 0.72f)));
        }

        foreach (var (x, y) in new[] { (660, 925), (840, 900), (500, 912), (1010, 888), (720, 1015), (1400, 945) })
            things.Add((new Vector2(x, y), foot => DrawAdvancingTank(canvas, foot, dice)));

        // Lower on the canvas is nearer, so sorting by row lets near things cover far ones. Trees
        // and tanks throw their dice only now, so this order also shapes them.
        foreach (var (at, draw) in things.OrderBy(thing => thing.At.Y))
            draw(at);
    }

    /// <summary>
    /// The inverse of the distance in OnPlain, without its swell. It is 1 at row 844, where sizes
    /// are plain pixels.
    /// </summary>
    private static float Nearness(Vector2 at) => (at.Y - Horizon + 26) / 100;

    private static void DrawDistant(SKCanvas canvas, string shape, Vector2 at, float size)
    {
        using var brush = Brush(Hazed(Shadow, at) * 0.82f);
        Stamp(canvas, shape, at, size * Nearness(at), brush);
    }

    private static void DrawTree(SKCanvas canvas, Vector2 foot, Random dice)
    {
        var isPoplar = dice.Next(9) == 0;
        var height = Nearness(foot) * dice.Between(11, 19) * (isPoplar ? 1.9f : 1);
        var spread = height * (isPoplar ? 0.1f : 0.45f);
        using var shadow = Brush(Shadow, 0.12f);
        using var leaves = Brush(Hazed(Shadow * dice.Between(1, 1.7f), foot));
        using var sunlit = Brush(Hazed(Hex(0x6b5a26), foot), 0.55f);

        // The shadow falls away from the sun, and farther the more the tree stands to one side of
        // it.
        canvas.DrawOval(foot.X + (foot.X - Sun.X) * height / 1100, foot.Y + height * 0.08f, height, height * 0.16f, shadow);
        for (var dab = 0; dab < 40; dab++)
        {
            var up = dice.NextSingle();
            var x = foot.X + dice.Between(-spread, spread) * MathF.Sqrt(1 - up * up);
            var y = foot.Y - up * height;
            var radius = Nearness(foot) * dice.Between(1.1f, 2.4f);
            // The lit dab goes under the dark one and peeks out towards the sun; only the upper
            // part of the crown gets any.
            if (up > 0.55f)
                canvas.DrawCircle(x + MathF.Sign(Sun.X - x) * radius * 0.3f, y - radius * 0.3f, radius, sunlit);
            canvas.DrawCircle(x, y, radius, leaves);
        }
    }

    private static void DrawAdvancingTank(SKCanvas canvas, Vector2 at, Random dice)
    {
        var scale = Nearness(at);
        // The haze is taken 420 pixels to the right, closer to the sun for the tanks placed here,
        // so the dust is brighter than the air around it.
        using var dust = Brush(Haze(at.X + 420), 0.085f, blur: 4 * scale);
        for (var puff = 0; puff < 46; puff++)
        {
            var radius = (3 + puff * 0.17f) * scale * dice.Between(0.6f, 1.3f);
            // Faint puffs trail off to the right, behind a tank that faces left, and thicken where
            // they overlap.
            canvas.DrawOval(at.X + (10 + puff * 1.7f) * scale, at.Y - radius * 0.7f, radius * 1.5f, radius, dust);
        }

        DrawDistant(canvas, Tank, at, 0.058f);
    }
}
