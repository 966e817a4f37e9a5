/*
 * Supplies the looks that ground units refer to by name: materials for paint, tracks, muzzle
 * flash, marker and trodden earth, and the flat meshes that some of them are shown on. Steps
 * offers two pieces of work: AddMaterials paints the schemes and shared pictures into the sprite
 * pack, and UnitFrame builds the marker node. Renderer joins a mesh and a material through links
 * by name, so the names passed to it must match those that the content steps output.
 */
using SkiaSharp;
using Coat = Salient.Content.Models.Camouflage.Coat;

namespace Salient.Content.Models;

/// <summary>The paint, tracks and markers that all ground units share.</summary>
public sealed class GroundMaterials : IContentSet
{
    internal const string Tracks = "tracks";
    /// <summary>
    /// Goes out as a bare picture without a material, since Assembler links it as a texture for the
    /// wreck.
    /// </summary>
    internal const string BurntTracks = "tracksBurnt";
    internal const string Flash = "gunFlash";
    internal const string Frame = "unitFrame";
    internal const string TroddenGround = "troddenGround";
    internal const string DarkTroddenGround = "troddenGroundDark";
    internal const string Gauge = "supplyGauge";

    private const uint Yellow = 0xC2AB72, Green = 0x62733F, Brown = 0x7D4F35, Whitewash = 0xD7DAD7;

    /// <summary>
    /// Coats go on in order, each over the last, and a scheme without coats is one plain colour. A
    /// cover of 0 still paints: Camouflage then sets its threshold at 3 * 0.5 = 1.5, so the last
    /// ambush coat shows as small spots of the ground colour where the noise peaks.
    /// </summary>
    private static readonly (string Name, Camouflage Paint)[] Schemes =
    [
        (Livery.ThreeTone.Summer, new(Yellow, new Coat(Green, 0.32f, 4, 0.18f, 1.8f), new Coat(Brown, 0.2f, 4, 0.18f, 1.8f))),
        (Livery.GreenStripes.Summer, new(Yellow, new Coat(0x737F48, 0.34f, 6, 0.4f, 2.4f))),
        (Livery.DarkYellow.Summer, new(Yellow, new Coat(0xB09C66, 0.4f, 5, 1.2f), new Coat(0x8F6C47, 0.06f, 9, 0.7f))),
        (Livery.PanzerGrey.Summer, new(0x75797A, new Coat(0x838482, 0.4f, 5, 1.2f), new Coat(0xA89A70, 0.08f, 4, 0.5f, 2))),
        (Livery.Ambush.Summer,
            new(Yellow, new Coat(Green, 0.5f, 3, 0.03f, 1.4f), new Coat(Brown, 0.32f, 3, 0.03f, 1.4f),
                new Coat(Yellow, 0, 30, 0.1f))),
        (Livery.ThreeTone.Winter, new(Whitewash, new Coat(0xC3C4BB, 0.4f, 9, 1.2f), new Coat(0xA9A27E, 0.1f, 6, 0.5f, 2.4f))),
        (Livery.SovietGreen.Summer, new(0x5B673B, new Coat(0x505E36, 0.45f, 4, 1.3f), new Coat(0x70744B, 0.1f, 9, 1))),
        (Livery.SovietPatches.Summer, new(0x5B673B, new Coat(0x8F8857, 0.22f, 3, 0.05f, 1.6f),
            new Coat(0x40402C, 0.17f, 3, 0.05f, 1.6f))),
        (Livery.OliveDrab.Summer, new(0x6F6841, new Coat(0x5F5E39, 0.45f, 5, 1.3f))),
        (Livery.SovietGreen.Winter, new(Whitewash, new Coat(0xC0C6BC, 0.4f, 9, 1.2f), new Coat(0x879672, 0.06f, 13, 0.7f, 1.5f))),
        (Livery.ThreeTone.Uniform, new(0x7F8B7E)),
        (Livery.SovietGreen.Uniform, new(0xAA9660)),
        (Livery.SnowSuit, new(Whitewash)),
    ];

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("vehicle paint", AddMaterials) { CachedBy = GroundUnits.Sources },
        new("unit frame", output => output.Add(Pack.Sprites, UnitFrame())),
    ];

    internal static MeshRenderer Renderer(string mesh, string material) =>
        new() { Mesh = Asset.Link<Mesh>(mesh), SharedMaterial = Asset.Link<Material>(material) };

    /// <summary>A level picture of side 1 whose top is forward.</summary>
    private static Shape Square => Pictured(Shape.Sheet(Outline.Rectangle(1, 1)));

    /// <summary>Only the parts of that square in which the frame's picture has anything to show.</summary>
    private static Shape BracketCorners => Pictured(Shape.Sheet(Outline.Rectangle(0.19, 0.19)).At(0.315, 0, 0.315).Around(4));

    /// <summary>
    /// Position alone decides which part of the picture shows: the front right corner (0.5, 0.5)
    /// gets (1, 0) and the centre gets (0.5, 0.5). A sheet must therefore be in its place within
    /// the unit square before this, and be shifted or turned for use only afterwards.
    /// </summary>
    private static Shape Pictured(Shape sheet) =>
        sheet.With(corner => corner with { Uv = new Vector2(0.5f + corner.Position.X, 0.5f - corner.Position.Z) });

    private static void AddMaterials(ContentOutput output)
    {
        foreach (var (name, paint) in Schemes)
        {
            // Told by name, not by colour: the snow suit has the same ground colour as these two
            // paints but keeps the switch at 0.
            var isWhitewash = name == Livery.ThreeTone.Winter || name == Livery.SovietGreen.Winter;
            output.Add(Pack.Sprites, Lit(name, Shaders.Vehicle, paint.Paint(name))
                .Set("_MainColor", Color.White).Set("_SnowSwitch", isWhitewash ? 1 : 0));
        }

        output.Add(Pack.Sprites, Lit(Tracks, Shaders.Solid, Links(Tracks, 0x4F463C, 0x8B867D)));
        output.Add(Pack.Sprites, Links(BurntTracks, 0x231B16, 0x4A3020));
        output.Add(Pack.Sprites, new Material(Flash, Shaders.AdditiveSprite) { MainTexture = Flame() }.Set("_Alpha", 0));
        // The shift makes the square run from 0.05 behind the muzzle to 0.95 ahead of it. The foot
        // of the flame, at row 59 of 64, then lies about 0.03 in front of the muzzle.
        output.Add(Pack.Sprites, Square.At(0, 0, 0.45).ToMesh(Flash));
        output.Add(Pack.Sprites, new Material(Frame, Shaders.Decal) { MainTexture = Brackets() });
        // Stood upright here, because the 90 degrees about x in UnitFrame lay it flat again.
        output.Add(Pack.Sprites, BracketCorners.Turned(pitch: -90).ToMesh(Frame));
        output.Add(Pack.Sprites, new Material(Gauge, Shaders.Sprite));

        var patch = Square.ToMesh();
        output.Add(Pack.Sprites, new Mesh { Name = TroddenGround, Vertices = patch.Vertices, Overhead = patch });
        output.Add(Pack.Sprites, new Material(TroddenGround, Shaders.Decal) { MainTexture = Scuffs(0xB4A27A) });
        output.Add(Pack.Sprites, new Material(DarkTroddenGround, Shaders.Decal) { MainTexture = Scuffs(0x62523A) });
    }

    private static Material Lit(string name, string shader, Texture picture) =>
        new Material(name, shader) { MainTexture = picture }.Set("_Color", Color.White);

    /// <summary>The marker under the player's squads and guns. It is scaled to twice the unit's width and laid flat.</summary>
    private static Node UnitFrame()
    {
        var frame = new Node(Frame) { LocalAngles = new Vector3(90, 0, 0) };
        frame.Add(Renderer(Frame, Frame));
        frame.Add<unitFrameRotate>();
        return frame;
    }

    /// <summary>Four links, each with a polished grouser and a dark joint.</summary>
    private static Texture Links(string name, uint link, uint grouser)
    {
        using var bitmap = Picture.Paint(32, 64, canvas =>
        {
            canvas.Clear(Color.Hex(link).ToSkia());
            using var shine = new SKPaint { Color = Color.Hex(grouser).ToSkia() };
            using var joint = new SKPaint { Color = Color.Hex(link).Shaded(0.35f).ToSkia() };
            // Four links of 16 rows fill the 64 exactly, so the pattern runs on without a seam
            // where the texture repeats.
            for (var y = 0; y < 64; y += 16)
            {
                canvas.DrawRect(0, y, 32, 4, joint);
                canvas.DrawRect(0, y + 7, 32, 4, shine);
                canvas.DrawRect(5, y + 12, 4, 4, joint);
                canvas.DrawRect(23, y + 12, 4, 4, joint);
            }
        });
        var texture = bitmap.ToPng(name);
        texture.Repeats = true;
        return texture;
    }

    /// <summary>A tongue of fire from a muzzle at the bottom, with two short ones to the sides.</summary>
    private static Texture Flame()
    {
        using var bitmap = Picture.Paint(64, 64, canvas =>
        {
            // Drawn from large to small, so that the paler colours end up on top. The foot stays
            // at row 59 for each size: the largest tongue covers rows 7 to 59, the smallest about
            // 38 to 59.
            foreach (var (colour, size) in new[] { (0xFF8A2Au, 1f), (0xFFD878u, 0.72f), (0xFFFFF0u, 0.4f) })
            {
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.2f * size);
                using var fire = new SKPaint { Color = Color.Hex(colour).ToSkia(), MaskFilter = blur, IsAntialias = true };
                canvas.DrawOval(32, 59 - 26 * size, 8 * size, 26 * size, fire);
                canvas.DrawOval(32, 51, 19 * size, 4 * size, fire);
            }
        });
        return bitmap.ToPng(Flash);
    }

    /// <summary>Bare earth, worn through most in the middle.</summary>
    private static Texture Scuffs(uint soil)
    {
        using var bitmap = Picture.Paint(128, 128, canvas =>
        {
            // The fixed seed gives both soils the same scuffs, and the same ones on a rebuild.
            var dice = new Random(1);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            using var earth = new SKPaint { MaskFilter = blur, IsAntialias = true };
            for (var scuff = 0; scuff < 420; scuff++)
            {
                earth.Color = Color.Hex(soil, 0.2f).Shaded(0.82f + 0.25f * dice.NextSingle()).ToSkia();
                canvas.RotateDegrees(dice.Next(360), 64, 64);
                // An exponent of 0.5 would spread the scuffs evenly over the disc, while 0.7
                // crowds them towards the middle. They reach at most 52 + 6 = 58 of the 64 pixels
                // to the edge, which leaves room for the blur.
                canvas.DrawOval(64, 64 + 52 * MathF.Pow(dice.NextSingle(), 0.7f), dice.Next(3, 10), dice.Next(2, 7), earth);
            }
        });
        return bitmap.ToPng(TroddenGround);
    }

    /// <summary>
    /// With their caps the strokes span pixels 15 to 33 from each edge. BracketCorners covers only
    /// about 11.5 to 35.8, so longer or shifted strokes would be cut off unless its sheets change
    /// too.
    /// </summary>
    private static Texture Brackets()
    {
        using var bitmap = Picture.Paint(128, 128, canvas =>
        {
            using var stroke =
                new SKPaint { Color = Color.Hex(0xF2EEDC, 0.5f).ToSkia(), StrokeWidth = 2, StrokeCap = SKStrokeCap.Square };
            for (var corner = 0; corner < 4; corner++)
            {
                canvas.DrawLine(16, 16, 32, 16, stroke);
                // Starts at 18 because the square cap reaches back to 17, where the first stroke
                // ends. The colour is half transparent, so an overlap would show as a more solid
                // spot.
                canvas.DrawLine(16, 18, 16, 32, stroke);
                canvas.RotateDegrees(90, 64, 64);
            }
        });
        return bitmap.ToPng(Frame);
    }
}
