/*
 * Builds the flag node for one side, a flat ring of dashes and a level sheet that carries a
 * painted banner. Template joins the two; PaintBanner has PaintCloth draw the flat cloth, then
 * bends it onto a larger picture and adds the pole. Mesh and picture share the same measures in
 * metres, which keeps the pole's foot on the control point. The country number indexes the
 * colours, so only 0 and 1 work.
 */
using SkiaSharp;

namespace Salient.Content.Maps;

/// <summary>
/// A control point's marker for each side: a banner on a pole, inside a ring around the ground that counts for a capture.
/// </summary>
internal static class Flags
{
    /// <summary>
    /// The radius only sizes the drawn ring. It is private, so the rule for captures cannot read it
    /// and has to be kept equal by hand.
    /// </summary>
    private const float CaptureRadius = 20, PoleHeight = 13;

    /// <summary>
    /// The picture must hold cloth and pole: the cloth ends at 0.8 + 6.6 = 7.4 m across and the
    /// pole at 7.55 m up, within 8 m.
    /// </summary>
    private static readonly Vector2 PictureSize = new(8), ClothSize = new(6.6f, 4.2f);
    private static readonly Vector2 Foot = new(0.7f, 0.5f), Hoist = new(0.8f, 3.1f);
    private static readonly (Color Cloth, Color Ring)[] Colours =
        [(Color.Hex(0x6F7A80), Color.Hex(0x86B0D6, 0.8f)), (Color.Hex(0xB7352B), Color.Hex(0xE2503E, 0.75f))];

    public static Node Template(int country)
    {
        var flag = new Node($"flag{country}");
        var cloth = new Material("flag", Shaders.Sprite) { MainTexture = PaintBanner(country) };
        flag.AddChild("ring").Add(new MeshRenderer
        {
            Mesh = Ring(),
            SharedMaterial = new Material("ring", Shaders.Decal).Set("_Color", Colours[country].Ring),
        });
        // Shifting the sheet by the foot puts the painted foot at the node's origin, so it spans
        // -0.7 to 7.3 m across.
        flag.AddChild("banner", Vector3.Up * PoleHeight).Add(new MeshRenderer
        {
            Mesh = Scenery.Sheet(new Extent(-Foot, PictureSize - Foot), height: 0),
            SharedMaterial = cloth.Set("_Height", 0.6f),
        });
        return flag;
    }

    private static Mesh Ring()
    {
        // Forty dashes, one every 9 degrees, are 3.14 m apart on the 20 m circle; each is 1.9 m
        // long, which leaves gaps of about 1.2 m.
        var dashes = new Model(new Plot(Vector2.Zero, 0, 0, Compass.North));
        for (var bearing = 0; bearing < 360; bearing += 9)
            dashes.Block(Stuff.Rough, new Plot(Compass.Heading(bearing) * CaptureRadius, 1.9f, 0.3f, bearing), top: 0);
        return Scenery.Merge([dashes], _ => 0.2f);
    }

    /// <summary>From straight above a real flag is a line, so this is a picture of one, with its foot on the point.</summary>
    private static Texture PaintBanner(int country)
    {
        using var flat = new Easel(ClothSize, 48);
        PaintCloth(flat, country);
        using var cloth = SKImage.FromBitmap(flat.Picture);
        using var easel = new Easel(PictureSize, 32);

        // The cloth goes on in thin upright strips, each lifted and lit by the wave that runs through it.
        const float Strip = 1 / 32f;
        using var light = new SKPaint();
        for (var x = 0f; x < ClothSize.X - Strip; x += Strip)
        {
            var (share, wave) = (x / ClothSize.X, MathF.SinCos(x * 1.7f));
            // Wave and sag are both zero at the pole, so the cloth stays attached there. Halfway
            // along, the wave gives -0.19 and the sag -0.17, so the strip hangs 0.36 m low.
            var corner = Hoist + new Vector2(x, 0.42f * MathF.Sqrt(share) * wave.Sin - 0.35f * share);
            // The factor runs from 0.72 to 1, so the wave only ever darkens the cloth.
            using var shade = SKColorFilter.CreateBlendMode(new Vector3(0.86f + 0.14f * wave.Cos).ToSkia(), SKBlendMode.Modulate);
            light.ColorFilter = shade;
            // The width of 1.5 is the strip's 1/32 times the 48 of the cloth's easel; change one
            // and the others must follow.
            var strip = SKRect.Create(share * cloth.Width, 0, 1.5f, cloth.Height);
            easel.Stamp(cloth, strip, new Extent(corner, corner + ClothSize with { X = Strip }), light);
        }

        var top = Foot with { Y = Hoist.Y + ClothSize.Y + 0.25f };
        easel.Dab(Foot, 0.45f, Pigment.Hex(0x4A4438));
        // The pole goes over the cloth's edge, and the narrower light stroke over the dark one
        // leaves it an outline.
        easel.Stroke(Foot, top, 0.3f, Pigment.Hex(0x33291E));
        easel.Stroke(Foot, top, 0.14f, Pigment.Hex(0xD8C9A3));
        easel.Dab(top, 0.26f, Pigment.Hex(0xD9B54E));
        return easel.Picture.ToPng("");
    }

    private static void PaintCloth(Easel easel, int country)
    {
        var (middle, field) = (ClothSize / 2, Colours[country].Cloth.ToVector().AsVector3());
        // Distances are negative inside the cloth, so the outer 0.12 m becomes a darker hem.
        easel.Cover((place, _) =>
            field.Lit(new Plot(middle, ClothSize.X, ClothSize.Y, 0).Distance(place) > -0.12f ? -0.4f : 0.1f));
        if (country == 1)
        {
            // Ten corners, alternately at 1 and 0.4 of the radius, make five points. The star
            // reaches 1.8 m up but only 1.46 m down, so it is lowered by 0.15 m to look centred.
            var star = Enumerable.Range(0, 10).Select(i => Compass.Heading(i * 36) * (i % 2 == 0 ? 1 : 0.4f)).ToList();
            foreach (var (radius, colour) in new[] { (1.8f, 0xF2E6C4), (1.35f, 0xC9302A) })
                easel.Fill(star.Select(point => middle - Vector2.UnitY * 0.15f + point * radius), Pigment.Hex(colour));
            return;
        }

        // Both wide bars must be painted before either narrow one; with the loops swapped, the
        // second wide bar would cut through the first narrow one.
        foreach (var (arm, colour) in new[] { (1.25f, 0xF0EEE6), (0.7f, 0x1C1C1C) })
            foreach (var facing in new[] { Compass.North, Compass.East })
                easel.Fill(new Plot(middle, arm, 3.1f, facing).Corners, Pigment.Hex(colour));
    }
}
