/*
 * Turns two weights of the typeface into one texture, whose alpha tells how far each texel lies
 * from a letter's outline, and into the metrics for placing the letters. Each character becomes a
 * cell with its own small field. The cells of both weights are then shelved together, copied into
 * the atlas and converted to glyphs. Shelving writes positions into the same cell objects that the
 * weights' lists hold, so it has to come before the copying and the conversion.
 */
using Avalonia.Platform;
using SkiaSharp;

namespace Salient.Content.Pictures;

/// <summary>Bakes the typeface into a distance field, which stays sharp at any size that the screens use.</summary>
internal static class GlyphAtlas
{
    /// <summary>
    /// The type size in texels at which outlines are measured. Dividing by it turns texels into
    /// ems.
    /// </summary>
    private const int Em = 48;
    private const int AtlasWidth = 2048;

    /// <summary>How many texels the field reaches to either side of an outline.</summary>
    private const int Reach = 6;

    /// <summary>The spacing, in texels, of the outline's points that distances are measured to.</summary>
    private const float OutlineStep = 0.08f;

    /// <summary>
    /// Keep this free of repeats and of characters within the ranges below, because nothing removes
    /// duplicates and such a character would be baked twice. Each must be a single UTF-16 unit.
    /// </summary>
    private const string Signs = "‐–—‘’‚“”„•…‰‹›€№™←↑→↓−≈≠≤≥∞▲▼◆●★✓ҐґȘșȚț";

    /// <summary>
    /// Both ends are included.
    /// </summary>
    private static readonly (char First, char Last)[] Alphabets = [(' ', '~'), ('\u00a0', 'ž'), ('Ѐ', 'џ')];

    public static Font Bake()
    {
        // Light strokes fade on a dark ground, so plain text is set in the medium weight.
        var (regular, bold) = (BakeFace("Medium"), BakeFace("Bold"));
        Cell[] cells = [.. regular, .. bold];
        var height = Shelve(cells);

        // Texels that no cell covers stay at alpha 0, which reads as far outside.
        var pixels = new SKColor[AtlasWidth * height];
        foreach (var cell in cells)
            for (var i = 0; i < cell.Field.Length; i++)
                pixels[(cell.Y + i / cell.Area.Width) * AtlasWidth + cell.X + i % cell.Area.Width] =
                    new(255, 255, 255, cell.Field[i]);

        using var bitmap = new SKBitmap(AtlasWidth, height, SKColorType.Rgba8888, SKAlphaType.Unpremul) { Pixels = pixels };
        var atlas = bitmap.ToPng("glyphs");
        atlas.HasMipmaps = false;
        // Range is the width of the whole alpha scale in ems: 2 × 6 / 48 = 0.25.
        return new Font
        {
            Name = Font.BuiltInName,
            Atlas = atlas,
            Range = 2f * Reach / Em,
            Ascent = 0.964f,
            Descent = 0.236f,
            Regular = [.. regular.Select(cell => cell.ToGlyph(height))],
            Bold = [.. bold.Select(cell => cell.ToGlyph(height))],
        };
    }

    private static List<Cell> BakeFace(string weight)
    {
        using var file = new StandardAssetLoader().Open(new Uri($"avares://Avalonia.Fonts.Inter/Assets/Inter-{weight}.ttf"));
        using var typeface = SKTypeface.FromData(SKData.Create(file));
        // Hinting would bend outlines to the grid of this one size, but the field is drawn at
        // many.
        using var font = new SKFont(typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        var codes = Alphabets.SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1))
            .Concat(Signs.Select(sign => (int)sign));
        // Characters that the face lacks are dropped, and the rest stay in ascending order of
        // code.
        return [.. codes.Order().Where(font.ContainsGlyph).Select(code => BakeGlyph(font, code))];
    }

    /// <summary>
    /// A character without strokes, such as the space, keeps its advance but gets an empty area and
    /// no field.
    /// </summary>
    private static Cell BakeGlyph(SKFont font, int code)
    {
        var glyph = font.GetGlyph(code);
        var advance = font.GetGlyphWidths([glyph])[0];
        using var strokes = font.GetGlyphPath(glyph);
        if (strokes is null || strokes.IsEmpty)
            return new Cell(code, advance, default, []);

        // The strokes of a letter overlap, and the seams between them are not edges.
        using var outline = strokes.Simplify();
        // Bounds from 3.2 to 27.6 round outwards to 3 and 28, and the margin makes them -3 and 34.
        var area = SKRectI.Inflate(SKRectI.Ceiling(outline.TightBounds, outwards: true), Reach, Reach);
        var field = DistancesTo(outline, area).Select((distance, i) =>
        {
            var inside = outline.Contains(area.Left + i % area.Width + 0.5f, area.Top + i / area.Width + 0.5f);
            // The outline itself maps to 128, 3 texels inside to 191, and 6 or more to 255 inside
            // and 0 outside. Distances are capped at Reach, so the value fits a byte.
            return (byte)MathF.Round(127.5f * (1 + (inside ? distance : -distance) / Reach));
        });
        return new Cell(code, advance, area, [.. field]);
    }

    /// <summary>
    /// Walks every contour in small steps and lets each point lower the distances of the texels
    /// around it. The results carry no sign; the caller adds it.
    /// </summary>
    private static float[] DistancesTo(SKPath outline, SKRectI area)
    {
        var distances = Enumerable.Repeat((float)Reach, area.Width * area.Height).ToArray();
        using var contour = new SKPathMeasure(outline, forceClosed: true, resScale: 20);
        do
        {
            for (var way = 0f; way < contour.Length; way += OutlineStep)
            {
                var point = contour.GetPosition(way);
                // Moves the point by half a texel, so that whole numbers stand for texel centres.
                var at = new Vector2(point.X - area.Left - 0.5f, point.Y - area.Top - 0.5f);
                for (var y = Math.Max((int)at.Y - Reach, 0); y < Math.Min(at.Y + Reach, area.Height); y++)
                    for (var x = Math.Max((int)at.X - Reach, 0); x < Math.Min(at.X + Reach, area.Width); x++)
                        distances[y * area.Width + x] = MathF.Min(distances[y * area.Width + x], Vector2.Distance(at, new(x, y)));
            }
        }
        while (contour.NextContour());

        return distances;
    }

    /// <summary>Places the cells in rows, tallest first, and gives the height that they take.</summary>
    private static int Shelve(Cell[] cells)
    {
        // The first cell of a row is its tallest, so the next row can start at the lowest edge so
        // far. Cells may touch, because each carries its own margin.
        var (x, y, bottom) = (0, 0, 0);
        foreach (var cell in cells.OrderByDescending(cell => cell.Area.Height))
        {
            if (x + cell.Area.Width > AtlasWidth)
                (x, y) = (0, bottom);
            (cell.X, cell.Y) = (x, y);
            x += cell.Area.Width;
            bottom = Math.Max(bottom, y + cell.Area.Height);
        }

        return bottom;
    }

    /// <summary>One glyph's field. Its area is in texels from the pen, with y down.</summary>
    private sealed record Cell(int Code, float Advance, SKRectI Area, byte[] Field)
    {
        public int X { get; set; }

        public int Y { get; set; }

        public Glyph ToGlyph(float atlasHeight)
        {
            // The area has y down and the glyph's bounds have y up, so an area from -40 to 6
            // becomes -6 to 40. The place in the atlas is not flipped.
            var bounds = new Rect(Area.Left, -Area.Bottom, Area.Width, Area.Height);
            var place = bounds with { X = X, Y = Y };
            return new Glyph(Code, Advance / Em, bounds.Transformed(Matrix3x2.CreateScale(1f / Em)),
                place.Transformed(Matrix3x2.CreateScale(1f / AtlasWidth, 1 / atlasHeight)));
        }
    }
}
