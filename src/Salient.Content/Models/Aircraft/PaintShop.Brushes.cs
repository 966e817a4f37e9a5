/*
 * Lays the camouflage and mottling, and turns outlines in metres into filled or stroked paths for
 * the rest of the paint shop. Everything ends in Fill or Stroke, which draw on the shared canvas,
 * so they work only once Paint has set it. Between takes the next number from the shared random
 * source, so adding, dropping or reordering a call changes every pattern painted after it.
 */
using SkiaSharp;

namespace Salient.Content.Models.Aircraft;

internal sealed partial class PaintShop
{
    private static (double X, double Z)[] Box(double left, double front, double right, double back) =>
        [(left, front), (right, front), (right, back), (left, back)];

    /// <summary>
    /// The blur is in metres like the outlines, as the canvas scales it too; zero leaves the edge
    /// sharp.
    /// </summary>
    private static SKPaint Brush(uint colour, double opacity, double blur) => new()
    {
        Color = Color.Hex(colour, (float)opacity).ToSkia(),
        IsAntialias = true,
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, (float)blur) : null,
    };

    /// <summary>
    /// The caller owns the path and must dispose of it.
    /// </summary>
    private static SKPath PathThrough(IEnumerable<(double X, double Z)> points, bool close)
    {
        using var path = new SKPathBuilder();
        path.AddPoly([.. points.Select(point => new SKPoint((float)point.X, (float)point.Z))], close);
        return path.Detach();
    }

    private double Between(double low, double high) => double.Lerp(low, high, random.NextDouble());

    /// <summary>Slanting bands of the dark colour, with straight edges or sprayed waves; then the wear of a season.</summary>
    private void Camouflage(double left, double right)
    {
        Fill(isWinter ? WashLight : livery.Light, Box(left, 1, right, -Length - 1));

        // A half span of 5 m gives 1.3 m, so dark bands 1.43 m wide repeat every 2.99 m.
        var width = 0.6 + 0.14 * airframe.HalfSpan;
        // Bands drift to the right as they run aft, so the first starts far to the left, or the
        // rear left corner would stay bare.
        for (var x = left - Length - width; x < right; x += 2.3 * width)
        {
            // The second edge is reversed so that the outline runs aft along one side and forward
            // along the other, without crossing itself.
            var band = new Outline([.. Edge(x), .. Enumerable.Reverse(Edge(x + width * 1.1))]);
            var (shape, blur) = livery.IsGerman ? (band, 0) : (band.Rounded().Rounded().Rounded(), 0.025);
            Fill(isWinter ? WashDark : livery.Dark, shape.Points, blur: blur);
        }

        // Whitewash wears through to the summer paint in streaks along the airflow; summer paint merely fades.
        for (var streak = 0; streak < (right - left) * Length * 4; streak++)
        {
            var (x, z) = (Between(left, right), Between(-Length, 0));
            var colour = isWinter ? livery.Dark : streak % 2 == 0 ? Grime : 0xFFFFFF;
            Stroke(colour, [(x, z), (x, z - Between(0.2, 0.9))], Between(0.03, 0.14), Between(0.02, isWinter ? 0.2 : 0.06));
        }

        (double, double)[] Edge(double start) =>
        [
            .. Enumerable.Range(-1, (int)(Length / width) + 3)
                .Select(step => (start + (0.7 * step + Between(-0.55, 0.55)) * width, -(step + Between(-0.3, 0.3)) * width)),
        ];
    }

    private void Mottle(double from, double to)
    {
        // Seven spots for each metre of length, one in three of them light.
        for (var spot = 0; spot < Length * 7; spot++)
        {
            var blot = Outline.Ellipse(Between(0.08, 0.18), Between(0.14, 0.3)).Moved(Between(from, to), Between(-Length, 0));
            Fill(spot % 3 == 0 ? livery.Light : livery.Dark, blot.Points, opacity: 0.75, blur: 0.025);
        }
    }

    /// <summary>
    /// Dividing by the scale keeps a seam 1.6 pixels wide on every aircraft, whatever its size.
    /// </summary>
    private void Seam((double X, double Z)[] line, double opacity) => Stroke(Grime, line, SeamPixels / PixelsPerMetre, opacity);

    private void Fill(uint colour, IEnumerable<(double X, double Z)> outline, double opacity = 1, double blur = 0)
    {
        using var brush = Brush(colour, opacity, blur);
        using var path = PathThrough(outline, close: true);
        canvas.DrawPath(path, brush);
    }

    private void Stroke(uint colour, (double X, double Z)[] line, double width, double opacity, double blur = 0)
    {
        using var brush = Brush(colour, opacity, blur);
        (brush.IsStroke, brush.StrokeWidth, brush.StrokeCap) = (true, (float)width, SKStrokeCap.Round);
        using var path = PathThrough(line, close: false);
        canvas.DrawPath(path, brush);
    }
}
