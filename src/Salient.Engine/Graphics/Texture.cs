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

    /// <summary>
    /// Kept at half the memory, two bytes a pixel and finely dithered: for large pictures without transparency whose own grain
    /// hides it, such as a map's ground. A picture with transparency ignores this.
    /// </summary>
    [Authored] public bool IsCompact { get; set; }

    /// <summary>The grid of a sprite sheet, whose frames count along the rows from the top left.</summary>
    [Authored] public int Columns { get; set; } = 1;

    [Authored] public int Rows { get; set; } = 1;

    /// <summary>The pictures that a tree will show as soon as it is in view.</summary>
    public static IEnumerable<Texture> ShownBy(Node tree) => tree.GetAllBelow<Component>()
        .Select(component => component switch
        {
            Renderer renderer => renderer.SharedMaterial?.MainTexture,
            Image image => image.Sprite?.Texture,
            Label => Font.Default.Atlas,
            _ => null,
        })
        .OfType<Texture>()
        .Where(texture => texture is not RenderTexture)
        .Distinct();

    /// <summary>
    /// Every picture that trees may ever show: those of their hidden parts, of every material that their components name, and of
    /// the templates that they refer to, which they may clone.
    /// </summary>
    public static List<Texture> ReachableFrom(IEnumerable<Node> trees) => new PictureSearch().Run(trees);
}

/// <summary>A picture that a camera draws.</summary>
public sealed class RenderTexture : Texture
{
    /// <summary>Samples per pixel; the backend may give fewer.</summary>
    [Authored] public int Samples { get; set; } = 1;
}
