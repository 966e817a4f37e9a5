namespace Salient.Content.Soldiers;

/// <summary>The surface of one solid of a figure: cloth, steel, wood, skin or fire.</summary>
/// <param name="Colour">The ground colour as 0xRRGGBB.</param>
/// <param name="Gloss">Strength of the highlight, from 0 to 1.</param>
/// <param name="Folds">How deeply the surface is creased, from 0 to 1.</param>
internal sealed record Finish(uint Colour, float Gloss = 0, float Folds = 0)
{
    private const float BlotchesPerMetre = 17;
    private const float FoldsPerMetre = 30;

    public static readonly Finish Skin = new(0xD9A57E, Gloss: 0.1f);
    public static readonly Finish Gunmetal = new(0x2B2D31, Gloss: 0.55f);
    public static readonly Finish Steel = new(0x5A5F66, Gloss: 0.6f);
    public static readonly Finish Wood = new(0x8A5228, Gloss: 0.2f);
    public static readonly Finish Brass = new(0xD2A847, Gloss: 0.7f);
    public static readonly Finish BlackLeather = new(0x25221F, Gloss: 0.25f);
    public static readonly Finish BrownLeather = new(0x5B3A20, Gloss: 0.2f);
    public static readonly Finish Flame = new(0xFFA733) { Glows = true };
    public static readonly Finish FlameCore = new(0xFFF6CF) { Glows = true };

    /// <summary>Camouflage colours laid over the ground colour, the last on top.</summary>
    public uint[] Blotches { get; init; } = [];

    /// <summary>The surface gives its own light: it takes no shading, outline or shadow.</summary>
    public bool Glows { get; init; }

    public static Finish Cloth(uint colour, params uint[] blotches) => new(colour, Folds: 1) { Blotches = blotches };

    /// <summary>The colour at a point measured on the solid itself, so that the pattern moves with the limb.</summary>
    public Vector3 ColourAt(Vector3 point)
    {
        uint colour = Colour;
        for (int layer = 0; layer < Blotches.Length; layer++)
        {
            if (Ripple(point * BlotchesPerMetre + new Vector3(layer * 5.3f + 1)) > 0.2f)
                colour = Blotches[layer];
        }

        var rgb = new Vector3(colour >> 16 & 0xFF, colour >> 8 & 0xFF, colour & 0xFF) / 255;
        return Folds > 0 ? rgb * (1 + 0.11f * Folds * Ripple(point * new Vector3(0.6f, 0.8f, 1.3f) * FoldsPerMetre)) : rgb;
    }

    /// <summary>Three sine waves that bend each other: irregular enough for cloth, between -1 and 1.</summary>
    private static float Ripple(Vector3 at)
    {
        var bend = Vector3.Sin(new Vector3(at.Y, at.Z, at.X) * 1.3f);
        return Vector3.Sum(Vector3.Sin(at + 1.7f * bend)) / 3;
    }
}
