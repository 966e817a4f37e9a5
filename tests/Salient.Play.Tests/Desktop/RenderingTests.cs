/*
 * Photographs small scenes on the diorama's ground and compares chosen pixels with the colours
 * that shaders, shadows, stacking and cameras should give. Sheets and cubes are placed in metres
 * from the centre, and ColorAt finds the pixel for such a place in a photo. Some tests also
 * compare the display's draw calls or asset count with those of an earlier photo, which must be
 * taken before the things under test are added. Each test has a diorama of its own, disposed of
 * when it ends.
 */
using System.Runtime.CompilerServices;
using Salient.Content;
using Salient.Content.Models;
using SkiaSharp;
using static Salient.Play.Tests.Diorama;

namespace Salient.Play.Tests;

public sealed class RenderingTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);
    /// <summary>
    /// The ground under exactly one layer of shadow: blended towards the opaque shadow colour by
    /// that colour's own alpha. A second layer would come out darker and fail the comparison.
    /// </summary>
    private static readonly Color Shade = Color.Lerp(GroundColor, Sun.ShadowColor with { A = 1 }, Sun.ShadowColor.A);

    private readonly Diorama diorama = new();

    public void Dispose() => diorama.Dispose();

    [Theory]
    [InlineData(Shaders.ShadowedTerrain, true)]
    [InlineData(Shaders.Terrain, false)]
    public void Shadows_fall_south_east_and_never_darken_twice(string ground, bool shadowed)
    {
        diorama.Ground.OwnMaterial.Shader = ground;
        Cube(Vector3.Zero, Tinted(Shaders.Solid, Red));
        // Only 0.2 metres from the first cube, so the two shadows overlap almost entirely, and any
        // doubled darkening would show in the next photo.
        Cube(new Vector3(0.2f, 0, 0), Tinted(Shaders.Solid, Red));

        var photo = diorama.Photographer.Take();

        AssertShows(Red, diorama.ColorAt(photo, 0, 0));
        // The plain terrain shader takes no shadow, so the same spot must then keep the ground's
        // colour.
        AssertShows(shadowed ? Shade : GroundColor, diorama.ColorAt(photo, 3.5f, -3.2f));
        AssertShows(GroundColor, diorama.ColorAt(photo, 4.6f, -3.2f));
        AssertShows(GroundColor, diorama.ColorAt(photo, -3, 3));
    }

    [Fact]
    public void Without_ground_only_a_catcher_takes_shadows()
    {
        diorama.Ground.Node.DestroyNow();
        // With the ground gone, the background takes its colour, so Shade and GroundColor remain
        // the right values to compare with.
        diorama.Camera.Background = GroundColor;
        Cube(new Vector3(-10, 0, 0), Tinted(Shaders.Solid, Red));
        var stage = World.Add(new Node("stage") { LocalPosition = Centre }).Add<ShadowCatcher>();
        // Only this cube hangs under the catcher. The one 10 metres west has no catcher, so the
        // matching spot beside it, at -10 + 3.5 = -6.5, must stay unshaded.
        Cube(Vector3.Zero, Tinted(Shaders.Solid, Red)).Node.SetParent(stage.Node);

        var photo = diorama.Photographer.Take();

        AssertShows(Shade, diorama.ColorAt(photo, 3.5f, -3.2f));
        AssertShows(GroundColor, diorama.ColorAt(photo, -6.5f, -3.2f));
    }

    [Fact]
    public void Meshes_drawn_together_keep_their_own_places_colours_and_facing()
    {
        // More than one draw holds, in one place: the last one drawn must show.
        for (var i = 0; i < 300; i++)
            Cube(new Vector3(-8, 0, 0), Tinted(Shaders.Solid, i == 299 ? Blue : Red));
        // A negative scale along one axis mirrors the cube and reverses the winding of its
        // triangles. Unless the draw allows for that, the faces towards the camera are taken for
        // back faces.
        Cube(new Vector3(8, 0, 0), Tinted(Shaders.Solid, Green)).Node.LocalScale = new Vector3(-4, 4, 4);

        var photo = diorama.Photographer.Take();

        AssertShows(Blue, diorama.ColorAt(photo, -8, 0));
        AssertShows(Green, diorama.ColorAt(photo, 8, 0));
    }

    [Fact]
    public void Vehicles_of_one_picture_keep_their_own_paint_though_a_draw_reads_it_once()
    {
        // The paint is read as the first part's, so a vehicle of another paint must go to a draw of its own.
        Cube(new Vector3(-8, 0, 0), Painted(Red));
        // Added between the two red ones, so paint carried over from a neighbour would show here
        // or on the last cube.
        Cube(new Vector3(0, 0, 0), Painted(Blue));
        Cube(new Vector3(8, 0, 0), Painted(Red));

        var photo = diorama.Photographer.Take();

        AssertShows(Red, diorama.ColorAt(photo, -8, 0));
        AssertShows(Blue, diorama.ColorAt(photo, 0, 0));
        AssertShows(Red, diorama.ColorAt(photo, 8, 0));

        static Material Painted(Color paint) =>
            new Material("paint", Shaders.SimpleVehicle).Set("_MainColor", paint).Set("_lightSwitch", 0);
    }

    [Fact]
    public void A_draw_kept_from_the_last_frame_shows_the_meshes_of_this_one()
    {
        // One white material for both cubes, so only the colours in the vertices tell their meshes
        // apart.
        var material = Tinted(Shaders.Solid, Color.White).Set("_lightSwitch", 0);
        var (west, east) = (Cube(new Vector3(-8, 0, 0), material), Cube(new Vector3(8, 0, 0), material));
        var white = west.Mesh!;
        // Builds the draw that the later photos may keep; without it the exchange of meshes below
        // would test nothing.
        diorama.Photographer.Take();

        // Keeps the shape and the indices and changes only the vertex colours, so a draw that is
        // reused without a look at its meshes would still show white.
        east.Mesh = new Mesh { Vertices = [.. white.Vertices.Select(vertex => vertex with { Color = Red.Pack() })], Indices = white.Indices };
        var photo = diorama.Photographer.Take();
        AssertShows(Color.White, diorama.ColorAt(photo, -8, 0));
        AssertShows(Red, diorama.ColorAt(photo, 8, 0));

        // Turned inside out, the mesh must be wound the other way to face the camera.
        (west.Mesh, east.Mesh) = (east.Mesh, white);
        west.Node.LocalScale *= new Vector3(-1, 1, 1);
        photo = diorama.Photographer.Take();
        AssertShows(Red, diorama.ColorAt(photo, -8, 0));
        AssertShows(Color.White, diorama.ColorAt(photo, 8, 0));
    }

    [Fact]
    public void A_material_shows_each_change_made_since_it_was_last_drawn()
    {
        var material = Tinted(Shaders.Solid, Red);
        Cube(Vector3.Zero, material);
        AssertShows(Red, CentreColor());

        material.Set("_Color", Blue);
        AssertShows(Blue, CentreColor());

        // The material still holds blue in _Color, so black proves that the shader itself was
        // exchanged.
        material.Shader = Shaders.Silhouette;
        AssertShows(Color.Black, CentreColor());
    }

    [Fact]
    public void Meshes_that_change_places_in_a_kept_draw_are_each_drawn_at_their_own()
    {
        var material = Tinted(Shaders.Solid, Color.White).Set("_lightSwitch", 0);
        var (west, east) = (Cube(new Vector3(-8, 0, 0), material), Cube(new Vector3(8, 0, 0), material));
        var white = west.Mesh!;
        east.Mesh = new Mesh { Vertices = [.. white.Vertices.Select(vertex => vertex with { Color = Red.Pack() })], Indices = white.Indices };
        // Both meshes are in the draw after this photo. The swap that follows brings in no new
        // mesh and no new material, only another mesh for each renderer, so looking out for
        // unknown meshes would not notice it.
        diorama.Photographer.Take();

        (west.Mesh, east.Mesh) = (east.Mesh, white);
        var photo = diorama.Photographer.Take();

        AssertShows(Red, diorama.ColorAt(photo, -8, 0));
        AssertShows(Color.White, diorama.ColorAt(photo, 8, 0));
    }

    [Fact]
    public void Scenery_wider_than_the_view_shows_wherever_the_camera_turns()
    {
        // Two boxes, at the centre and far to the east, in one mesh as large as a map's scenery.
        var (near, far) = (Centre, Centre + new Vector3(150, 0, 0));
        var box = Shape.Box(4, 4, 4).ToMesh("box");
        // The vertices are already in world coordinates, so the node stays at the origin. The
        // second box's indices are shifted by the first box's vertex count. The 5000 extra
        // vertices belong to no triangle and only make the mesh large.
        var scenery = new Mesh
        {
            Vertices = [.. new[] { near, far }.SelectMany(place =>
                box.Vertices.Select(vertex => vertex with { Position = place + vertex.Position, Color = uint.MaxValue })),
                .. Enumerable.Repeat(new Vertex(near, Vector3.Up, default, uint.MaxValue), 5000)],
            Indices = [.. box.Indices, .. box.Indices.Select(index => index + box.Vertices.Length)],
        };
        World.Add(new Node("scenery")).Add(new MeshRenderer { Mesh = scenery, SharedMaterial = Tinted(Shaders.Solid, Green) });

        // The far box is 150 metres away, well beyond the view's span of 36. Going back to the
        // near one shows that what was left out of view earlier is drawn again.
        foreach (var place in new[] { near, far, near })
        {
            // Keeps the camera's height and moves it only over the ground.
            diorama.Camera.Node.Position = place with { Y = diorama.Camera.Node.Position.Y };
            var photo = diorama.Photographer.Take();
            AssertShows(Green, photo.At(diorama.Camera.WorldToScreen(place)));
        }
    }

    // The camera's picture is as many pixels high as the screen.
    [Theory]
    [InlineData(60, 0, "full")]
    [InlineData(60, 30, "full")]
    [InlineData(20, 0, "overhead")]
    [InlineData(20, 30, "turned")]
    [InlineData(5, 0, "distant")]
    [InlineData(5, 30, "rough")]
    [InlineData(20, 0, "turned", "overhead")]
    [InlineData(20, 0, "full", "", 30)]
    [InlineData(5, 0, "full", "", 30)]
    public void Far_off_a_mesh_gives_way_to_the_lightest_stand_in_that_looks_the_same(
        float pixelsPerMetre, float tilt, string shown, string missing = "", float cameraTilt = 0)
    {
        // All versions have the same shape, so the colour at the centre tells which was drawn. At
        // 60 pixels per metre that is the full mesh. At 20 it is the overhead one while the cube
        // is upright and the turned one when it is tilted; at 5 it is the distant or the rough
        // one. Without an overhead version the turned one steps in, and under a tilted camera the
        // full mesh shows even at 5.
        Dictionary<string, Color> versions = new()
        {
            ["full"] = Red, ["overhead"] = Green, ["distant"] = Blue, ["rough"] = new Color(1, 1, 0), ["turned"] = new Color(0, 1, 1),
        };
        var cube = Cube(Vector3.Zero, new Material("stand-ins", Shaders.Solid).Set("_lightSwitch", 0));
        var full = cube.Mesh = Painted(cube.Mesh!, versions["full"]);
        (full.Overhead, full.Distant, full.Rough, full.Turned) = (Painted(full, versions["overhead"]),
            Painted(full, versions["distant"]), Painted(full, versions["rough"]), Painted(full, versions["turned"]));
        if (missing == "overhead")
            full.Overhead = null;
        cube.Node.LocalAngles = new Vector3(tilt, 0, 0);
        var eye = diorama.Camera.Node;
        eye.Angles += new Vector3(cameraTilt, 0, 0);
        // Steps back from the cube along the new line of sight by the old distance, so a tilted
        // camera still has the cube at the centre of its picture.
        eye.Position = cube.Node.Position - eye.Forward * (eye.Position - cube.Node.Position).Length();
        // Size is half the height of the view in metres: at 20 pixels per metre, a screen 1000
        // pixels high would show 50 metres and need a size of 25.
        diorama.Camera.Size = Screen.Size.Y / (2 * pixelsPerMetre);

        AssertShows(versions[shown], diorama.ColorAt(diorama.Photographer.Take(), 0, 0));

        static Mesh Painted(Mesh mesh, Color color) => new()
        {
            Vertices = [.. mesh.Vertices.Select(vertex => vertex with { Color = color.Pack() })],
            Indices = mesh.Indices,
        };
    }

    [Theory]
    [InlineData(Shaders.Solid, "_SnowSwitch", 1, 0.91f, 0.87f, 0.91f)]
    [InlineData(Shaders.SeeThrough, "_Alpha", 0.5f, 0.8f, 0.35f, 0.25f)]
    [InlineData(Shaders.Silhouette, "_Alpha", 1, 0, 0, 0)]
    [InlineData(Shaders.AdditiveSprite, "_Alpha", 0, 0.6f, 0.7f, 0.5f)]
    [InlineData(Shaders.RangeFan, "_Fire", 0.01f, 0.6f, 0.7f, 0.5f)]
    public void A_red_sheet_answers_to_its_shader(string shader, string property, float value, float red, float green, float blue)
    {
        var material = new Material(shader, shader) { MainTexture = Quarters() };
        // The sheet reaches from 2 metres west to 6 east and from 6 south to 2 north of the
        // centre, so the centre falls in its red north-west quarter. See-through at 0.5, for
        // example, mixes red (1, 0, 0) with the ground (0.6, 0.7, 0.5) to (0.8, 0.35, 0.25).
        Sheet(new Vector3(2, 1, -2), 8, material.Set(property, value));

        AssertShows(new Color(red, green, blue), CentreColor());
    }

    [Fact]
    public void A_soldier_shows_one_frame_of_the_chosen_sheet_and_can_be_raised_through_a_roof()
    {
        // A _TexSel of 2 picks _CrouchTex, and frames count along the rows from the top, so frame
        // 2 is the blue quarter at the lower left.
        var material = new Material("soldier", Shaders.AnimatedSoldier)
            .Set("_CrouchTex", Quarters()).Set("_TexSel", 2).Set("_FrameIndex", 2);
        Sheet(Vector3.Up, 2, material);
        AssertShows(Blue, CentreColor());

        // The cube is 4 metres high and the soldier lies at 1, so the roof hides him until _Offset
        // draws him in front.
        Cube(Vector3.Zero, Tinted(Shaders.Solid, Red));
        AssertShows(Red, CentreColor());

        // At this _Alpha a quarter of the roof's red remains, which gives (0.25, 0, 0.75).
        material.Set("_Offset", -10).Set("_Alpha", 0.5f).Set("_Height", 0);
        AssertShows(Color.Lerp(Red, Blue, 0.75f), CentreColor());
    }

    [Theory]
    [InlineData(12)]
    [InlineData(1)]
    public void A_soldier_drawn_round_only_what_its_frame_holds_shows_all_of_its_figure_and_shadow(float side)
    {
        // The figure fills only the north-east corner of its frame, so its shadow falls partly east of the frame.
        using var bitmap = Picture.Paint(64, 64, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            // Columns 48 to 64 and the top 16 rows: the figure spans 0.25 to 0.5 of the side east
            // and north of the middle, with its own middle at 0.375.
            canvas.DrawRect(48, 0, 16, 16, paint);
        });
        var sheet = bitmap.ToPng("corner");
        sheet.StacksFrames = true;
        Sheet(Vector3.Up, side, new Material("soldier", Shaders.AnimatedSoldier) { MainTexture = sheet }.Set("_Height", 1));
        var shift = Sun.ShadowPerMetre;

        var photo = diorama.Photographer.Take();

        // For a side of 12 this is 4.5 metres east and north. The shadow is then looked for half a
        // shift beyond the frame's east edge, where it would be cut off if only the figure's own
        // area were drawn.
        AssertShows(Red, diorama.ColorAt(photo, side * 0.375f, side * 0.375f));
        AssertShows(Color.Lerp(GroundColor, Color.Black, Sun.ShadowColor.A),
            diorama.ColorAt(photo, side / 2 + shift.X / 2, side * 0.375f + shift.Y));
        // The opposite corner of the frame is empty and must leave the ground as it is.
        AssertShows(GroundColor, diorama.ColorAt(photo, -side * 0.375f, -side * 0.375f));
    }

    /// <summary>
    /// Blue at height 1 comes first and is covered by red at height 2. Green has the same height
    /// but was added later, so it adds its light to red and gives (1, 1, 0); in the other order red
    /// would cover it. The decal stays under them all despite its height of 9.
    /// </summary>
    [Fact]
    public void Sprites_stack_by_height_then_by_age_and_decals_stay_below()
    {
        Sheet(Vector3.Up * 2, 2, Tinted(Shaders.Sprite, Red));
        Sheet(Vector3.Up * 2, 2, Tinted(Shaders.AdditiveSprite, Green));
        Sheet(Vector3.Up, 2, Tinted(Shaders.Sprite, Blue));
        Sheet(Vector3.Up * 9, 2, Tinted(Shaders.Decal, Blue));

        AssertShows(new Color(1, 1, 0), CentreColor());
    }

    /// <summary>
    /// The first red sheet overlaps the blue one and must be drawn before it. The second red sheet
    /// is the highest: 6 metres away it touches nothing and can join the first, which makes two
    /// draws, but at 0 it lies on the blue one, must come after it and needs a third.
    /// </summary>
    [Theory]
    [InlineData(6, 2)]
    [InlineData(0, 3)]
    public void Sprites_of_one_picture_share_a_draw_unless_that_would_change_what_covers_what(float apart, int draws)
    {
        diorama.Photographer.Take();
        // The draws of the bare scene, to be subtracted from the later count.
        var ground = diorama.Photographer.Display.DrawCalls;
        var (red, blue) = (new Material("red", Shaders.Sprite) { MainTexture = Quarters() }, new Material("blue", Shaders.Sprite));
        blue.MainTexture = Quarters();
        Sheet(new Vector3(-1.5f, 1, 0), 2, red);
        Sheet(new Vector3(0, 2, 0), 2, blue.Set("_FrameIndex", 2));
        Sheet(new Vector3(apart, 3, 0), 2, red);

        var photo = diorama.Photographer.Take();

        Assert.Equal(ground + draws, diorama.Photographer.Display.DrawCalls);
        AssertShows(apart == 0 ? Red : Blue, diorama.ColorAt(photo, 0, 0));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void Sheets_whose_frames_stack_show_the_same_frames_and_share_a_draw(bool stacks, int draws)
    {
        diorama.Photographer.Take();
        var ground = diorama.Photographer.Display.DrawCalls;
        // Hides the imported method of the same name, which is why the calls below name Diorama.
        // Each call makes a new texture, so the two sheets never share one object.
        Texture Sheet()
        {
            var sheet = Quarters();
            sheet.StacksFrames = stacks;
            return sheet;
        }

        Diorama.Sheet(new Vector3(-3, 1, 0), 2, new Material("blue", Shaders.Sprite) { MainTexture = Sheet() }.Set("_FrameIndex", 2));
        // A _TexSel of 3 picks _ProneTex, whose frame 1 is green. The two sheets differ in texture
        // and in shader, and still need only one draw once their frames stack.
        Diorama.Sheet(new Vector3(3, 2, 0), 2, new Material("green", Shaders.AnimatedSoldier)
            .Set("_ProneTex", Sheet()).Set("_TexSel", 3).Set("_FrameIndex", 1).Set("_Height", 0));

        var photo = diorama.Photographer.Take();

        Assert.Equal(ground + draws, diorama.Photographer.Display.DrawCalls);
        AssertShows(Blue, diorama.ColorAt(photo, -3, 0));
        AssertShows(Green, diorama.ColorAt(photo, 3, 0));
    }

    [Fact]
    public void Smaller_and_white_frames_share_a_stack_with_larger_ones_and_show_the_same_out_to_their_edges()
    {
        diorama.Photographer.Take();
        var ground = diorama.Photographer.Display.DrawCalls;
        // The frames measure 64 × 32, 32 × 32 and 32 × 32 pixels, so the stack has to hold frames
        // of unequal width.
        var (wide, quarters, white) = (Frames(64, SKColors.Red, SKColors.Lime), Quarters(), Frames(32, SKColors.White, SKColors.White));
        foreach (var sheet in (Texture[])[wide, quarters, white])
            sheet.StacksFrames = true;

        Sheet(new Vector3(-12, 1, 0), 8, new Material("green", Shaders.Sprite) { MainTexture = wide }.Set("_FrameIndex", 1));
        Sheet(new Vector3(0, 2, 0), 8, new Material("blue", Shaders.Sprite) { MainTexture = quarters }.Set("_FrameIndex", 2));
        Sheet(new Vector3(12, 3, 0), 8, new Material("white", Shaders.Sprite) { MainTexture = white });

        var photo = diorama.Photographer.Take();

        Assert.Equal(ground + 1, diorama.Photographer.Display.DrawCalls);
        foreach (var (east, color) in new[] { (-12f, Green), (0f, Blue), (12f, Color.White) })
        {
            AssertShows(color, diorama.ColorAt(photo, east, 0));
            // The sheet's edge is 4 metres from its middle, so this spot is 0.08 metres inside it,
            // about a third of a pixel in a frame 32 wide. Colour that leaks in from a
            // neighbouring frame or from padding would show here.
            AssertShows(color, diorama.ColorAt(photo, east + 3.92f, 0));
        }

        // A row of frames 32 pixels high, one of each colour.
        static Texture Frames(int width, params SKColor[] colors)
        {
            using var bitmap = Picture.Paint(width * colors.Length, 32, canvas =>
            {
                for (var i = 0; i < colors.Length; i++)
                {
                    using var paint = new SKPaint { Color = colors[i] };
                    canvas.DrawRect(i * width, 0, width, 32, paint);
                }
            });
            var sheet = bitmap.ToPng("strip");
            // The frame count along the strip; without it the whole strip would pass for a single
            // frame.
            sheet.Columns = colors.Length;
            return sheet;
        }
    }

    [Fact]
    public void Grading_holds_only_while_it_is_enabled()
    {
        Cube(Vector3.Zero, Tinted(Shaders.Solid, Green));
        var grading = World.Add("grading").Add(new Grading { Saturation = 0 });
        // Without saturation pure green becomes a grey of 0.587, the usual weight of green in
        // brightness.
        AssertShows(Color.White.Shaded(0.587f), CentreColor());

        grading.Enabled = false;
        AssertShows(Green, CentreColor());
    }

    [Fact]
    public void A_disabled_camera_renders_on_demand_and_a_blit_composes_the_renders_upright()
    {
        var (unit, frame, result) = (Target(), Target(), Target());
        diorama.Ground.Node.DestroyNow();
        (diorama.Camera.Enabled, diorama.Camera.Background) = (false, Color.White);
        // The camera spans 36 metres over 100 pixels, so 9 metres north of the centre is 25 pixels
        // above the middle, at y = 75. An upside-down render would put the cube at 25.
        Cube(new Vector3(0, 0, 9), Tinted(Shaders.Vehicle, Color.Black));

        // A disabled camera draws only when asked. Both inputs must be rendered before the last
        // blit reads them.
        GraphicsBackend.Required.Render(diorama.Camera, unit);
        GraphicsBackend.Required.Blit(new Material("frame", Shaders.Solid) { MainTexture = Quarters() }, frame);
        var thumbnail = new Material("thumbnail", Shaders.Thumbnail) { MainTexture = unit };
        GraphicsBackend.Required.Blit(thumbnail.Set("_MainTex2", frame).Set("_MainTex3", unit), result);

        var photo = Photo.Of(result);
        AssertShows(Color.Black, photo.At(new Vector2(50, 75)));
        // Red belongs at the top left and blue at the bottom left, so these two pixels show that
        // the frame went through both blits without being flipped.
        AssertShows(Red, photo.At(new Vector2(20, 80)));
        AssertShows(Blue, photo.At(new Vector2(20, 20)));

        static RenderTexture Target() => new() { Width = 100, Height = 100, Samples = 64 };
    }

    [Fact]
    public void What_a_scene_alone_used_is_freed_after_it()
    {
        diorama.Photographer.Take();
        var before = diorama.Photographer.Display.AssetCount;
        // Its picture. A mesh so small is copied into each frame's draws and never kept on the card.
        Assert.Equal(before + 1, CountWithTexturedCube());

        // Entering another scene drops the old one with its cube; the step and the photo after it
        // give the display the chance to free the picture before the count.
        World.Enter(new Node("next"));
        diorama.Host.Step();
        diorama.Photographer.Take();

        Assert.Equal(before, diorama.Photographer.Display.AssetCount);
    }

    [Fact]
    public void A_new_scene_s_first_frame_finds_the_old_scene_s_pictures_gone_and_what_stays_in_the_world_kept()
    {
        var (left, stays) = (Quarters(), Quarters());
        Sheet(Vector3.Zero, 4, new Material("left", Shaders.Solid) { MainTexture = left });
        // Persisting the node carries it over into the next scene, so its picture must stay while
        // the other goes.
        World.Persist(Sheet(Vector3.Right, 4, new Material("stays", Shaders.Solid) { MainTexture = stays }).Node);
        diorama.Photographer.Take();
        var shown = diorama.Photographer.Display.AssetCount;

        World.Enter(new Node("next"));
        // Taken without a step of the host in between, so the old picture must be gone by the very
        // first frame.
        diorama.Photographer.Take();

        Assert.Equal(shown - 1, diorama.Photographer.Display.AssetCount);
        // Keeps the old picture reachable to the end, so its release cannot be owed to the garbage
        // collector.
        GC.KeepAlive(left);
    }

    private static Material Tinted(string shader, Color color) => new Material(shader, shader).Set("_Color", color);

    /// <summary>
    /// Takes a new photo on each call, so it shows all changes made up to then and counts as
    /// another drawn frame.
    /// </summary>
    private Color CentreColor() => diorama.ColorAt(diorama.Photographer.Take(), 0, 0);

    /// <summary>
    /// Not inlined, so that no temporary in the test's own stack frame keeps the cube, its material
    /// or its picture reachable after the return.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private int CountWithTexturedCube()
    {
        Cube(Vector3.Zero, new Material("cube", Shaders.Solid) { MainTexture = Quarters() });
        diorama.Photographer.Take();
        return diorama.Photographer.Display.AssetCount;
    }
}
