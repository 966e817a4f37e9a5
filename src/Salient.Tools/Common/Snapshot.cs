using SkiaSharp;

namespace Salient.Tools;

/// <summary>Pixels on their way to a file: red, green, blue and straight alpha, row by row from the top.</summary>
public sealed record Snapshot(int Width, int Height, byte[] Pixels)
{
    public const int LongestSide = 8192;
    private const int JpgQuality = 85;

    public static Snapshot Of(RenderTexture texture) =>
        new(texture.Width, texture.Height, GraphicsBackend.Required.ReadPixels(texture));

    /// <summary>A side that the author typed, refused in the author's own terms: the option and the figure as given.</summary>
    /// <exception cref="ToolException">The side is outside the range that the option allows.</exception>
    public static int Side(int pixels, string option = "A picture's side", int least = 1, int most = LongestSide) =>
        pixels >= least && pixels <= most
            ? pixels
            : throw new ToolException($"{option} must be from {least} to {most} pixels, not {pixels}.");

    /// <summary>Bilinear, and by way of halved copies, so that no pixel is skipped in shrinking.</summary>
    public Snapshot Rescaled(int width, int height)
    {
        using var source = ToImage(SKAlphaType.Unpremul);
        using var target = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        source.ScalePixels(target.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return new Snapshot(width, height, target.Bytes);
    }

    public byte[] ToPng(bool keepsAlpha = false) =>
        Encode(keepsAlpha ? SKAlphaType.Unpremul : SKAlphaType.Opaque, SKEncodedImageFormat.Png, 100);

    public byte[] ToJpg() => Encode(SKAlphaType.Opaque, SKEncodedImageFormat.Jpeg, JpgQuality);

    private SKImage ToImage(SKAlphaType alpha) =>
        SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Rgba8888, alpha), Pixels);

    private byte[] Encode(SKAlphaType alpha, SKEncodedImageFormat format, int quality)
    {
        using var image = ToImage(alpha);
        using var encoded = image.Encode(format, quality);
        return encoded.ToArray();
    }
}
