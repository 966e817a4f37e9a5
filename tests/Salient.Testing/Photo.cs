using SkiaSharp;

namespace Salient.Testing;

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
