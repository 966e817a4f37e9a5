/*
 * Draws the particle pictures by calculation, with no image files. Steps makes one sheet per
 * picture; Sheet visits each pixel of each frame and asks a shading method, such as Billow or
 * Comet, for its colour. The shading works from the place in the frame and a noise function that
 * Sheet makes anew for each frame. Seeds depend only on the frame number, so the frames of a sheet
 * differ from each other but come out the same on each run.
 */
using SkiaSharp;

namespace Salient.Content.Effects;

/// <summary>The few pictures that every effect is made of. Most are grey, for the particles to colour.</summary>
public sealed class EffectPictures : IContentSet
{
    /// <summary>
    /// EffectKit links its materials to the sheets by these names.
    /// </summary>
    public const string Puff = "fxPuff", Flame = "fxFlame", Flash = "fxFlash", Streak = "fxStreak", Clod = "fxClod",
        Scorch = "fxScorch", Ring = "fxRing";

    private const int FrameSize = 96;
    private const int NoiseSize = 256;

    /// <summary>The colour at a place of a frame that runs from -1 to 1, given smooth noise between about -1 and 1.</summary>
    private delegate Color Shading(Vector2 place, Func<Vector2, float> noise);

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Effect pictures", output =>
        {
            // The number is the frames along one side, so 3 makes nine variants and 1 a single
            // picture.
            output.Add(Pack.Sprites, Sheet(Puff, 3, Billow));
            output.Add(Pack.Sprites, Sheet(Flame, 3, Tongue));
            output.Add(Pack.Sprites, Sheet(Flash, 2, Star));
            output.Add(Pack.Sprites, Sheet(Clod, 2, Spatter));
            output.Add(Pack.Sprites, Sheet(Scorch, 2, Burn));
            output.Add(Pack.Sprites, Sheet(Streak, 1, Comet));
            output.Add(Pack.Sprites, Sheet(Ring, 1, Wave));
        }) { CachedBy = ["Effects/EffectPictures.cs", "Pictures/Picture.cs"] },
    ];

    private static Color Billow(Vector2 place, Func<Vector2, float> noise)
    {
        // Thinner smoke towards the north-west means that this spot faces the sun.
        var sunward = new Vector2(-0.14f, -0.14f);
        // Compares this spot with one nearer the sun. Leaving noise aside, (-0.5, -0.5) gets about
        // 0.91 and (0.5, 0.5) about 0.69, which makes the puff look round.
        var light = Math.Clamp(0.8f + 0.55f * (Density(place) - Density(place + sunward)), 0.5f, 1);
        return new Color(light, light, light, Maths.SmoothStep(0.05f, 0.75f, Density(place)) * Within(place));

        float Density(Vector2 at) => 0.95f - at.Length() + 0.42f * noise(at);
    }

    private static Color Tongue(Vector2 place, Func<Vector2, float> noise)
    {
        // Opacity is full from a heat of 0.45 but white needs 0.8, so the core is pale and the rim
        // orange.
        var heat = 0.9f - place.Length() + 0.55f * noise(place * 1.3f);
        var tint = Color.Lerp(new Color(0.95f, 0.42f, 0.2f), Color.White, Maths.SmoothStep(0.15f, 0.8f, heat));
        return tint with { A = Maths.SmoothStep(0.05f, 0.45f, heat) * Within(place) };
    }

    private static Color Star(Vector2 place, Func<Vector2, float> noise)
    {
        // Noise is read by direction alone, so the reach is constant along each ray and the
        // outline forms spikes.
        var reach = 0.72f + 0.35f * noise(place.Normalized * 0.7f);
        // Noise can fall to -1.6, which would give a reach of 0.16; the floor of 0.3 keeps such a
        // ray from shrinking to almost nothing.
        var glow = MathF.Pow(Maths.Clamp01(1 - place.Length() / MathF.Max(reach, 0.3f)), 1.4f);
        return Color.White with { A = Maths.Clamp01(1.3f * glow + 0.3f * (1 - place.Length())) * Within(place) };
    }

    /// <summary>
    /// The noise needed to show rises with distance, from -0.2 at the middle to 0.4 at the rim, so
    /// clumps get sparser outwards.
    /// </summary>
    private static Color Spatter(Vector2 place, Func<Vector2, float> noise) =>
        Color.White.Shaded(0.85f + 0.3f * noise(place)) with
        {
            A = Maths.SmoothStep(0, 0.12f, noise(place * 3.2f) + 0.2f - 0.6f * place.Length()) * Within(place),
        };

    private static Color Burn(Vector2 place, Func<Vector2, float> noise) => Color.White with
    {
        A = Maths.SmoothStep(0, 0.7f, 0.8f - place.Length() + 0.16f * noise(place.Normalized * 1.2f) + 0.2f * noise(place * 2))
            * Within(place),
    };

    /// <summary>The head is at the top.</summary>
    private static Color Comet(Vector2 place, Func<Vector2, float> noise)
    {
        // Y grows downwards. The first factor falls from 1 at -0.75 to 0 at the bottom, and the
        // second cuts the head off softly above -0.85. With the narrowing below, this clears the
        // frame's edges without Within.
        var body = Maths.SmoothStep(1, -0.75f, place.Y) * Maths.SmoothStep(-1, -0.85f, place.Y);
        var across = Maths.Clamp01(1 - MathF.Abs(place.X) / (0.35f + 0.65f * body));
        var tint = Color.Lerp(new Color(1, 0.7f, 0.4f), Color.White, across * body * 1.4f);
        return tint with { A = Maths.Clamp01(1.7f * across) * body };
    }

    /// <summary>
    /// The outward rise and the fade in Within overlap around 0.8 to 0.86, and that leaves a ring
    /// with a hollow middle.
    /// </summary>
    private static Color Wave(Vector2 place, Func<Vector2, float> noise) => Color.White with
    {
        A = Maths.SmoothStep(0.4f, 0.86f, place.Length()) * Within(place) * Maths.Clamp01(0.7f + 0.6f * noise(place * 2)),
    };

    /// <summary>Fades out before the frame's edge, whatever the noise does.</summary>
    private static float Within(Vector2 place) => Maths.SmoothStep(0.98f, 0.8f, place.Length());

    private static Texture Sheet(string name, int side, Shading shading)
    {
        using var sheet = new SKBitmap(side * FrameSize, side * FrameSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        for (var frame = 0; frame < side * side; frame++)
        {
            var noise = Noise(seed: 3 + 7 * frame);
            for (var pixel = 0; pixel < FrameSize * FrameSize; pixel++)
            {
                var (y, x) = Math.DivRem(pixel, FrameSize);
                // Takes the pixel's centre, so places run from about -0.99 to 0.99 and never hit
                // zero, which Star and Burn could not turn into a direction.
                var place = new Vector2(x + 0.5f, y + 0.5f) * 2 / FrameSize - Vector2.One;
                // Frames fill the sheet row by row with no gap: with side 3, frame 5 starts at
                // (192, 96). Shadings must therefore fade out inside their own frame.
                sheet.SetPixel(frame % side * FrameSize + x, frame / side * FrameSize + y, shading(place, noise).ToSkia());
            }
        }

        var texture = sheet.ToPng(name);
        (texture.Columns, texture.Rows, texture.StacksFrames) = (side, side, true);
        return texture;
    }

    private static Func<Vector2, float> Noise(int seed)
    {
        // The widest reading, Spatter's at 3.2, lands 122 pixels from the middle of 128. Beyond
        // about 3.3 the clamp below would smear the border pixels.
        const float pixelsPerUnit = 38;
        using var paint = new SKPaint { Shader = SKShader.CreatePerlinNoiseFractalNoise(0.04f, 0.04f, 3, seed) };
        using var bitmap = Picture.Paint(NoiseSize, NoiseSize, canvas => canvas.DrawPaint(paint));
        // The returned function keeps only this array, so the bitmap and the paint can be disposed
        // of here.
        var pixels = bitmap.Pixels;
        return place =>
        {
            var at = Vector2.Clamp(place * pixelsPerUnit + new Vector2(NoiseSize / 2), Vector2.Zero, new Vector2(NoiseSize - 1));
            // An alpha of 128 gives 0, 208 gives 1 and 48 gives -1; the extremes reach about 1.6
            // either way.
            return (pixels[(int)at.Y * NoiseSize + (int)at.X].Alpha - 128) / 80f;
        };
    }
}
