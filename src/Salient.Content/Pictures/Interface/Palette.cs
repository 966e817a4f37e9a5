namespace Salient.Content;

/// <summary>The colours of the screens: charcoal olive, off-white, one brass accent, and red for loss and refusal.</summary>
public static class Palette
{
    public static readonly Color Text = Color.Hex(0xEEEBDD);
    public static readonly Color Muted = Color.Hex(0xA9AB98);
    public static readonly Color Brass = Color.Hex(0xE6BD55);
    public static readonly Color Red = Color.Hex(0xE0523F);
    public static readonly Color Green = Color.Hex(0x8CC866);

    /// <summary>Text on brass, and the deepest ground.</summary>
    public static readonly Color Ink = Color.Hex(0x15160F);
    public static readonly Color Charcoal = Color.Hex(0x20231C);
    public static readonly Color Olive = Color.Hex(0x3F4535);
    public static readonly Color Line = Color.Hex(0x565B46);

    /// <summary>Dims whatever is behind a dialog.</summary>
    public static readonly Color Veil = Color.Hex(0x070805, 0.66f);
    public static readonly Color Shadow = Color.Hex(0x000000, 0.8f);
}
