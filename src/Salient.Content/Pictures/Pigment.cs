using SkiaSharp;

namespace Salient.Content;

/// <summary>Colours as red, green and blue between 0 and 1, which add and multiply like light.</summary>
internal static class Pigment
{
    // Sunlight is warm and the sky that fills the shadows is cool.
    private static readonly Vector3 Sunlight = new(1.08f, 1, 0.8f);

    public static Vector3 Hex(int rgb) => new Vector3(rgb >> 16, rgb >> 8 & 0xFF, rgb & 0xFF) / 255;

    public static Vector3 Mix(this Vector3 colour, Vector3 other, float share) => Vector3.Lerp(colour, other, share);

    /// <summary>The colour with more sun on it, or with less for a negative amount.</summary>
    public static Vector3 Lit(this Vector3 colour, float amount) => colour * (Vector3.One + Sunlight * amount);

    public static SKColor ToSkia(this Vector3 colour, float opacity = 1)
    {
        var bytes = Vector3.Clamp(colour, Vector3.Zero, Vector3.One) * 255 + new Vector3(0.5f);
        return new SKColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)(opacity * 255));
    }
}
