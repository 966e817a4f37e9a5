using StbImageSharp;

namespace Salient.Engine;

/// <summary>A picture, kept as PNG or JPG until a backend wants its pixels. Its origin is the top left.</summary>
public class Texture : Asset
{
    [Authored] public int Width { get; init; }

    [Authored] public int Height { get; init; }

    [Authored] public byte[] Encoded { get; init; } = [];

    /// <summary>Tiles instead of stretching its edge.</summary>
    [Authored] public bool Repeats { get; set; }

    [Authored] public bool HasMipmaps { get; set; } = true;

    /// <summary>The grid of a sprite sheet, whose frames count along the rows from the top left.</summary>
    [Authored] public int Columns { get; set; } = 1;

    [Authored] public int Rows { get; set; } = 1;

    /// <summary>Red, green, blue and straight alpha, row by row from the top.</summary>
    public byte[] Decode() => ImageResult.FromMemory(Encoded, ColorComponents.RedGreenBlueAlpha).Data;
}

/// <summary>A picture that a camera draws.</summary>
public sealed class RenderTexture : Texture
{
    /// <summary>Samples per pixel; the backend may give fewer.</summary>
    [Authored] public int Samples { get; set; } = 1;
}
