using System.Runtime.InteropServices;

namespace Salient.Engine;

public sealed partial class Label
{
    private const float ShadowSharpness = 0.55f;

    /// <summary>Small text is drawn a little harder than its exact coverage, which reads better.</summary>
    private const float Crispness = 1.15f;

    /// <summary>In ems. Part of a pixel is added, so that the smallest text has a shadow too.</summary>
    private static readonly Vector2 ShadowDrop = new(0.015f, -0.03f);

    /// <summary>Where the text sits in its box, and each line in the text.</summary>
    [Authored] public Vector2 Align { get; set; } = Anchor.Left;

    /// <summary>A soft copy below the letters, for text that stands on a picture.</summary>
    [Authored] public Color Shadow { get; set; }

    /// <summary>The quads of the last painting, and all that they were worked out from.</summary>
    private readonly List<UiVertex> painted = [];
    private PaintedFor paintedFor;

    /// <summary>Most text stands still from frame to frame, and laying out its letters again costs more than copying them.</summary>
    internal override void Paint(in Pen pen)
    {
        if (text.Length == 0)
            return;

        var atlas = Fitted().Font.Atlas;
        var wanted = new PaintedFor(pen.ToScreen, pen.Snaps, pen.Color, pen.Clip, Shadow, Align, atlas, layouts);
        if (wanted == paintedFor)
        {
            pen.Repeat(atlas, CollectionsMarshal.AsSpan(painted));
            return;
        }

        var first = pen.CornersSoFar;
        if (Shadow.A > 0)
            PaintLines(pen, asShadow: true);
        PaintLines(pen, asShadow: false);
        painted.Clear();
        painted.AddRange(pen.CornersSince(first));
        paintedFor = wanted;
    }

    private void PaintLines(in Pen pen, bool asShadow)
    {
        var (lines, area) = (Fitted(), TextRect);
        var sharpness = lines.Font.Range * pen.PixelsPerUnit * (asShadow ? ShadowSharpness : Crispness);
        var drop = asShadow ? ShadowDrop * ShownSize + new Vector2(0.3f, -0.6f) / pen.PixelsPerUnit : default;

        foreach (var line in lines.Lines)
        {
            var at = pen.Snap(new Vector2(area.X + (area.Width - line.Width) * Align.X, area.Max.Y - line.Baseline)) + drop;
            for (var i = line.Start; i < line.End; i++)
            {
                var (letter, glyph, advance) = lines.Glyphs[i];
                var color = (asShadow ? Shadow : letter.Color) is { } own ? own with { A = own.A * pen.Color.A } : pen.Color;

                // Below 1 the empty corners of a quad would show.
                PaintGlyph(pen, lines.Font, glyph, at, letter.Size, color, MathF.Max(sharpness * letter.Size, 1));
                at.X += advance;
            }
        }
    }

    /// <summary>The sharper the edge, the more of the field around a letter is empty. That margin is cut off.</summary>
    private static void PaintGlyph(in Pen pen, Font font, in Glyph glyph, Vector2 at, float size, Color color, float sharpness)
    {
        if (glyph.Bounds.IsEmpty)
            return;

        var margin = new Vector2(font.Range * (1 - 1 / sharpness) / 2);
        var uvMargin = margin * glyph.Uv.Size / glyph.Bounds.Size;
        var quad = Rect.Between(at + (glyph.Bounds.Min + margin) * size, at + (glyph.Bounds.Max - margin) * size);
        pen.Quad(font.Atlas, quad, Rect.Between(glyph.Uv.Min + uvMargin, glyph.Uv.Max - uvMargin), color, sharpness);
    }

    private readonly record struct PaintedFor(
        Matrix3x2 ToScreen, bool Snaps, Color Color, Rect Clip, Color Shadow, Vector2 Align, Texture? Atlas, int Layouts);
}
