using System.Runtime.CompilerServices;

namespace Salient.Desktop;

/// <summary>
/// The smaller copies of a picture that distant surfaces sample, made on the processor so that no frame waits for a driver
/// to make them. Each is half the one before, rounded down and at least one pixel, as the graphics card expects.
/// </summary>
internal static class Mipmaps
{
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
}
