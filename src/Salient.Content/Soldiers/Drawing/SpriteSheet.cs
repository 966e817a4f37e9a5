using SkiaSharp;

namespace Salient.Content.Soldiers;

/// <summary>Draws poses of a figure side by side into a texture.</summary>
/// <param name="Zoom">How much more ground than usual a frame covers, for a long weapon.</param>
/// <param name="IsSquare">The older sets' pictures are square; a sheet's frames are half as wide as they are long.</param>
internal sealed record SpriteSheet(Figure Figure, float Zoom = 1, bool IsSquare = false)
{
    /// <summary>A frame's length on the battlefield. Soldiers are drawn two thirds larger than life.</summary>
    public const float FrameLength = 4.8f;

    private const float TrueFrameLength = 2.9f;
    private const int FrameWidth = 192;
    private const int BytesPerPixel = 4;

    public Texture Draw(string name, params IEnumerable<Pose> poses)
    {
        Pose[] frames = [.. poses];
        int frameHeight = IsSquare ? FrameWidth : FrameWidth / 2;
        int columns = Enumerable.Range(1, 4).Last(count => frames.Length % count == 0), rows = frames.Length / columns;
        var camera = new FigureCamera(FrameWidth, frameHeight, TrueFrameLength * Zoom);

        using var bitmap = new SKBitmap(columns * FrameWidth, rows * frameHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        foreach (var (index, pose) in frames.Index())
        {
            int corner = index / columns * frameHeight * bitmap.RowBytes + index % columns * FrameWidth * BytesPerPixel;
            camera.Draw(Figure.Sculpt(pose), bitmap.GetPixelSpan()[corner..], bitmap.RowBytes);
        }

        var texture = bitmap.ToPng(name);
        (texture.Columns, texture.Rows, texture.StacksFrames) = (columns, rows, !IsSquare);
        return texture;
    }
}
