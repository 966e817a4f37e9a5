/*
 * Builds the draw list by hand and inspects its batches and vertices, so the drawing rules are
 * checked as plain numbers. Tests lay out tiles through the fixture, call Build, and read
 * positions in pixels, which are half the size in units. Build without an argument gives the
 * screen, and with a camera it gives that camera's canvas. Each Build replaces the content of the
 * one list, so results must be read before the next call.
 */
namespace Salient.Engine.Tests;

public sealed class DrawingTests : UiFixture
{
    private readonly DrawList list = new();

    [Fact]
    public void What_is_clipped_away_faded_out_or_bound_to_a_camera_is_not_drawn_on_the_screen()
    {
        var window = Tile(Root).Add<Clipper>().Node;
        // Moved 500 units up, the child lies wholly outside the window, which reaches 50 units
        // from its centre.
        Tile(window).Box.Offset = new Vector2(0, 500);
        Tile(Root).Add(new Fade { Alpha = 0 });
        var camera = World.Add("camera").Add(new Camera { Target = new RenderTexture { Width = 64, Height = 64 } });
        camera.Node.Position = new Vector3(5, 6, 7);
        camera.Node.AddChild("backdrop").Add(new Canvas { Camera = camera }).Node.Add<Image>();

        list.Build();
        // Just the window's own image is left: its child is clipped, the faded tile has no alpha
        // and the backdrop belongs to the camera.
        Assert.Equal(new UiBatch(null, false, window.Box.ScreenRect, 0, 1), Assert.Single(list.Batches.ToArray()));
        list.Build(camera);
        // The corners are those of the 64 by 64 target, wherever the camera's node stands.
        Assert.Equal([new(0, 0), new(64, 0), new(64, 64), new(0, 64)], list.Vertices.ToArray().Select(vertex => vertex.Position));
    }

    [Theory]
    [InlineData(Fill.Rightwards, 0.3f)]
    [InlineData(Fill.Clockwise, 0.625f)]
    public void A_filled_image_covers_its_share(Fill fill, float amount)
    {
        var image = Tile(Root, 200, 200).Need<Image>();
        (image.Fill, image.FillAmount) = (fill, amount);

        list.Build();

        // Half the cross product of a quad's diagonals is its area, which also holds when two
        // corners meet in a triangle. The image covers 100 by 100 pixels, so 0.3 must give 3000.
        var area = list.Vertices.ToArray().Chunk(4).Sum(quad =>
            MathF.Abs(Vector2.Cross(quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position)) / 2);
        Assert.Equal(amount * 100 * 100, area, 1f);
    }

    [Theory]
    [InlineData(Fill.Rightwards, 1)]
    [InlineData(Fill.Clockwise, 0.6f)]
    public void A_sprite_on_a_shared_texture_reads_only_its_own_part_of_it(Fill fill, float amount)
    {
        var region = new Rect(0.5f, 0.25f, 0.25f, 0.5f);
        var sprite = new Sprite { Texture = new Texture { Width = 400, Height = 200 }, Region = region, Border = 10 };
        var image = Tile(Root, 300, 300).Need<Image>();
        (image.Sprite, image.Fill, image.FillAmount) = (sprite, fill, amount);

        list.Build();

        // The region is a quarter of 400 by half of 200, hence 100 by 100.
        Assert.Equal(new Vector2(100), sprite.Size);
        Assert.All(list.Vertices.ToArray(), corner => Assert.True(
            corner.Uv.X >= region.X && corner.Uv.X <= region.Max.X && corner.Uv.Y >= region.Y && corner.Uv.Y <= region.Max.Y,
            $"{corner.Uv} lies outside the sprite's part of the texture."));
        // A clockwise fill turns about the centre and so reads the region's middle, while the full
        // rightward one starts at its lowest corner.
        Assert.Contains(list.Vertices.ToArray(), corner => corner.Uv == (fill == Fill.Clockwise ? region.Center : region.Min));
    }

    [Fact]
    public void A_clip_changes_what_is_drawn_even_while_time_is_frozen_and_leaves_the_node_alone()
    {
        var tile = Tile(Root);
        Clock.Scale = 0;
        // Halfway through, alpha and scale are both 0.5. The tile of 100 by 50 pixels shrinks to
        // 50 by 25, which puts its first corner 25 and 12.5 from the middle.
        tile.Add<ClipPlayer>().Play(new WindowClip { Poses = [new(0, Alpha: 0, Scale: 0), new(1, Alpha: 1)] });

        Host.Run(0.5f);
        list.Build();

        AssertNear(Middle - new Vector2(25, 12.5f), list.Vertices[0].Position);
        Assert.Equal(0.5f, Color.Unpack(list.Vertices[0].Color).A, 0.01f);
        // The pose affects what is drawn and must not be written to the node.
        Assert.Equal(Vector3.One, tile.LocalScale);
    }

    [Fact]
    public void A_frame_of_moving_labels_under_the_mouse_allocates_nothing()
    {
        var tags = Enumerable.Range(0, 100).Select(_ => Tile(Root).Add(new Label { Text = "<b>T-34</b>", MinSize = 9 })).ToList();
        Host.MoveMouse(Middle);
        // Warms up first, so that buffers which grow once are not counted in the measured frames.
        Frames(5);

        // Counts this thread alone, so other tests running beside this one do not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                // Moving each label gives every frame new positions to work out. Walking a List
                // with foreach allocates nothing itself.
                foreach (var tag in tags)
                    tag.Node.Position += Vector3.UnitX;
                Host.Step();
                list.Build();
            }
        }
    }
}
