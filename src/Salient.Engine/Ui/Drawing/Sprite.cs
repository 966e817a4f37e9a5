namespace Salient.Engine;

/// <summary>A picture for the interface. With a border it is drawn in nine slices, whose corners keep their size.</summary>
public sealed class Sprite : Asset
{
    [Authored] public Texture? Texture { get; set; }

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
    public Vector2 Size => Texture is null ? Vector2.One : new Vector2(Texture.Width, Texture.Height) / Density;
}
