namespace Salient.Desktop;

/// <summary>
/// For each frame of a sheet, the box round every texel of it that is not clear, at each of its first levels: a sample of a
/// level reaches texels of the picture itself some way off, so each level's box is wider than the one before. A sprite
/// drawn on its frame's box rather than on the whole frame leaves the same pixels and fills fewer, since outside the box
/// every sample is clear and blending a clear pixel changes nothing.
/// </summary>
internal sealed class FrameExtents
{
    /// <summary>The levels that have a box. At the next, a sample reaches 96 texels of the picture, most of a frame.</summary>
    public const int Levels = 6;

    /// <summary>
    /// In texels of the picture itself: how the driver rounds where a triangle's edges lie, and which place in the frame each
    /// pixel samples, must never leave a pixel that could show anything outside.
    /// </summary>
    private const float Margin = 1;

    private readonly Rect[] boxes;

    private FrameExtents(int width, int height, Rect[] boxes) => (FrameWidth, FrameHeight, this.boxes) = (width, height, boxes);

    /// <summary>The size of a frame, in texels of the picture itself.</summary>
    public int FrameWidth { get; }

    public int FrameHeight { get; }

    /// <summary>A frame's box at a level, in the frame from (0, 0) at its top left to (1, 1); empty for a clear frame.</summary>
    public Rect this[int frame, int level] => boxes[frame * Levels + level];

    /// <summary>The boxes of a sheet's frames; none for a picture without transparency, which covers every frame whole.</summary>
    public static FrameExtents? Of(Pixels sheet, int columns, int rows)
    {
        if (!sheet.HasAlpha && !sheet.IsWhite)
            return null;

        var (width, height) = (sheet.Width / columns, sheet.Height / rows);
        var boxes = new Rect[columns * rows * Levels];
        var pixels = sheet.Level(0);
        for (var frame = 0; frame < columns * rows; frame++)
        {
            var (left, top) = (frame % columns * width, frame / columns * height);
            var (min, max) = (new Vector2(width, height), Vector2.Zero);
            for (var y = 0; y < height; y++)
            {
                var row = pixels.Slice(((top + y) * sheet.Width + left) * sheet.BytesPerPixel, width * sheet.BytesPerPixel);
                for (var x = 0; x < width; x++)
                    if (row[(x + 1) * sheet.BytesPerPixel - 1] != 0)
                        (min, max) = (Vector2.Min(min, new Vector2(x, y)), Vector2.Max(max, new Vector2(x + 1, y + 1)));
            }

            for (var level = 0; level < Levels && min.X < max.X; level++)
            {
                var reach = new Vector2(Reach(level));
                var size = new Vector2(width, height);
                boxes[frame * Levels + level] = Rect.Between(
                    Vector2.Max(min - reach, Vector2.Zero) / size, Vector2.Min(max + reach, size) / size);
            }
        }

        return new FrameExtents(width, height, boxes);
    }

    /// <summary>
    /// The lowest level whose box holds all that a sprite may show when a pixel on the screen spans so many texels of the
    /// picture itself, or none when it is past those that have one.
    /// </summary>
    public static int? LevelFor(float texelsPerPixel)
    {
        // The sprite program asks for the level 0.4 under a pixel's span and the driver samples the nearest, which is never
        // past log2(span) + 0.1 rounded down. Rounding down from half a level over leaves room for how it reckons the span.
        var level = Math.Max((int)MathF.Floor(MathF.Log2(texelsPerPixel) + 0.5f), 0);
        return level < Levels ? level : null;
    }

    /// <summary>
    /// How far off, in texels of the picture itself, a sample of a level may take in one that is not clear: its own texels
    /// each stand for a square of the picture that many texels across, and a sample blends those within one of its own.
    /// </summary>
    private static float Reach(int level) => 1.5f * (1 << level) - 1 + Margin;
}
