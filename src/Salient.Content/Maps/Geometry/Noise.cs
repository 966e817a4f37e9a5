namespace Salient.Content.Maps;

/// <summary>Repeatable noise between about -1 and 1. Divide a place by the size of the blotches wanted.</summary>
internal static class Noise
{
    private const int Side = 512;
    private const int CloudSize = 32;

    private static readonly float[] Specks = MakeSpecks();
    private static readonly float[] Cloudscape = MakeClouds();

    /// <summary>Soft blotches of one size.</summary>
    public static float Smooth(Vector2 place) => Sample(Specks, place, Side - 1, eased: true);

    public static float Smooth(float x, float y) => Smooth(new Vector2(x, y));

    /// <summary>Blotches with ever finer blotches on them.</summary>
    public static float Clouds(Vector2 place) => Sample(Cloudscape, Askew(place) * CloudSize, Side - 1, eased: false);

    /// <summary>The light and shade on a lumpy surface under the map's sun.</summary>
    public static float Lumps(Vector2 place) => 2.2f * (Clouds(place) - Clouds(place + Compass.Sunward * 0.12f));

    /// <summary>
    /// 0 up to <paramref name="from"/>, 1 from <paramref name="to"/> on, eased between. Either may be the larger.
    /// </summary>
    public static float Ramp(float from, float to, float value) => Maths.SmoothStep(from, to, value);

    /// <summary>1 at <paramref name="centre"/>, easing to 0 at <paramref name="reach"/> to either side.</summary>
    public static float Band(float centre, float reach, float value) => Ramp(reach, 0, MathF.Abs(value - centre));

    private static float Ease(float t) => t * t * (3 - 2 * t);

    // Turned off the axes, so that the lattice under the noise does not line up with the screen.
    private static Vector2 Askew(Vector2 place) => new(0.8f * place.X + 0.6f * place.Y, 0.8f * place.Y - 0.6f * place.X);

    private static float Sample(float[] table, Vector2 place, int wrap, bool eased)
    {
        float left = MathF.Floor(place.X), bottom = MathF.Floor(place.Y);
        float u = place.X - left, v = place.Y - bottom;
        if (eased)
            (u, v) = (Ease(u), Ease(v));

        int x0 = (int)left & wrap, x1 = (x0 + 1) & wrap;
        int row0 = ((int)bottom & wrap) * Side, row1 = (((int)bottom + 1) & wrap) * Side;
        return float.Lerp(float.Lerp(table[row0 + x0], table[row0 + x1], u),
            float.Lerp(table[row1 + x0], table[row1 + x1], u), v);
    }

    private static float[] MakeSpecks()
    {
        var luck = new Luck(1943);
        return [.. Enumerable.Range(0, Side * Side).Select(_ => luck.Within(1))];
    }

    private static float[] MakeClouds()
    {
        var clouds = new float[Side * Side];
        for (var (size, weight) = (CloudSize, 0.75f); size >= 2; (size, weight) = (size / 2, weight * 0.58f))
            for (var i = 0; i < clouds.Length; i++)
            {
                var place = new Vector2(i % Side, i / Side) / size + new Vector2(0.37f, 0.61f) * size;
                clouds[i] += weight * Sample(Specks, place, Side / size - 1, eased: true);
            }

        return clouds;
    }
}
