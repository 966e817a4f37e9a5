using System.Runtime.CompilerServices;

namespace Salient.Desktop;

/// <summary>
/// The smaller copies of a picture that distant surfaces sample, made on the processor so that no frame waits for a driver
/// to make them. Each is half the one before, rounded down and at least one pixel, as the graphics card expects.
/// </summary>
internal static class Mipmaps
{
    /// <summary>The sixteen steps of a four by four ordered dither, from 0 to 1.</summary>
    private static readonly float[] Bayer = [.. new[] { 0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5 }
        .Select(step => (step + 0.5f) / 16)];

    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(Math.Max(width, height), 1));

    public static (int Width, int Height) Size(int width, int height, int level) =>
        (Math.Max(width >> level, 1), Math.Max(height >> level, 1));

    /// <summary>The bytes of all levels, the picture itself first.</summary>
    public static long TotalBytes(int width, int height, int bytesPerPixel, int levels)
    {
        var total = 0L;
        for (var level = 0; level < levels; level++)
        {
            var (w, h) = Size(width, height, level);
            total += (long)w * h * bytesPerPixel;
        }

        return total;
    }

    /// <summary>
    /// Averages each two by two block of a level into a pixel of the next. A last row or column that an odd size leaves over is
    /// folded into its neighbour. Premultiplied pixels average without fringes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Halve(ReadOnlySpan<byte> from, int width, int height, Span<byte> to, int bytesPerPixel)
    {
        var (toWidth, toHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        for (var y = 0; y < toHeight; y++)
        {
            var (top, bottom) = Rows(y, height, toHeight);
            for (var x = 0; x < toWidth; x++)
            {
                var (left, right) = Rows(x, width, toWidth);
                for (var channel = 0; channel < bytesPerPixel; channel++)
                {
                    int sum = 0, count = 0;
                    for (var row = top; row <= bottom; row++)
                        for (var column = left; column <= right; column++, count++)
                            sum += from[(row * width + column) * bytesPerPixel + channel];
                    to[(y * toWidth + x) * bytesPerPixel + channel] = (byte)((sum + count / 2) / count);
                }
            }
        }
    }

    /// <summary>The first and last of the rows (or columns) that make one of the next level's.</summary>
    private static (int First, int Last) Rows(int index, int size, int newSize)
    {
        var first = Math.Min(2 * index, size - 1);
        var last = index == newSize - 1 ? size - 1 : Math.Min(first + 1, size - 1);
        return (first, last);
    }

    /// <summary>
    /// Packs pixels of three bytes into two, five bits of red, six of green and five of blue, with an ordered dither that turns
    /// the lost shades into a pattern finer than the picture's own grain.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pack565(ReadOnlySpan<byte> from, int width, int height, Span<ushort> to)
    {
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var (source, threshold) = ((y * width + x) * 3, Bayer[(y & 3) * 4 + (x & 3)]);
                var red = Quantise(from[source], 31, threshold);
                var green = Quantise(from[source + 1], 63, threshold);
                var blue = Quantise(from[source + 2], 31, threshold);
                to[y * width + x] = (ushort)(red << 11 | green << 5 | blue);
            }
    }

    private static int Quantise(byte value, int most, float threshold) => Math.Min((int)(value * most / 255f + threshold), most);
}
