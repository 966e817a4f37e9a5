using Salient.Desktop;
using SkiaSharp;

namespace Salient.Testing;

/// <summary>Takes pictures of the current world with the real renderer. Make it before the effects play.</summary>
public sealed class Photographer : IDisposable
{
    public OffscreenDisplay Display { get; } = new();

    /// <summary>Adds a camera that looks straight down on a point and shows that many metres from bottom to top.</summary>
    public static Camera LookDownOn(Vector3 point, float span)
    {
        var node = World.Add("Camera");
        (node.Position, node.Angles) = (point with { Y = 100 }, new Vector3(90, 0, 0));
        return node.Add(new Camera { Size = span / 2, Background = Color.Hex(0x66784A) });
    }

    /// <summary>What the window would show now.</summary>
    public Photo Take() => Photo.Of(Display.Draw());

    public void Dispose() => Display.Dispose();
}

public sealed record Photo(int Width, int Height, byte[] Pixels)
{
    public static Photo Of(RenderTexture texture) =>
        new(texture.Width, texture.Height, GraphicsBackend.Required.ReadPixels(texture));

    /// <summary>The colour at a screen point, in pixels from the bottom left.</summary>
    public Color At(Vector2 point) =>
        Color.Unpack(BitConverter.ToUInt32(Pixels, ((Height - 1 - (int)point.Y) * Width + (int)point.X) * 4));

    /// <summary>Writes a PNG file. A bare name goes to the folder artifacts/photos.</summary>
    public Photo Save(string path)
    {
        path = Path.Combine(Repository.Root, "artifacts", "photos", path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var format = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(format, Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return this;
    }
}
