namespace Salient.Desktop;

/// <summary>
/// The fine detail that keeps the ground crisp when the camera comes closer than its picture was painted for: grit in the red
/// channel, blades of grass in the green.
/// </summary>
internal static class Grain
{
    /// <summary>How many metres one tile covers.</summary>
    public const float TileSize = 12;

    public const int Side = 512;

    private const int Tufts = 2600, BladesInATuft = 7;

    /// <summary>Grains, crumbs and patches: the side of each layer's cells in texels, and its share.</summary>
    private static readonly (int Cell, float Weight)[] Layers = [(2, 0.45f), (4, 0.35f), (16, 0.2f)];

    /// <summary>From afar the grain would be finer than the pixels, so it is not even sampled.</summary>
    public static float StrengthAt(float pixelsPerMetre) => 0.42f * Maths.SmoothStep(8, 15, pixelsPerMetre);

    public static byte[] Paint()
    {
        var chance = new Random(1);
        var noise = Enumerable.Range(0, Side * Side).Select(_ => chance.NextSingle()).ToArray();
        var grass = GrowGrass(chance);
        var pixels = new byte[Side * Side * 4];
        for (var i = 0; i < noise.Length; i++)
        {
            var grit = 0f;
            foreach (var (cell, weight) in Layers)
                grit += Sample(noise, i % Side, i / Side, cell) * weight;
            (pixels[i * 4], pixels[i * 4 + 1]) =
                ((byte)(255 * grit), (byte)(255 * Maths.Clamp01(0.25f + 0.5f * grit + grass[i])));
        }

        return pixels;
    }

    /// <summary>
    /// Each blade takes as much light from the texels in its shadow as it adds to its own, so the mean stays put.
    /// </summary>
    private static float[] GrowGrass(Random chance)
    {
        var light = new float[Side * Side];
        for (var tuft = 0; tuft < Tufts; tuft++)
        {
            var root = new Vector2(chance.Next(Side), chance.Next(Side)) + new Vector2(Side);
            for (var blade = 0; blade < BladesInATuft; blade++)
            {
                var (sin, cos) = MathF.SinCos(chance.NextSingle() * MathF.Tau);
                var brightness = 0.1f + 0.3f * chance.NextSingle();
                for (var step = chance.Next(4, 10); step > 0; step--)
                {
                    var (x, y) = ((int)(root.X + cos * step), (int)(root.Y + sin * step));
                    light[y % Side * Side + x % Side] += brightness;
                    light[(y - 2) % Side * Side + (x + 2) % Side] -= brightness;
                }
            }
        }

        return light;
    }

    private static float Sample(float[] noise, int x, int y, int cell)
    {
        var (cells, across, down) = (Side / cell, (float)(x % cell) / cell, (float)(y % cell) / cell);
        return Maths.Lerp(Maths.Lerp(At(0, 0), At(1, 0), across), Maths.Lerp(At(0, 1), At(1, 1), across), down);

        float At(int right, int below) => noise[(y / cell + below) % cells * Side + (x / cell + right) % cells];
    }
}
