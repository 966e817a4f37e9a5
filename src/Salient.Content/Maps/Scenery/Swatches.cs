/*
 * Paints the materials of scenery into one sheet and maps positions on a face to places in it.
 * Paint fills a cell for each Stuff by asking Colour for every point, measured in metres from the
 * cell's inner corner; Uv makes the same journey for a model's vertices, so the two must agree on
 * corner and margin. The material methods are pure functions of position, built from noise, ramps
 * and bands. PaintDrifts is separate and makes a repeating texture of snow depth.
 */
using static Salient.Content.Maps.Noise;
using static Salient.Content.Pigment;

namespace Salient.Content.Maps;

/// <summary>
/// The order decides each material's cell, two to a row: Tin, the fourth, has column 1 and row 1.
/// These eight fill the sheet, so another one needs another row.
/// </summary>
internal enum Stuff { Thatch, Tiles, Planks, Tin, Slate, Rough, Netting, Turf }

/// <summary>
/// One picture of everything that scenery is made of. Each swatch is painted like a roof, with its eaves along the bottom;
/// the pale ones take their colour from the model.
/// </summary>
internal static class Swatches
{
    public const string Name = "scenerySwatches";

    /// <summary>
    /// With cells of 16 by 8 metres, this makes a square picture of 1024 pixels.
    /// </summary>
    private const int PixelsPerMetre = 32, Columns = 2, Rows = 4;

    // Keeps a neighbouring swatch from bleeding in when the picture is shrunk.
    private const float Margin = 0.3f;

    private static readonly Vector2 Size = new(16, 8);
    /// <summary>
    /// Must stay below Size: static fields are set in the order they are written, and the sheet
    /// would otherwise measure zero.
    /// </summary>
    private static readonly Vector2 SheetSize = Size * new Vector2(Columns, Rows);

    /// <summary>The largest face that a swatch covers without being stretched, in metres.</summary>
    public static Vector2 Usable => Size - new Vector2(2 * Margin);

    public static Texture Paint()
    {
        using var easel = new Easel(SheetSize, PixelsPerMetre);
        foreach (var stuff in Enum.GetValues<Stuff>())
        {
            var corner = CornerOf(stuff);
            // Taking off the margin puts the origin where Uv puts it. The strip outside gets
            // negative or overlarge coordinates, and so continues the same pattern instead of
            // ending in a hard edge.
            easel.Cover(new Extent(corner, corner + Size), (place, _) => Colour(stuff, place - corner - new Vector2(Margin)));
        }

        var swatches = easel.Picture.ToJpg(Name);
        swatches.IsCompact = true;
        return swatches;
    }

    /// <summary>How deep the snow lies on winter roofs. It is mirrored at its edges, so that it tiles.</summary>
    public static Texture PaintDrifts()
    {
        const float Half = 2.5f;
        using var easel = new Easel(new Vector2(2 * Half), 256 / (2 * Half));
        // Measuring from the centre with Abs makes opposite edges sample the same noise, at 2.5
        // from the middle, so repeats join without a seam.
        easel.Cover((place, _) => new Vector3(0.55f + 0.6f * Clouds(Vector2.Abs(place - new Vector2(Half)) * 2)));
        var drifts = easel.Picture.ToPng("Lightbeam_Cloud");
        drifts.Repeats = true;
        return drifts;
    }

    /// <summary>
    /// Expects metres between zero and Usable; more would reach into the margin or the next swatch.
    /// The height is flipped because textures count from the top: the origin of Tin lies at (16.3,
    /// 8.3) of 32, which gives (0.509, 0.741).
    /// </summary>
    public static Vector2 Uv(Stuff stuff, Vector2 metres)
    {
        var share = (CornerOf(stuff) + new Vector2(Margin) + metres) / SheetSize;
        return new Vector2(share.X, 1 - share.Y);
    }

    private static Vector2 CornerOf(Stuff stuff) => new Vector2((int)stuff % Columns, (int)stuff / Columns) * Size;

    /// <summary>
    /// Tiles have no bond, so their columns line up and the sine, with the tile's own width of 0.3
    /// as its period, rounds each one alike.
    /// </summary>
    private static Vector3 Colour(Stuff stuff, Vector2 place) => stuff switch
    {
        Stuff.Thatch => Thatch(place),
        Stuff.Tiles => Shingles(place, new Vector2(0.3f, 0.42f), Hex(0xB07155), bond: 0)
            .Lit(0.09f * MathF.Sin(place.X / 0.3f * MathF.Tau)),
        Stuff.Planks => Planks(place),
        Stuff.Tin => Tin(place),
        Stuff.Slate => Shingles(place, new Vector2(0.42f, 0.34f), Hex(0x777E86), bond: 0.5f),
        Stuff.Netting => Netting(place),
        Stuff.Turf => Hex(0x6F7A42).Mix(Hex(0x8A7654), Ramp(-0.2f, 0.5f, Clouds(place / 1.6f))).Lit(0.15f * Lumps(place / 0.6f)),
        _ => Hex(0xE6E6E6).Lit(0.08f * Clouds(place / 1.3f) + 0.05f * Smooth(place / 0.06f)),
    };

    private static Vector3 Thatch(Vector2 place)
    {
        // Noise bends the edges of the courses, which are 0.95 deep. The fraction within a course
        // darkens its upper part, from 0.55 up, as if the next course hung over it.
        var courses = (place.Y + 0.14f * Smooth(place.X / 0.13f, place.Y / 2) + 0.1f * Smooth(place.X / 1.1f, 0)) / 0.95f;
        var straws = 0.12f * Smooth(place.X / 0.045f, place.Y / 0.6f) + 0.07f * Smooth(place.X / 0.2f, place.Y / 1.4f);
        var straw = Hex(0xC2A569).Mix(Hex(0x968563), Ramp(-0.4f, 0.7f, Clouds(place / 3.5f)));
        return Weathered(straw, place).Lit(straws - 0.17f * Ramp(0.55f, 1, courses - MathF.Floor(courses)));
    }

    private static Vector3 Shingles(Vector2 place, Vector2 size, Vector3 colour, float bond)
    {
        var row = MathF.Floor(place.Y / size.Y);
        // The bond shifts each row before the column is taken, so joint and tone move with the
        // shingle. At 0.5, every other row is offset by half a shingle.
        var across = place.X / size.X + row * bond;
        var column = MathF.Floor(across);
        var overlap = Ramp(0.65f, 1, place.Y / size.Y - row);
        return Weathered(colour, place)
            .Lit(0.1f * Smooth(column, row) - 0.25f * overlap - 0.14f * Band(0, 0.16f, across - column));
    }

    private static Vector3 Planks(Vector2 place)
    {
        const float Width = 0.34f;
        var plank = MathF.Floor(place.X / Width);
        // Joins the gap along the plank's side with a fainter one across it near 2.4 metres, whose
        // height depends on the plank so that neighbours don't break in one line.
        var gap = Band(0, 0.06f, place.X - plank * Width) + 0.6f * Band(2.4f + 0.12f * Smooth(plank, 7), 0.07f, place.Y);
        var grain = 0.13f * Smooth(plank, place.Y / 5) + 0.06f * Smooth(place.X / 0.04f, place.Y / 0.9f);
        return Weathered(Hex(0xA8957A), place).Lit(grain - 0.36f * gap);
    }

    private static Vector3 Tin(Vector2 place)
    {
        const float Width = 0.72f;
        var sheet = MathF.Floor(place.X / Width);
        // A light band beside a dark one makes the seam look raised.
        var seam = Band(0.05f, 0.05f, place.X - sheet * Width) - Band(0.14f, 0.08f, place.X - sheet * Width);
        // Dividing the height by three stretches the noise into streaks down the slope.
        var rust = Ramp(0.25f, 0.9f, Clouds(new Vector2(place.X, place.Y / 3) / 1.3f) + 0.4f * Ramp(1.2f, 0, place.Y));
        // The sheet number is a float, so half of it shifts the 1.5 metre panels by half a panel
        // from one sheet to the next.
        var panel = 0.05f * Smooth(sheet, MathF.Floor(place.Y / 1.5f + sheet / 2));
        return Hex(0xD8D8D8).Mix(Hex(0xC2906C), 0.6f * rust).Lit(0.18f * seam + panel);
    }

    private static Vector3 Netting(Vector2 place)
    {
        var rags = Hex(0x5A6A3A).Mix(Hex(0x8F8250), Ramp(0, 0.1f, Clouds(place / 1.7f)))
            .Mix(Hex(0x39452A), Ramp(0.2f, 0.3f, Clouds(place / 1.2f + new Vector2(5))));
        // The product is zero along two sets of diagonals and largest between them. Only the large
        // values are darkened below, so the diagonals stand out as cords around dark holes.
        var cords = MathF.Abs(MathF.Sin((place.X + place.Y) * 7) * MathF.Sin((place.X - place.Y) * 7));
        return rags.Lit(0.2f * Smooth(place / 0.11f)
            - 0.42f * Ramp(0.35f, 0.8f, cords) * Ramp(-0.3f, 0.3f, Smooth(place / 0.5f)));
    }

    /// <summary>Moss where the damp stays, and the stains of rain running down.</summary>
    private static Vector3 Weathered(Vector3 colour, Vector2 place) => colour
        .Mix(Hex(0x6C7443), 0.45f * Ramp(0.3f, 0.9f, Clouds(place / 2.3f + new Vector2(9)) + 0.3f * Ramp(1.5f, 0, place.Y)))
        .Lit(0.06f * Smooth(place.X / 0.8f, place.Y / 6) - 0.14f * Ramp(0.3f, 0, place.Y));
}
