using SkiaSharp;
using static Salient.Content.Pigment;
using static Salient.Engine.Maths;

namespace Salient.Content.Pictures;

// Its other parts: Backdrop.Foreground.cs, Backdrop.Plain.cs, Backdrop.Sky.cs.
/// <summary>
/// The painting behind the entry screen and the lobby: evening over the front, seen from a ridge. Light, air and land
/// are worked out pixel by pixel; whatever stands on the land is drawn over them, from far to near.
/// </summary>
public static partial class Backdrop
{
    /// <summary>Twice as wide as high, and with nothing that matters near its edges, so any screen can crop it.</summary>
    public const int Width = 2560, Height = 1280;

    private const float Horizon = 770;
    private static readonly Vector2 Sun = new(1730, 690);

    public static SKBitmap Paint()
    {
        var picture = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(picture);
        var dice = new Random(1943);

        Shade(picture, (at, _) => at.Y < Skyline(at.X, Ridges[0]) - 2 ? Sky(at) : Land(at));
        DrawPlain(canvas, dice);
        Shade(picture, UnderSmoke);
        DrawAircraft(canvas);
        DrawForeground(canvas, dice);
        Shade(picture, Finish);
        return picture;
    }

    private static void Shade(SKBitmap picture, Func<Vector2, Vector3, Vector3> shader)
    {
        var pixels = picture.Pixels;
        Parallel.For(0, Height, y =>
        {
            for (var x = 0; x < Width; x++)
            {
                ref var pixel = ref pixels[y * Width + x];
                pixel = shader(new Vector2(x, y), new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255).ToSkia();
            }
        });
        picture.Pixels = pixels;
    }

    /// <summary>Glare that spills over the silhouettes, darkened corners, and a canvas grain that hides banding.</summary>
    private static Vector3 Finish(Vector2 at, Vector3 colour)
    {
        colour += Hex(0xff9a48) * (0.16f * Falloff(Vector2.Distance(at, Sun), 330));
        var offCentre = (at / new Vector2(Width, Height) - new Vector2(0.56f, 0.52f)).LengthSquared();
        var weave = Noise(at.X / 1.4f, at.Y / 4) + Noise(at.X / 4, at.Y / 1.4f) - 1;
        return colour * (1 - 0.85f * offCentre) + new Vector3(weave * 0.013f);
    }

    private static SKPaint Brush(Vector3 colour, float alpha = 1, float width = 0, float blur = 0) => new()
    {
        Color = colour.ToSkia(alpha),
        IsAntialias = true,
        IsStroke = width > 0,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };

    private static Vector3 Mix(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, Math.Clamp(share, 0, 1));

    private static float Falloff(float distance, float reach) => MathF.Exp(-MathF.Abs(distance) / reach);

    private static float Between(this Random dice, float from, float to) => float.Lerp(from, to, dice.NextSingle());

    private static float Hash(int x, int y)
    {
        var bits = (uint)x * 374761393 + (uint)y * 668265263;
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return (bits ^ (bits >> 16)) / (float)uint.MaxValue;
    }

    private static float Noise(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var across = SmoothStep(0, 1, x - column);
        return float.Lerp(
            float.Lerp(Hash(column, row), Hash(column + 1, row), across),
            float.Lerp(Hash(column, row + 1), Hash(column + 1, row + 1), across),
            SmoothStep(0, 1, y - row));
    }

    /// <summary>Noise with ever finer noise on top, between 0 and 1.</summary>
    private static float Billow(float x, float y, int octaves = 6)
    {
        float sum = 0, weight = 0.5f;
        for (var octave = 0; octave < octaves; octave++, weight /= 2)
        {
            sum += weight * Noise(x, y);
            (x, y) = (1.7f * x + 1.1f * y + 17, 1.7f * y - 1.1f * x + 5);
        }

        return sum + weight;
    }
}
