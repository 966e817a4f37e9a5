namespace Salient.Engine;

/// <summary>
/// A picture for the interface, perhaps one of many on a shared texture. With a border it is drawn in nine slices, whose
/// corners keep their size.
/// </summary>
public sealed class Sprite : Asset
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    [Authored] public Texture? Texture { get; set; }

    /// <summary>Where on the texture the picture lies, as shares of it from its top left.</summary>
    [Authored] public Rect Region { get; set; } = Whole;

    /// <summary>Texels per canvas unit.</summary>
    [Authored] public float Density { get; set; } = 1;

    /// <summary>In canvas units, from the texture's edges.</summary>
    [Authored] public Insets Border { get; set; }

    /// <summary>How many canvas units of the picture lie outside the box on every side: room for a shadow or a glow.</summary>
    [Authored] public float Bleed { get; set; }

    /// <summary>
    /// The colours at the top and the foot of a middle slice that is a plain gradient. It is then drawn without the texture,
    /// at a third of the cost in software.
    /// </summary>
    [Authored] public Color[] Middle { get; set; } = [];

    /// <summary>The natural size in canvas units, bleed included.</summary>
    public Vector2 Size => Texture is null ? Vector2.One : new Vector2(Texture.Width, Texture.Height) * Region.Size / Density;

    /// <summary>Turns a part of the picture, given as shares of it, into the same part of the texture.</summary>
    public Rect OnTexture(Rect part) => Region == Whole
        ? part
        : Rect.Between(Region.Min + part.Min * Region.Size, Region.Min + part.Max * Region.Size);
}
