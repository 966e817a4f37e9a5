namespace Salient.Engine;

/// <summary>A picture, kept as PNG or JPG until a backend wants its pixels. Its origin is the top left.</summary>
public class Texture : Asset
{
    [Authored] public int Width { get; init; }

    [Authored] public int Height { get; init; }

    private byte[]? encoded = [];
    private Func<byte[]>? source;

    /// <summary>
    /// The PNG or JPG. A picture of a bundle that stays open, or of a scene's file, lets it go once decoded, and reads it again
    /// if asked.
    /// </summary>
    [Authored]
    public byte[] Encoded
    {
        get => encoded ?? source?.Invoke() ?? [];
        init => encoded = value;
    }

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

    /// <summary>
    /// A sheet whose frames may be kept apart, each beside frames of the same size from other sheets, so that a backend draws
    /// sprites of many sheets at once. Such a sheet is only ever shown a frame at a time.
    /// </summary>
    [Authored] public bool StacksFrames { get; set; }

    /// <summary>Lets the encoded picture go when it can be read again. Pixels once decoded need it no longer.</summary>
    public void ForgetEncoded()
    {
        if (source is not null)
            encoded = null;
    }

    /// <summary>Where the encoded picture can be read again, for as long as the picture is to be had.</summary>
    internal void RereadsFrom(Func<byte[]> reread) => source = reread;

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
