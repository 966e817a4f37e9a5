using SkiaSharp;
using static System.FormattableString;

namespace Salient.Content;

/// <summary>
/// A small vector drawing, by default on a grid of 24 by 24 with y down. Shapes are SVG path data. It is white, to be tinted,
/// until <see cref="In"/> gives it colours.
/// </summary>
public sealed class Sketch(float width = 24, float height = 24)
{
    private const int StarPoints = 5;
    private const double StarWaist = 0.4;

    private readonly List<Action<SKCanvas>> strokes = [];
    private Color color = Color.White;
    private Color? lowerColor;
    private SKBlendMode blend = SKBlendMode.SrcOver;

    public static string Circle(double x, double y, double radius) =>
        Invariant($"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z");

    public static string Star(double x, double y, double radius) =>
        "M" + string.Join("L", Enumerable.Range(0, 2 * StarPoints).Select(corner =>
        {
            var (reach, angle) = (corner % 2 == 0 ? radius : radius * StarWaist, corner * Math.PI / StarPoints);
            return Invariant($"{x + reach * Math.Sin(angle):0.###} {y - reach * Math.Cos(angle):0.###}");
        })) + "Z";

    /// <summary>What follows is drawn in a colour, or shaded from one at the top to another at the bottom.</summary>
    public Sketch In(Color top, Color? bottom = null)
    {
        (color, lowerColor, blend) = (top, bottom, SKBlendMode.SrcOver);
        return this;
    }

    /// <summary>What follows is cut out of what is there.</summary>
    public Sketch Erasing()
    {
        blend = SKBlendMode.Clear;
        return this;
    }

    /// <param name="around">Repeats the shape so many times about the centre.</param>
    public Sketch Fill(string path, int around = 1) => Draw(path, lineWidth: 0, around);

    public Sketch Line(string path, float lineWidth = 2.4f, int around = 1) => Draw(path, lineWidth, around);

    /// <summary>Turns the whole drawing clockwise about its centre.</summary>
    public Sketch Turned(float degrees)
    {
        strokes.Insert(0, canvas => canvas.RotateDegrees(degrees, width / 2, height / 2));
        return this;
    }

    public Sprite ToSprite(string name, int pixelsWide = 128)
    {
        using var bitmap = Picture.Paint(pixelsWide, Maths.Round(pixelsWide * height / width), canvas =>
        {
            canvas.Scale(pixelsWide / width);
            strokes.ForEach(stroke => stroke(canvas));
        });
        return new Sprite { Name = name, Texture = bitmap.ToPng(name) };
    }

    private Sketch Draw(string data, float lineWidth, int around)
    {
        var (shades, mode) = (new[] { color.ToSkia(), (lowerColor ?? color).ToSkia() }, blend);
        strokes.Add(canvas =>
        {
            using var path = SKPath.ParseSvgPathData(data) ?? throw new ContentException($"\"{data}\" is not a path.");
            using var restore = new SKAutoCanvasRestore(canvas);
            using var paint = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, height), shades, SKShaderTileMode.Clamp),
                BlendMode = mode,
                IsAntialias = true,
                IsStroke = lineWidth > 0,
                StrokeWidth = lineWidth,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
            };
            for (var i = 0; i < around; i++)
            {
                canvas.DrawPath(path, paint);
                canvas.RotateDegrees(360f / around, width / 2, height / 2);
            }
        });
        return this;
    }
}
