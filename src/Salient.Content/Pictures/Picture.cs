/*
 * Turns drawing code into textures: Paint runs a callback on a fresh bitmap, and ToPng and ToJpg
 * both go through Encode, which keeps the compressed bytes with the name and pixel size.
 */
using SkiaSharp;

namespace Salient.Content;

/// <summary>From painted bitmaps to textures.</summary>
public static class Picture
{
    /// <summary>
    /// Only the canvas is disposed here, so the returned bitmap belongs to the caller, who must
    /// dispose it after encoding.
    /// </summary>
    public static SKBitmap Paint(int width, int height, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        return bitmap;
    }

    public static Texture ToPng(this SKBitmap bitmap, string name) => Encode(bitmap, name, SKEncodedImageFormat.Png, 100);

    /// <summary>For large pictures without transparency.</summary>
    public static Texture ToJpg(this SKBitmap bitmap, string name, int quality = 90) =>
        Encode(bitmap, name, SKEncodedImageFormat.Jpeg, quality);

    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private static Texture Encode(SKBitmap bitmap, string name, SKEncodedImageFormat format, int quality)
    {
        // ToArray copies the bytes out before the encoder's buffer is disposed.
        using var data = bitmap.Encode(format, quality);
        return new Texture { Name = name, Width = bitmap.Width, Height = bitmap.Height, Encoded = data.ToArray() };
    }
}
