/*
 * Converts colours and four-byte pixels, alpha last, between straight and premultiplied form,
 * changing pixel buffers in place.
 */
using System.Runtime.CompilerServices;

namespace Salient.Desktop;

/// <summary>Premultiplied, filtering leaves no fringes, and covering and adding share one blend mode.</summary>
internal static class Alpha
{
    public static Vector4 Premultiplied(this Color color) =>
        new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Premultiply(Span<byte> pixels)
    {
        // Adding 127 rounds to nearest: 200 at alpha 128 becomes 25727 / 255 = 100. A second pass
        // would darken translucent pixels again.
        for (var i = 0; i < pixels.Length; i += 4)
            if (pixels[i + 3] is var alpha and < 255)
                for (var channel = i; channel < i + 3; channel++)
                    pixels[channel] = (byte)((pixels[channel] * alpha + 127) / 255);
    }

    /// <summary>Whether premultiplied pixels are all white, more or less covering.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool IsWhite(ReadOnlySpan<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
            if (pixels[i] != pixels[i + 3] || pixels[i + 1] != pixels[i + 3] || pixels[i + 2] != pixels[i + 3])
                return false;
        // Clear pixels pass too, as all four bytes are 0, and so does an empty span.
        return true;
    }

    public static byte[] Straighten(byte[] pixels)
    {
        // Alpha 0 is skipped, as it would divide by zero. Rounding loses a little: 100 at alpha
        // 128 returns as 199, not 200. The cap stops a channel above its alpha from wrapping
        // round.
        for (var i = 0; i < pixels.Length; i += 4)
            if (pixels[i + 3] is var alpha and > 0 and < 255)
                for (var channel = i; channel < i + 3; channel++)
                    pixels[channel] = (byte)Math.Min((pixels[channel] * 255 + alpha / 2) / alpha, 255);
        return pixels;
    }
}
