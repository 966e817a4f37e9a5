using System.Globalization;
using SkiaSharp;

namespace Salient.Content.Pictures;

/// <summary>A nine-sliced plate with cut corners, lit from above. Lengths are canvas units.</summary>
public sealed record Plate(Color Top, Color Bottom, Color Edge = default)
{
    private const int Density = 2;
    private const float EdgeWidth = 2;

    /// <summary>Keeps edges and bands, blurred as they are on a small screen, out of the part that is stretched.</summary>
    private const float SmallestCorner = 14;

    /// <summary>The stretched middle, which is long enough for the gradient to stay smooth.</summary>
    private const float Middle = 40;

    public float Chamfer { get; init; } = 5;

    /// <summary>The strength of the line of light under the top edge.</summary>
    public float Gleam { get; init; }

    /// <summary>A shadow or a glow, and how far it reaches.</summary>
    public (Color Color, float Reach) Halo { get; init; }

    /// <summary>Coloured bands along the edges, by their thickness.</summary>
    public (Color Color, Insets Thickness) Bands { get; init; }

    public Sprite ToSprite(string name)
    {
        var border = Halo.Reach * 1.5f + Math.Max(Chamfer + EdgeWidth, SmallestCorner);
        var side = 2 * border + Middle;
        using var bitmap = Picture.Paint((int)(side * Density), (int)(side * Density), canvas =>
        {
            canvas.Scale(Density);
            Paint(canvas, new SKRect(Halo.Reach, Halo.Reach, side - Halo.Reach, side - Halo.Reach));
        });
        var rim = (border - Halo.Reach) / (side - 2 * Halo.Reach);
        return new Sprite
        {
            Name = name,
            Texture = bitmap.ToPng(name),
            Density = Density,
            Border = border,
            Bleed = Halo.Reach,
            Middle = [Color.Lerp(Top, Bottom, rim), Color.Lerp(Bottom, Top, rim)],
        };
    }

    private static SKPaint Brush(Color color) => new() { Color = color.ToSkia(), IsAntialias = true };

    private void Paint(SKCanvas canvas, SKRect body)
    {
        using var outline = Outline(body);
        if (Halo.Reach > 0)
            PaintHalo(canvas, outline);

        canvas.ClipPath(outline, antialias: true);
        using var face = Brush(Color.White);
        face.Shader = SKShader.CreateLinearGradient(
            new(0, body.Top), new(0, body.Bottom), [Top.ToSkia(), Bottom.ToSkia()], SKShaderTileMode.Clamp);
        canvas.DrawPaint(face);

        using var gleam = Brush(Color.White with { A = Gleam });
        canvas.DrawRect(body.Left, body.Top + EdgeWidth, body.Width, EdgeWidth, gleam);

        using var edge = Brush(Edge);
        (edge.IsStroke, edge.StrokeWidth) = (true, 2 * EdgeWidth);
        canvas.DrawPath(outline, edge);

        using var bands = Brush(Bands.Color);
        var (left, top, right, bottom) = Bands.Thickness;
        var between = new SKRect(body.Left + left, body.Top + top, body.Right - right, body.Bottom - bottom);
        canvas.ClipRect(between, SKClipOperation.Difference);
        canvas.DrawPaint(bands);
    }

    private void PaintHalo(SKCanvas canvas, SKPath outline)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var halo = Brush(Halo.Color);
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Halo.Reach / 3);
        canvas.ClipPath(outline, SKClipOperation.Difference, antialias: true);
        canvas.Translate(0, Halo.Reach / 6);
        canvas.DrawPath(outline, halo);
    }

    private SKPath Outline(SKRect body)
    {
        var (left, top, right, bottom, cut) = (body.Left, body.Top, body.Right, body.Bottom, Chamfer);
        return SKPath.ParseSvgPathData(string.Create(CultureInfo.InvariantCulture,
            $"M{left + cut} {top}H{right - cut}l{cut} {cut}V{bottom - cut}"
            + $"l{-cut} {cut}H{left + cut}l{-cut} {-cut}V{top + cut}Z"));
    }
}
