/*
 * Draws whole frames of a diorama with an interface canvas over it, then judges them by single
 * pixels, by counts of ink-coloured pixels, by draw calls and by bytes allocated. Fields are
 * initialised from top to bottom, so the canvas joins the world only after the diorama has made
 * its host. Put places interface boxes by rectangles measured from the bottom left, the same way
 * in which the photos are read, so layout numbers and pixel positions can be compared directly.
 */
using Salient.Content.Models;
using static Salient.Play.Tests.Diorama;

namespace Salient.Play.Tests;

public sealed class FrameTests : IDisposable
{
    private static readonly Color Ink = new(1, 0, 1);
    private static readonly Color Paper = new(0.1f, 0.1f, 0.3f);
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);

    private readonly Diorama diorama = new(new HostOptions { StreamingFolder = Repository.StreamingFolder });
    private readonly Node canvas = World.Add("canvas").Add(new Canvas { Reference = Screen.Size }).Node;

    public void Dispose() => diorama.Dispose();

    [Fact]
    public void A_frame_shows_a_lit_mesh_its_shadow_particles_text_and_a_clipped_list()
    {
        // Cube supplies the place, the scale of 4 and the shadow casting; the next line exchanges
        // only the mesh.
        var ball = Cube(Vector3.Up * 2, new Material("ball", Shaders.Vehicle).Set("_Color", Color.White.Shaded(0.6f)));
        ball.Mesh = Shape.Sphere(1).ToMesh();
        AddSparks(new Vector3(18, 9, 0));
        var window = AddList(new Rect(60, 380, 300, 250));
        diorama.Host.Run(0.5f);

        var photo = diorama.Photographer.Take().Save("frame.png");

        Assert.True(diorama.ColorAt(photo, -2, 2).G > diorama.ColorAt(photo, 2, -2).G * 1.3f, "The sun is in the north-west.");
        Assert.True(diorama.ColorAt(photo, 3.7f, -3.1f).G < GroundColor.G * 0.7f, "The shadow falls south-east.");
        // The ground alone has a red of 0.6, so the sparks must add at least 0.35.
        Assert.True(diorama.ColorAt(photo, 18, 0).R > 0.95f, "The sparks add light.");
        // Fewer than 1000 pixels would mean that the text is missing, and more than a third of the
        // window (300 × 250 / 3 = 25000) that something other than letters was filled with ink.
        Assert.InRange(InkWithin(photo, window), 1000, window.Width * window.Height / 3);
        // Equal counts in the window and on the whole screen show that no row is drawn outside the
        // window.
        Assert.Equal(InkWithin(photo, window), InkWithin(photo, Rect.Between(Vector2.Zero, Screen.Size)));
        // One unit inside the window's lower left corner is the list's paper, and one unit below
        // its bottom edge is bare ground, which pins the clipping to that edge.
        AssertShows(Paper, photo.At(window.Min + Vector2.One));
        AssertShows(GroundColor, photo.At(window.Min + new Vector2(1, -1)));
    }

    [Fact]
    public void The_interface_shows_another_cameras_picture_upright_with_that_cameras_own_canvas()
    {
        // The stage looks at a place far west of the ground, so its picture holds only its
        // background and its own canvas.
        var stage = Photographer.LookDownOn(new Vector3(-500, 0, 0), span: 10);
        stage.Target = new RenderTexture { Width = 200, Height = 200, Samples = 4 };
        var overlay = World.Add("overlay").Add(new Canvas { Camera = stage, Reference = stage.PixelSize });
        // Ink fills the upper half of the 200 × 200 picture. The view starts at y = 100, so screen
        // height 250 is 150 in the picture (ink) and 150 is 50 (background); a picture upside down
        // would swap the two.
        Put(overlay.Node, new Rect(0, 100, 200, 100)).Add(new Image { Color = Ink });
        Put(canvas, new Rect(100, 100, 200, 200)).Add(new TextureView { Texture = stage.Target });

        var photo = diorama.Photographer.Take();

        AssertShows(Ink, photo.At(new Vector2(200, 250)));
        AssertShows(stage.Background, photo.At(new Vector2(200, 150)));
        AssertShows(GroundColor, photo.At(new Vector2(50, 150)));
    }

    [Fact]
    public void The_interface_shows_each_change_in_the_frame_that_makes_it_and_keeps_what_follows_a_live_layer_over_it()
    {
        // Serves as the reference for places that an image has left or never covered.
        var bare = diorama.Photographer.Take();
        var live = Put(canvas, new Rect(0, 0, 1, 1));
        live.Add<LiveLayer>();
        var mover = Put(live, new Rect(300, 40, 60, 60));
        mover.Add(new Image { Color = Paper });
        var mark = Put(canvas, new Rect(40, 40, 60, 60));
        mark.Add(new Image { Color = Ink });
        // Overlaps the mover between x = 330 and 360. It follows the live layer among the canvas's
        // children, so red must win at x = 345.
        var cover = Put(canvas, new Rect(330, 40, 60, 60)).Add(new Image { Color = Red });

        var first = diorama.Photographer.Take();
        AssertShows(Ink, first.At(new Vector2(70, 70)));
        AssertShows(Paper, first.At(new Vector2(315, 70)));
        AssertShows(Red, first.At(new Vector2(345, 70)));

        mark.Box.Offset += new Vector2(100, 0);
        cover.Color = Green;
        mover.Box.Offset += new Vector2(200, 0);
        var moved = diorama.Photographer.Take();
        // Read before the next photo, whose own draws replace the count.
        var drawsOfChange = diorama.Photographer.Display.DrawCalls;
        AssertShows(bare.At(new Vector2(70, 70)), moved.At(new Vector2(70, 70)));
        AssertShows(Ink, moved.At(new Vector2(170, 70)));
        AssertShows(Green, moved.At(new Vector2(345, 70)));
        AssertShows(Paper, moved.At(new Vector2(520, 70)));

        var still = diorama.Photographer.Take();
        Assert.True(diorama.Photographer.Display.DrawCalls < drawsOfChange, "What did not change is not drawn again.");
        foreach (var pixel in (Vector2[])[new(70, 70), new(170, 70), new(345, 70), new(520, 70)])
            AssertShows(moved.At(pixel), still.At(pixel));

        mark.Active = false;
        AssertShows(bare.At(new Vector2(170, 70)), diorama.Photographer.Take().At(new Vector2(170, 70)));
    }

    [Fact]
    public void A_frame_allocates_nothing_once_its_draws_have_held_each_of_their_meshes()
    {
        // Both cubes share this material, which lets one draw hold them both.
        var paint = new Material("paint", Shaders.Solid);
        var west = Cube(new Vector3(-8, 0, 0), paint);
        Cube(new Vector3(8, 0, 0), paint);
        Mesh[] shapes = [west.Mesh!, Shape.Sphere(1).ToMesh()];
        Put(canvas, new Rect(40, 40, 60, 60)).Add(new Image { Color = Ink });
        // Warms up with three frames of the cube and two of the ball, so what is allocated when a
        // mesh is first held falls outside the measurement.
        Frames(5);

        // Counts this thread only; allocations made on other threads would go unnoticed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // One of the cubes turns into a ball and back, so that each frame fills the kept draw of the two again.
        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                west.Mesh = shapes[frame % 2];
                diorama.Host.Step();
                diorama.Photographer.Display.Draw();
            }
        }
    }

    private static void AddSparks(Vector3 offset)
    {
        var style = new ParticleStyle { Bursts = [new(128)], Speed = (0, 8), Size = 0.6f, Stretch = 0.1f };
        var embers = new Material("embers", Shaders.AdditiveSprite).Set("_Color", new Color(1, 0.4f, 0));
        World.Add(new Node("sparks") { LocalPosition = Centre + offset })
            .Add(new ParticleEmitter { Style = style, SharedMaterial = embers, PlaysOnEnable = true });
    }

    /// <summary>
    /// With both anchors and the pivot at the bottom left, the area's minimum is the offset from
    /// the parent's lower left corner and its size is the box's size, whatever the size of the
    /// parent.
    /// </summary>
    private static Node Put(Node parent, Rect area)
    {
        var box = parent.AddChild("box").Box;
        (box.AnchorMin, box.AnchorMax, box.Pivot) = (Anchor.BottomLeft, Anchor.BottomLeft, Anchor.BottomLeft);
        (box.Size, box.Offset) = (area.Size, area.Min);
        return box.Node;
    }

    /// <summary>
    /// Walks the whole photo row by row: in a photo 100 wide, index 205 is the pixel (5, 2). Ink at
    /// (1, 0, 1) passes, while paper and ground fail. A letter's edge that is half ink and half
    /// paper has a red of 0.55 and is not counted.
    /// </summary>
    private static int InkWithin(Photo photo, Rect area) => Enumerable.Range(0, photo.Width * photo.Height)
        .Select(index => new Vector2(index % photo.Width, index / photo.Width))
        .Count(pixel => area.Contains(pixel) && photo.At(pixel) is { R: > 0.6f, G: < 0.2f, B: > 0.6f });

    /// <summary>A list far taller than its window, scrolled to the middle.</summary>
    private Rect AddList(Rect window)
    {
        // The rows add up to 12 × 44 = 528, more than twice the window's height of 250.
        const int Rows = 12, RowHeight = 44;
        var viewport = Put(canvas, window);
        viewport.Add<Clipper>();
        var content = Put(viewport, new Rect(0, 0, window.Width, Rows * RowHeight));
        content.Add(new Image { Color = Paper });
        for (var row = 0; row < Rows; row++)
            Put(content, new Rect(12, row * RowHeight, 280, RowHeight))
                .Add(new Label { Text = $"Гвардия, wave {row}", Color = Ink });
        // At 0.45 there are rows beyond both the top and the bottom edge, so clipping is tried at
        // each.
        viewport.Add(new ScrollView { Content = content.Box }).VerticalPosition = 0.45f;
        return window;
    }
}
