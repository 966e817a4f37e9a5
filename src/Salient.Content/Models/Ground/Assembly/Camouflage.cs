using SkiaSharp;

namespace Salient.Content.Models;

/// <summary>A tiling picture of paint: a ground colour under coats that are sprayed or brushed on in patches.</summary>
internal sealed record Camouflage(uint Ground, params Camouflage.Coat[] Coats)
{
    /// <summary>The metres of a hull that one picture covers.</summary>
    public const double Tile = 7;

    private const int Size = 256;
    private const int WaveCount = 28;

    /// <param name="Cover">Roughly the share of the surface that it covers.</param>
    /// <param name="Patches">How many patches fit across the picture.</param>
    /// <param name="Softness">How far the edges are feathered: near 0 for a brush, 0.3 for a spray gun.</param>
    /// <param name="Stretch">Above 1, patches are drawn out into bands across the hull.</param>
    public sealed record Coat(uint Colour, float Cover, int Patches, float Softness = 0.15f, float Stretch = 1);

    public Texture Paint(string name)
    {
        var coats = Coats.Select((coat, i) => (Coat: coat, Waves: Waves(coat, seed: i + 3))).ToArray();
        using var bitmap = new SKBitmap(Size, Size);
        bitmap.Pixels = [.. Enumerable.Range(0, Size * Size)
            .Select(pixel => ColourAt(new Vector2(pixel % Size, pixel / Size) / Size).ToSkia())];
        var texture = bitmap.ToPng(name);
        texture.Repeats = true;
        return texture;

        Color ColourAt(Vector2 place) => coats.Aggregate(Color.Hex(Ground), (under, layer) =>
        {
            var sum = layer.Waves.Sum(wave => MathF.Sin(MathF.Tau * (Vector2.Dot(wave.Crests, place) + wave.Phase)));
            var swell = sum / MathF.Sqrt(WaveCount / 2f);
            var threshold = 3 * (0.5f - layer.Coat.Cover);
            return Color.Lerp(under, Color.Hex(layer.Coat.Colour), 0.5f + (swell - threshold) / (2 * layer.Coat.Softness));
        });
    }

    /// <summary>Waves with a whole number of crests across the picture add up to a noise that tiles.</summary>
    private static (Vector2 Crests, float Phase)[] Waves(Coat coat, int seed)
    {
        var dice = new Random(seed);
        return [.. Enumerable.Range(0, WaveCount).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * dice.NextSingle());
            var count = coat.Patches * (i % 5 == 0 ? 2.2f : 0.6f + 0.7f * dice.NextSingle());
            var skew = (1 - 1 / coat.Stretch) * sin / 2;
            return (Vector2.Round(new Vector2(cos / coat.Stretch + skew, sin) * count), dice.NextSingle());
        })];
    }
}
