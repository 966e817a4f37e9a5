/*
 * Paints a bitmap in ground metres, with the origin in the south-west corner. Washes read and
 * rewrite pixels directly, while dabs, strokes, fills and stamps go through a Skia canvas over the
 * same bitmap, so the two can be mixed and each sees what was laid before. Near and Along cut the
 * ground into small tiles and hand those within reach to Cover, which runs the wash per pixel. The
 * brush is shared by the Skia methods, and the picture is released with the easel.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Salient.Content.Maps;

/// <summary>
/// A picture that is painted in metres, north up. Washes work out every pixel from its place and the colour already
/// there; brush strokes go through Skia.
/// </summary>
internal sealed class Easel : IDisposable
{
    private readonly float pixelsPerMetre;
    private readonly Vector2 size;
    private readonly SKPaint brush = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };

    public Easel(Vector2 size, float pixelsPerMetre)
    {
        (this.size, this.pixelsPerMetre) = (size, pixelsPerMetre);
        Picture = new SKBitmap((int)(size.X * pixelsPerMetre), (int)(size.Y * pixelsPerMetre),
            SKColorType.Rgba8888, SKAlphaType.Premul);
        Canvas = new SKCanvas(Picture);
        Canvas.Clear();
        // Moves the origin to the bottom edge and turns y upwards, so a point x, y in metres lands
        // at pixel x * scale, Height - y * scale.
        Canvas.Translate(0, Picture.Height);
        Canvas.Scale(pixelsPerMetre, -pixelsPerMetre);
    }

    /// <summary>
    /// Gets the colour already there and returns the new one. Near and Along call it for whole
    /// tiles, so it must return the colour unchanged beyond its own reach.
    /// </summary>
    public delegate Vector3 Wash(Vector2 place, Vector3 under);

    public delegate Vector3 CourseWash(Vector2 place, Station station, Vector3 under);

    public SKBitmap Picture { get; }
    public SKCanvas Canvas { get; }

    private Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(Picture.GetPixelSpan());

    public void Cover(Wash wash) => Cover(new Extent(Vector2.Zero, size), wash);

    public void Cover(Extent extent, Wash wash)
    {
        var pixels = Pixels;
        var (width, height) = (Picture.Width, Picture.Height);
        var (min, max) = (Vector2.Max(extent.Min * pixelsPerMetre, Vector2.Zero), extent.Max * pixelsPerMetre);
        // The upper bound is exclusive, so neighbouring tiles never wash a pixel twice: at 10
        // pixels per metre, 0 to 2 m covers pixels 0 to 19 and 2 to 4 m covers 20 to 39. Clamping
        // to the picture lets an extent hang over its edge.
        for (var y = (int)min.Y; y < Math.Min((int)max.Y, height); y++)
            for (var x = (int)min.X; x < Math.Min((int)max.X, width); x++)
            {
                // Rows are stored from the north down while y counts from the south, hence the
                // flip.
                ref var pixel = ref pixels[(height - 1 - y) * width + x];
                pixel = (uint)Pack(wash(new Vector2(x + 0.5f, y + 0.5f) / pixelsPerMetre, Unpack(pixel)));
            }
    }

    /// <summary>Washes only where a chart of distances reads less than <paramref name="reach"/>, give or take a tile.</summary>
    public void Near(Chart chart, float reach, Wash wash)
    {
        foreach (var tile in Tiles(new Extent(Vector2.Zero, size)).Where(tile => chart[tile.Centre] < reach + 2 * Tile.Radius))
            Cover(tile.Extent, wash);
    }

    /// <summary>Washes a course and <paramref name="reach"/> metres to either side of its edges.</summary>
    public void Along(Course course, float reach, CourseWash wash)
    {
        foreach (var tile in Tiles(course.Extent.Grown(reach)))
        {
            var away = course.Locate(tile.Centre).Away;
            if (away > course.Width / 2 + reach + Tile.Radius)
                continue;

            // Keeps just the legs that could be nearest to some pixel of the tile. A pixel lies at
            // most one Radius from the centre, which can shift the comparison between two legs by
            // two. The nearest leg passes its own test, so legs[0] exists.
            var legs = Enumerable.Range(0, course.Legs)
                .Where(leg => course.Locate(tile.Centre, leg).Away <= away + 2 * Tile.Radius).ToArray();
            Cover(tile.Extent, (place, under) =>
            {
                var station = course.Locate(place, legs[0]);
                foreach (var leg in legs.AsSpan(1))
                    station = Station.Nearer(station, course.Locate(place, leg));
                return wash(place, station, under);
            });
        }
    }

    public void Dab(Vector2 centre, float radius, Vector3 colour, float opacity = 1) =>
        Canvas.DrawCircle(centre.X, centre.Y, radius, Loaded(colour, opacity));

    public void Stroke(Vector2 from, Vector2 to, float width, Vector3 colour, float opacity = 1)
    {
        brush.StrokeWidth = width;
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Loaded(colour, opacity));
    }

    public void Fill(IEnumerable<Vector2> corners, Vector3 colour)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. corners.Select(corner => new SKPoint(corner.X, corner.Y))]);
        using var path = builder.Detach();
        Canvas.DrawPath(path, Loaded(colour, opacity: 1));
    }

    public void Erase(IEnumerable<Vector2> corners)
    {
        // Clear ignores the colour and leaves transparency. The mode must be set back because the
        // brush is shared. A later wash here would make the pixels opaque again, since Pack writes
        // full alpha.
        brush.BlendMode = SKBlendMode.Clear;
        Fill(corners, Vector3.Zero);
        brush.BlendMode = SKBlendMode.SrcOver;
    }

    /// <summary>Lays another picture of the same ground over this one, softened by <paramref name="blur"/> metres.</summary>
    public void Glaze(Easel layer, float blur, Vector3 tint)
    {
        using var softener = SKImageFilter.CreateBlur(blur, blur, SKShaderTileMode.Clamp);
        // SrcIn replaces the layer's colours with the tint and keeps its alpha, so only the shape
        // painted on the layer counts. Multiply then darkens the ground through it.
        using var dye = SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.SrcIn);
        using var paint = new SKPaint { ImageFilter = softener, ColorFilter = dye, BlendMode = SKBlendMode.Multiply };
        using var image = SKImage.FromBitmap(layer.Picture);
        Stamp(image, SKRect.Create(image.Width, image.Height), new Extent(Vector2.Zero, size), paint);
    }

    /// <summary>Draws a part of an upright picture over a rectangle of ground.</summary>
    public void Stamp(SKImage image, SKRect part, Extent onto, SKPaint? paint = null)
    {
        Canvas.Save();
        // Undoes the canvas flip so that the image stays upright. North then has to be negated:
        // ground from 2 to 5 m becomes a top of -5 and a bottom of -2.
        Canvas.Scale(1, -1);
        var target = new SKRect(onto.Min.X, -onto.Max.Y, onto.Max.X, -onto.Min.Y);
        Canvas.DrawImage(image, part, target, new SKSamplingOptions(SKFilterMode.Linear), paint);
        Canvas.Restore();
    }

    public void Dispose()
    {
        brush.Dispose();
        Canvas.Dispose();
        Picture.Dispose();
    }

    /// <summary>
    /// Returns the one shared brush, so the result holds good only until the next call.
    /// </summary>
    private SKPaint Loaded(Vector3 colour, float opacity)
    {
        brush.Color = colour.ToSkia(opacity);
        return brush;
    }

    private static IEnumerable<Tile> Tiles(Extent extent)
    {
        // Rounds down to a multiple of the tile side, below zero too: 3.4 starts at 2 and -0.5 at
        // -2. The extra side added to the maximum keeps the far edge covered.
        var corner = Vector2.Round(extent.Min / Tile.Side, MidpointRounding.ToNegativeInfinity) * Tile.Side;
        return new Extent(corner, extent.Max + new Vector2(Tile.Side)).Grid(Tile.Side).Select(centre => new Tile(centre));
    }

    private static Vector3 Unpack(uint pixel) => new Vector3(pixel & 0xFF, pixel >> 8 & 0xFF, pixel >> 16 & 0xFF) / 255;

    private static int Pack(Vector3 colour)
    {
        // Adding a half makes the cast round to nearest: 0.5 becomes 127.5 + 0.5 = 128. Without
        // the clamp, a channel above 1 would spill into its neighbour.
        var bytes = Vector3.Clamp(colour, Vector3.Zero, Vector3.One) * 255 + new Vector3(0.5f);
        return (int)bytes.X | (int)bytes.Y << 8 | (int)bytes.Z << 16 | 0xFF << 24;
    }

    private readonly record struct Tile(Vector2 Centre)
    {
        /// <summary>
        /// Radius is half the diagonal of a 2 m square, 1.414, rounded up, so a circle of that size
        /// covers the tile.
        /// </summary>
        public const float Side = 2, Radius = 1.42f;

        public Extent Extent => new Extent(Centre, Centre).Grown(Side / 2);
    }
}
