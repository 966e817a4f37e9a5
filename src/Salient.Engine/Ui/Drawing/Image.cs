namespace Salient.Engine;

/// <summary>How a picture meets a box of another shape: distorted, whole inside it, or covering it and cropped.</summary>
public enum ImageFit { Stretch, Inside, Cover }

/// <summary>The way in which a partly filled picture grows. A clockwise one starts at twelve o'clock.</summary>
public enum Fill { Rightwards, Clockwise }

/// <summary>Shows a sprite, or plain colour without one. It catches the pointer unless told otherwise.</summary>
public sealed class Image : Visual
{
    private const int Octants = 8;

    public Image() => CatchesPointer = true;

    [Authored] public Sprite? Sprite { get; set; }

    [Authored] public ImageFit Fit { get; set; }

    [Authored] public Fill Fill { get; set; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    [Authored] public float FillAmount { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    /// <summary>What a control's state shows in place of the sprite.</summary>
    internal Sprite? Substitute { get; set; }

    internal override void Paint(in Pen pen)
    {
        var (sprite, area, uv) = (Substitute ?? Sprite, Box.Rect, WholeTexture);
        if (area.IsEmpty || FillAmount == 0)
            return;

        if (sprite is not null && Fit == ImageFit.Inside)
            area = Inside(area, sprite.Size);
        else if (sprite is not null && Fit == ImageFit.Cover)
            uv = Inside(uv, area.Size / sprite.Size);

        if (Fill == Fill.Clockwise && FillAmount < 1)
        {
            PaintDial(pen, sprite, area);
            return;
        }

        area = pen.Snap(area with { Width = area.Width * FillAmount });
        uv = uv with { Width = uv.Width * FillAmount };
        if (sprite is not null && sprite.Border != default)
            PaintSlices(pen, sprite, area);
        else
            pen.Quad(sprite?.Texture, area, sprite?.OnTexture(uv) ?? uv, pen.Color);
    }

    /// <summary>The largest rectangle of a shape in the middle of an area.</summary>
    private static Rect Inside(Rect area, Vector2 shape)
    {
        var half = shape * MathF.Min(area.Width / shape.X, area.Height / shape.Y) / 2;
        return Rect.Between(area.Center - half, area.Center + half);
    }

    private static void PaintSlices(in Pen pen, Sprite sprite, Rect box)
    {
        var area = ((Insets)(-sprite.Bleed)).Shrink(box);
        var (border, size) = (sprite.Border, sprite.Size);
        var squeeze = Vector2.Min(Vector2.One, area.Size / Vector2.Max(border.Total, Vector2.One));

        ReadOnlySpan<float> xs = [area.X, area.X + border.Left * squeeze.X, area.Max.X - border.Right * squeeze.X, area.Max.X];
        ReadOnlySpan<float> ys = [area.Y, area.Y + border.Bottom * squeeze.Y, area.Max.Y - border.Top * squeeze.Y, area.Max.Y];
        ReadOnlySpan<float> us = [0, border.Left / size.X, 1 - border.Right / size.X, 1];
        ReadOnlySpan<float> vs = [1, 1 - border.Bottom / size.Y, border.Top / size.Y, 0];
        if (sprite.Middle is [var top, var foot])
            pen.Gradient(Rect.Between(new(xs[1], ys[1]), new(xs[2], ys[2])), top * pen.Color, foot * pen.Color);

        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
                if ((row, column) != (1, 1) || sprite.Middle is [])
                    pen.Quad(sprite.Texture, Rect.Between(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1])),
                        sprite.OnTexture(Rect.Between(new(us[column], vs[row + 1]), new(us[column + 1], vs[row]))), pen.Color);
    }

    /// <summary>Where a hand that has made a share of a turn meets the edge, as shares of the rectangle.</summary>
    private static Vector2 Rim(float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        return Anchor.Center + new Vector2(sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }

    private void PaintDial(in Pen pen, Sprite? sprite, Rect area)
    {
        var uv = sprite?.OnTexture(WholeTexture) ?? WholeTexture;
        for (var octant = 0f; octant < FillAmount * Octants; octant++)
            pen.Wedge(sprite?.Texture, area, uv, Rim(octant / Octants), Rim(MathF.Min((octant + 1) / Octants, FillAmount)));
    }
}
