/*
 * Supplies the fixed colours that shapes are given through Painted, such as concrete on the
 * assault gun's add-on or rust on the E75's exhaust tube.
 */
namespace Salient.Content.Models;

/// <summary>The colours of whatever is not painted. Their alpha is zero, which keeps the livery off them.</summary>
internal static class Bare
{
    /// <summary>
    /// The second argument is the alpha. A new entry has to pass 0 as well, or the livery would
    /// show on it.
    /// </summary>
    public static readonly Color Steel = Color.Hex(0x3B3D40, 0);
    public static readonly Color WornSteel = Color.Hex(0x7C7E7E, 0);
    public static readonly Color TrackSteel = Color.Hex(0x54493F, 0);
    public static readonly Color Rust = Color.Hex(0x70462E, 0);
    public static readonly Color Rubber = Color.Hex(0x2C2B2A, 0);
    public static readonly Color Hollow = Color.Hex(0x151513, 0);
    public static readonly Color Glass = Color.Hex(0x5E7C8A, 0);
    public static readonly Color Lens = Color.Hex(0xD9D6BE, 0);
    public static readonly Color Brass = Color.Hex(0xC29E4C, 0);
    public static readonly Color Wood = Color.Hex(0x977348, 0);
    public static readonly Color Bark = Color.Hex(0x5E4830, 0);
    public static readonly Color Leather = Color.Hex(0x4B3526, 0);
    public static readonly Color Canvas = Color.Hex(0x8E8764, 0);
    public static readonly Color Sacking = Color.Hex(0xAE9C72, 0);
    public static readonly Color Earth = Color.Hex(0x76613F, 0);
    public static readonly Color Concrete = Color.Hex(0x9A988C, 0);
    public static readonly Color Leaves = Color.Hex(0x587A34, 0);
    public static readonly Color Skin = Color.Hex(0xD6A581, 0);
    public static readonly Color White = Color.Hex(0xEDEBE0, 0);
    public static readonly Color Black = Color.Hex(0x1B1B1B, 0);
    /// <summary>
    /// The literal holds red, green and blue in that order: 0xBE, 0x2A and 0x20 are 190, 42 and 32,
    /// hence a strong red.
    /// </summary>
    public static readonly Color Red = Color.Hex(0xBE2A20, 0);
}
