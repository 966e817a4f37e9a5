/*
 * Draws the dark ridge in front of the painting, with a tank, soldiers, wire and grass against the
 * evening sun. Crest gives the height of the ridge for any column, and everything here is placed
 * by it. DrawForeground puts the figures down first, then the earth over their feet, then the
 * grass over the earth. Figures are outlines in path notation that Stamp moves, turns and scales
 * onto the canvas; DrawBacklit calls it twice to add a lit edge.
 */
using SkiaSharp;
using static Salient.Content.Pigment;
using static Salient.Engine.Maths;

namespace Salient.Content.Pictures;

public static partial class Backdrop
{
    // The outlines face left and stand on their origin; a metre is a hundred units.
    private const string Hull =
        "M-300-88-284-100-196-156H128L150-166H214L232-150 296-104 310-90 284-88C300-50 262-30 208 0H-186C-250-34-306-52-282-88Z"
        + "M176-160V-198Q176-204 184-204H254Q262-204 262-198V-166Q262-160 254-160Z";
    private const string Turret =
        "M-150-154-156-166C-182-172-190-206-168-226L-140-242H-52V-262H-44L-40-268H8L14-262V-242H60L92-232 102-184 56-170 50-154Z"
        + "M-170-222-222-218V-214L-500-222V-225H-514V-207H-500V-210L-222-196V-190L-170-184Z"
        + "M12-262 36-304 42-301 20-258ZM-112-240V-256H-98V-240ZM70-236 92-430H93.5L74-236Z";
    /// <summary>
    /// Outlines can be joined like this because each figure starts with an absolute M and ends with
    /// a capital Z, which is also what Stamp splits on.
    /// </summary>
    private const string Tank = Hull + Turret;
    private const string Commander =
        "M-38-264-36-288-52-296-56-304-48-324-58-325V-334H-38C-38-352-10-354-8-334L-6-318-10-314C4-310 6-296 4-264Z";
    private const string Rifleman =
        "M-14-152-16-161H-20C-19-182 9-183 11-160L4-157V-150L12-145 15-149 25-196H28L20-142C34-140 34-112 20-108L17-96 24-58"
        + " 17-56 23-42 40-14 38 0H20L28-10 6-40 2-52H-6L-14-38-18-8-17 0H-39L-31-10-29-42-24-58-19-98-24-112-22-134-10-147Z";
    private const string Scout =
        "M-18-100-20-108H-24C-23-128 5-130 7-107L0-104 2-97C20-92 26-70 26-50L44-24 42 0H-2L-4-26-22-34-22-6-20 0H-44L-37-9"
        + "-38-50-14-56-16-66-30-62-44-74-86-79V-83L-40-82-20-86Z";

    private static readonly Vector3 Silhouette = Hex(0x0d0e0b);
    private static readonly Vector3 RimLight = Hex(0xf2a655);

    /// <summary>The crest that the viewer stands behind. It climbs to the right, to lift the tank against the sun.</summary>
    private static float Crest(float x) =>
        1150 - 236 * SmoothStep(1080, 1960, x) - 70 * SmoothStep(700, 0, x) + 26 * (Billow(x / 210, 2.5f, octaves: 4) - 0.5f);

    /// <summary>
    /// The dice come from Paint and have already served the plain. One more or one fewer throw
    /// changes whatever is drawn after it, here the wire and the grass.
    /// </summary>
    private static void DrawForeground(SKCanvas canvas, Random dice)
    {
        // Nine pixels below the crest, so that the earth drawn later hides the bottom of the
        // tracks.
        DrawTank(canvas, new Vector2(2010, Crest(2010) + 9), 0.8f);
        foreach (var (shape, x) in new[] { (Scout, 1490), (Rifleman, 1590), (Rifleman, 1672), (Rifleman, 2330) })
            DrawBacklit(canvas, shape, new Vector2(x, Crest(x) + 8), 0.8f, tilt: -2);
        DrawWire(canvas, dice);

        using var earth = Brush(Silhouette);
        // One strip per column, from the crest down past the bottom edge, where the canvas clips
        // it.
        for (var x = 0; x < Width; x++)
            canvas.DrawRect(x, Crest(x), 1, Height, earth);
        DrawGrass(canvas, dice);
    }

    private static void Stamp(SKCanvas canvas, string outline, Vector2 at, float scale, SKPaint brush, float tilt = 0)
    {
        canvas.Save();
        // The canvas applies these in reverse: the outline is scaled, then turned about its own
        // origin, then moved, so the origin lands exactly on the given point.
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(tilt);
        canvas.Scale(scale);
        // Figure by figure, or overlapping ones that wind opposite ways would leave holes.
        foreach (var figure in outline.Split('Z', StringSplitOptions.RemoveEmptyEntries))
        {
            // The split took the closing Z away, and the figure needs it back.
            using var path = SKPath.ParseSvgPathData(figure + 'Z');
            canvas.DrawPath(path, brush);
        }

        canvas.Restore();
    }

    private static void DrawBacklit(SKCanvas canvas, string outline, Vector2 at, float scale, float tilt = 0)
    {
        using var rim = Brush(RimLight, 0.85f);
        using var body = Brush(Silhouette);
        // The bright copy is shifted two pixels towards the sun and must come first, so that the
        // dark body leaves only a sliver of it. For the tank, right of the sun and below it, the
        // shift is about 1.5 left and 1.3 up.
        Stamp(canvas, outline, at + Vector2.Normalize(Sun - at) * 2, scale, rim, tilt);
        Stamp(canvas, outline, at, scale, body, tilt);
    }

    private static void DrawTank(SKCanvas canvas, Vector2 at, float scale)
    {
        const string Plates =
            "M-280-98-194-152H126L230-146 288-100ZM-150-170C-176-178-182-206-164-222L-138-237H58L88-228 96-188 54-174Z";
        DrawBacklit(canvas, Commander + Tank, at, scale);

        using var plates = Brush(Silhouette);
        // The gradient points are in outline units, because Stamp transforms the canvas and the
        // shader with it. It ends in the silhouette colour, so the plates fade into the hull
        // below.
        plates.Shader = SKShader.CreateLinearGradient(
            new SKPoint(-120, -260), new SKPoint(-90, -70), [Hex(0x33301d).ToSkia(), Silhouette.ToSkia()],
                SKShaderTileMode.Clamp);
        Stamp(canvas, Plates, at, scale, plates);

        using var glint = Brush(RimLight, 0.1f, width: 2);
        // Drawn straight onto the canvas rather than through Stamp, so each offset has to be
        // scaled by hand.
        canvas.DrawLine(at.X - 284 * scale, at.Y - 92 * scale, at.X + 292 * scale, at.Y - 92 * scale, glint);
        foreach (var axle in new[] { -180, -86, 14, 104, 194 })
        {
            canvas.DrawCircle(at.X + axle * scale, at.Y - 46 * scale, 39 * scale, glint);
            canvas.DrawCircle(at.X + axle * scale, at.Y - 46 * scale, 9 * scale, glint);
        }
    }

    private static void DrawWire(SKCanvas canvas, Random dice)
    {
        const string Post = "M-6 20-5-150 1-158 6-148 7 20Z";
        using var wire = Brush(Silhouette, width: 1.8f);
        // Posts stand at -40, 125, 290 and 455. Each is strung back to the place 165 pixels before
        // it, so the first wires come in from beyond the left edge.
        for (var x = -40; x < 620; x += 165)
        {
            DrawBacklit(canvas, Post, new Vector2(x, Crest(x)), dice.Between(0.85f, 1.05f), tilt: dice.Between(-5, 5));
            foreach (var height in new[] { 45, 85, 120 })
            {
                var (from, to) = (new Vector2(x - 165, Crest(x - 165) - height), new Vector2(x, Crest(x) - height));
                var (sag, last) = (dice.Between(8, 30), from);
                for (var barb = 1; barb <= 11; barb++)
                {
                    // The sine is zero at both posts and largest between them, so the wire hangs
                    // by nearly the full sag at barbs 5 and 6.
                    var next = Vector2.Lerp(from, to, barb / 11f) + new Vector2(0, sag * MathF.Sin(barb / 11f * MathF.PI));
                    canvas.DrawLine(last.X, last.Y, next.X, next.Y, wire);
                    canvas.DrawLine(next.X - 2, next.Y - 4, next.X + 2, next.Y + 4, wire);
                    last = next;
                }
            }
        }
    }

    /// <summary>Blades along the crest catch the last light; those lower down the slope sink into the dark.</summary>
    private static void DrawGrass(SKCanvas canvas, Random dice)
    {
        const string Blade = "M-1.6 0Q-2-24-12-44Q1-26 1.6 0Z";
        const int Blades = 16000;
        for (var blade = 0; blade < Blades; blade++)
        {
            var x = dice.Between(0, Width);
            // The power crowds the blades near the crest: the middle one is only about 83 of the
            // 380 pixels down. Since the distance grows with the index, nearer blades also cover
            // farther ones.
            var down = 380 * MathF.Pow((float)blade / Blades, 2.2f);
            // The fourth power keeps most blades dull, as a throw of 0.5 gives 0.06. The product
            // stays below 0.78, and it shrinks down the slope and away from the sun.
            var glow = MathF.Pow(dice.NextSingle(), 4) * (0.1f + 0.5f * Falloff(down, 60)) * (0.3f + Falloff(x - Sun.X, 600));
            var size = dice.Between(0.25f, 0.9f) * (0.35f + Noise(x / 38, down / 30)) * (1 + down / 170);
            using var brush = Brush(Mix(Silhouette, Hex(0xb98a3c), glow));
            Stamp(canvas, Blade, new Vector2(x, Crest(x) + down + 5), size, brush, tilt: dice.Between(-16, 34));
        }
    }
}
