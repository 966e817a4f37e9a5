/*
 * Defines the look of every theme surface and paints them all to sprites. Most surfaces are
 * nine-sliced plates, described in a table by their colours, cut corners, halo and bands. A few
 * small helpers give related states a common shape, and single entries adjust the result using
 * "with". The two fades are no plates and are painted directly as gradients.
 */
using SkiaSharp;
using static Salient.Engine.Color;

namespace Salient.Content.Pictures;

internal static class Skins
{
    private static readonly Color Trim = Hex(0x9A8340);
    /// <summary>
    /// The shadow and the glow have the same reach, so a surface that swaps one for the other keeps
    /// its border and bleed. For a card the border is 8 × 1.5 + 14 = 26 units.
    /// </summary>
    private static readonly (Color, float) Drop = (Hex(0, 0.55f), 8);
    private static readonly (Color, float) Glow = (Palette.Brass with { A = 0.4f }, 8);

    /// <summary>
    /// Static fields are initialised from top to bottom, so the colours and halos above have to
    /// stay above this table, or its entries would take their default values.
    /// </summary>
    private static readonly Dictionary<Skin, Plate> Plates = new()
    {
        [Skin.Panel] = new(Hex(0x282C22, 0.96f), Hex(0x1B1E17, 0.96f), Hex(0x444937)) { Chamfer = 8, Halo = (Hex(0, 0.6f), 20) },
        [Skin.Dialog] = new(Hex(0x2E3327), Hex(0x1C1F17), Hex(0x555A43))
        {
            Chamfer = 12, Halo = (Hex(0, 0.85f), 48), Bands = (Palette.Brass, new(0, 4, 0, 0)),
        },
        [Skin.Glass] = new(Hex(0x1E211A, 0.88f), Hex(0x14160F, 0.88f), Hex(0x8A8F70, 0.3f)) { Chamfer = 6 },
        [Skin.Well] = new(Hex(0x0C0D09, 0.8f), Hex(0x13150F, 0.8f), Hex(0x4A503D)) { Chamfer = 3 },
        [Skin.WellFocused] = new(Hex(0x0C0D09), Hex(0x161810), Palette.Brass) { Chamfer = 3 },

        [Skin.Card] = new(Hex(0x434A3A), Hex(0x2A2F24), Hex(0x5E644C)) { Chamfer = 4, Halo = Drop },
        [Skin.CardHovered] = new(Hex(0x525A46), Hex(0x343A2C), Hex(0xA3A684)) { Chamfer = 4, Halo = Drop },
        [Skin.CardSelected] = new(Hex(0x5C5837), Hex(0x383622), Palette.Brass) { Chamfer = 4, Halo = Glow },

        [Skin.Button] = Raised(0x474E3B, 0x30352A, 0x656B51),
        [Skin.ButtonHovered] = Raised(0x5A624A, 0x3D4434, 0xB5A468),
        [Skin.ButtonPressed] = Sunk(0x23271D, 0x2F3428, 0xB5A468),
        [Skin.ButtonSelected] = Sunk(0x4D4423, 0x38321B, 0xE6BD55) with { Halo = Glow },
        [Skin.ButtonDisabled] = Sunk(0x292C24, 0x24271F, 0x383C30),
        [Skin.Brass] = Raised(0xE9C462, 0xB98B2E, 0xF1D688) with { Gleam = 0.3f },
        [Skin.BrassHovered] = Raised(0xF9DA7E, 0xD0A13C, 0xFFEFB8) with { Gleam = 0.4f, Halo = Glow },
        [Skin.BrassPressed] = Sunk(0xA67B27, 0xC49A3C, 0xD9B85F),
        [Skin.BrassDisabled] = Sunk(0x6E6A50, 0x666248, 0x77735A),
        [Skin.Red] = Raised(0x9E382B, 0x6C231B, 0xBD5645),
        [Skin.RedHovered] = Raised(0xBC4534, 0x842B21, 0xE88370),
        [Skin.RedPressed] = Sunk(0x571C16, 0x70261D, 0xBD5645),

        [Skin.Tab] = Banded(Hex(0x1A1D15, 0.85f), Hex(0x1A1D15, 0.85f), Palette.Line, new(0, 0, 0, 2)),
        [Skin.TabHovered] = Banded(Hex(0x2B3024, 0.92f), Hex(0x383E2E, 0.92f), Hex(0xB5A468), new(0, 0, 0, 2)),
        [Skin.TabSelected] = Banded(Hex(0x2E2E1E, 0.96f), Hex(0x574B24, 0.96f), Palette.Brass, new(0, 0, 0, 6)),
        [Skin.Row] = Banded(Hex(0x31362A, 0.9f), Hex(0x2B3025, 0.9f), Palette.Line, new(4, 0, 0, 0)),
        [Skin.RowHovered] = Banded(Hex(0x434A39), Hex(0x3A4031), Hex(0xB5A468), new(4, 0, 0, 0)),
        [Skin.RowSelected] = Banded(Hex(0x554A26), Hex(0x423A1F), Palette.Brass, new(8, 0, 0, 0)),
        [Skin.TopBar] = Banded(Hex(0x14160F, 0.96f), Hex(0x252920, 0.96f), Trim, new(0, 0, 0, 2)) with { Halo = Drop },
        [Skin.BottomBar] = Banded(Hex(0x252920, 0.96f), Hex(0x14160F, 0.96f), Trim, new(0, 2, 0, 0)) with { Halo = Drop },

        [Skin.Chip] = new(White, White) { Chamfer = 4 },
        [Skin.Gauge] = new(White, Hex(0xBDBDBD)) { Chamfer = 1 },
        [Skin.Frame] = new(Clear, Clear, White) { Chamfer = 4 },
    };

    /// <summary>
    /// Names come from the links that screens use, so a skin needs either a plate or a line here.
    /// </summary>
    public static IEnumerable<Sprite> PaintAll() =>
    [
        .. Plates.Select(entry => entry.Value.ToSprite(entry.Key.Sprite().Name)),
        Fading(Skin.FadeRight, from: new(0, 0), to: new(1, 0)),
        Fading(Skin.FadeUp, from: new(0, 1), to: new(0, 0)),
    ];

    /// <summary>
    /// Adds light under the top edge and a drop shadow to the sunken form. An entry's own "with"
    /// comes later and wins, as with the stronger gleam on brass.
    /// </summary>
    private static Plate Raised(uint top, uint bottom, uint edge) => Sunk(top, bottom, edge) with { Gleam = 0.1f, Halo = Drop };

    private static Plate Sunk(uint top, uint bottom, uint edge) => new(Hex(top), Hex(bottom), Hex(edge)) { Chamfer = 7 };

    /// <summary>
    /// Insets run left, top, right, bottom: (0, 0, 0, 2) underlines a tab, and (4, 0, 0, 0) marks a
    /// row's left side. Corners stay square so that bands run their full length.
    /// </summary>
    private static Plate Banded(Color top, Color bottom, Color band, Insets thickness) =>
        new(top, bottom) { Chamfer = 0, Bands = (band, thickness) };

    private static Sprite Fading(Skin skin, SKPoint from, SKPoint to)
    {
        const int Side = 128;
        // The stops are evenly spaced and fall in a curve: at four fifths of the way alpha is 22,
        // where a straight fade would have 51.
        SKColor[] stops = [.. new byte[] { 255, 228, 160, 80, 22, 0 }.Select(SKColors.White.WithAlpha)];
        using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(from, to, stops, SKShaderTileMode.Clamp) };
        using var bitmap = Picture.Paint(Side, Side, canvas =>
        {
            // The gradient's ends are given in a unit square, which this scales to the full
            // picture.
            canvas.Scale(Side);
            canvas.DrawPaint(paint);
        });
        return new Sprite { Name = skin.Sprite().Name, Texture = bitmap.ToPng(skin.Sprite().Name) };
    }
}
