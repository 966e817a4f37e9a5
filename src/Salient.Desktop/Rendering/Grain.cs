namespace Salient.Desktop;

/// <summary>The fine noise that keeps the ground crisp when the camera comes closer than its picture was painted for.</summary>
internal static class Grain
{
    /// <summary>How many metres one tile covers.</summary>
    public const float TileSize = 12;

    private const int Side = 256;

    /// <summary>Tufts, clumps and patches: the side of each layer's cells in texels, and its share.</summary>
    private static readonly (int Cell, float Weight)[] Layers = [(1, 0.45f), (2, 0.35f), (8, 0.2f)];

    /// <summary>From afar the grain would be finer than the pixels, so it is not even sampled.</summary>
    public static float StrengthAt(float pixelsPerMetre) => 0.42f * Maths.SmoothStep(7, 16, pixelsPerMetre);

    public static GpuTexture Create(Gpu gpu)
    {
        var chance = new Random(1);
        var noise = Enumerable.Range(0, Side * Side).Select(_ => chance.NextSingle()).ToArray();
        var pixels = new byte[Side * Side * 4];
        for (var i = 0; i < noise.Length; i++)
            pixels[i * 4] = (byte)(255 * Layers.Sum(layer => Sample(noise, i % Side, i / Side, layer.Cell) * layer.Weight));
        return new GpuTexture(gpu.Gl, Side, Side, pixels, repeats: true);
    }

    private static float Sample(float[] noise, int x, int y, int cell)
    {
        var (cells, across, down) = (Side / cell, (float)(x % cell) / cell, (float)(y % cell) / cell);
        return Maths.Lerp(Maths.Lerp(At(0, 0), At(1, 0), across), Maths.Lerp(At(0, 1), At(1, 1), across), down);

        float At(int right, int below) => noise[(y / cell + below) % cells * Side + (x / cell + right) % cells];
    }
}
