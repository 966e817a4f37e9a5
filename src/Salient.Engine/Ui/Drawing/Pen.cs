namespace Salient.Engine;

/// <summary>The state of drawing at one node. Visuals paint with it in their own space.</summary>
internal struct Pen(DrawList list, Rect clip)
{
    public float Alpha = 1;
    public Rect Clip = clip;

    /// <summary>What the clips that are playing do to the pixels.</summary>
    public Matrix3x2 Motion = Matrix3x2.Identity;

    private Matrix3x2 toScreen;
    private bool snaps;

    /// <summary>The visual's colour with every tint and fade applied.</summary>
    public Color Color { readonly get; private set; }

    public readonly float PixelsPerUnit => MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant()));

    /// <summary>From the visual's space to pixels.</summary>
    public readonly Matrix3x2 ToScreen => toScreen;

    /// <summary>Whether <see cref="Snap(Vector2)"/> moves points.</summary>
    public readonly bool Snaps => snaps;

    /// <summary>A mark for <see cref="CornersSince"/>.</summary>
    public readonly int CornersSoFar => list.Vertices.Length;

    /// <summary>The corners of the quads drawn since the mark, four a quad.</summary>
    public readonly ReadOnlySpan<UiVertex> CornersSince(int mark) => list.Vertices[mark..];

    /// <summary>Draws again quads that were drawn with this clip before, four corners a quad.</summary>
    public readonly void Repeat(Texture? texture, ReadOnlySpan<UiVertex> corners)
    {
        for (var i = 0; i + 3 < corners.Length; i += 4)
            list.Add(texture, Clip, corners[i], corners[i + 1], corners[i + 2], corners[i + 3]);
    }

    /// <summary>Moves into a visual's space, and tells whether there is anything to see.</summary>
    public bool Begin(Visual visual)
    {
        toScreen = visual.Box.ToScreen * Motion;
        snaps = toScreen is { M12: 0, M21: 0, M11: not 0, M22: not 0 } && Motion.IsIdentity;
        Color = visual.Color * visual.Tint * Color.White with { A = Alpha };
        return Color.A > 0;
    }

    /// <summary>The nearest point that lies between pixels, which keeps upright edges and baselines crisp.</summary>
    public readonly Vector2 Snap(Vector2 point) => snaps
        ? (Vector2.Round(Vector2.Transform(point, toScreen)) - toScreen.Translation) / new Vector2(toScreen.M11, toScreen.M22)
        : point;

    /// <summary>As <see cref="Snap(Vector2)"/>, but a hairline keeps one pixel instead of vanishing.</summary>
    public readonly Rect Snap(Rect area)
    {
        var min = Snap(area.Min);
        return snaps ? Rect.Between(min, Vector2.Max(Snap(area.Max), min + new Vector2(1 / PixelsPerUnit))) : area;
    }

    /// <summary>Draws a part of a texture, given from its top left, over a rectangle.</summary>
    public readonly void Quad(Texture? texture, Rect area, Rect uv, Color color, float sharpness = 0)
    {
        var packed = color.Pack();
        Quad(texture, area, uv, packed, packed, sharpness);
    }

    public readonly void Gradient(Rect area, Color top, Color foot)
    {
        if (top.A > 0 || foot.A > 0)
            Quad(null, area, Visual.WholeTexture, top.Pack(), foot.Pack(), 0);
    }

    /// <summary>Draws the triangle between a picture's centre and two points, given as shares of the rectangle.</summary>
    /// <param name="uv">Where the picture lies on the texture.</param>
    public readonly void Wedge(Texture? texture, Rect area, Rect uv, Vector2 from, Vector2 to)
    {
        var packed = Color.Pack();
        var center = Corner(area, uv, Anchor.Center, packed, 0);
        list.Add(texture, Clip, center, Corner(area, uv, from, packed, 0), Corner(area, uv, to, packed, 0), center);
    }

    private readonly void Quad(Texture? texture, Rect area, Rect uv, uint top, uint foot, float sharpness)
    {
        if (area.IsEmpty || area.Transformed(toScreen).Overlap(Clip).IsEmpty)
            return;

        list.Add(texture, Clip,
            Corner(area, uv, Anchor.BottomLeft, foot, sharpness), Corner(area, uv, Anchor.BottomRight, foot, sharpness),
            Corner(area, uv, Anchor.TopRight, top, sharpness), Corner(area, uv, Anchor.TopLeft, top, sharpness));
    }

    private readonly UiVertex Corner(Rect area, Rect uv, Vector2 share, uint color, float sharpness) => new(
        Vector2.Transform(area.Min + area.Size * share, toScreen), uv.Min + uv.Size * new Vector2(share.X, 1 - share.Y),
        color, sharpness);
}
