using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>
/// Draws a list of interface quads over whatever a surface holds. On the screen, the part after the live layers is kept as a
/// picture, which is drawn again only where it changed: most of the interface stands still, and a software driver pays for
/// every layer of every pixel of it.
/// </summary>
internal sealed class InterfacePainter(Gpu gpu)
{
    private static readonly int[] QuadIndices = DrawQueue.Square.Indices;

    private readonly BatchMerger merger = new();
    private readonly BatchMerger keptMerger = new();
    private readonly ShaderProgram plain = new(gpu.Gl, "interface");
    private readonly ShaderProgram picture = new(gpu.Gl, "interface", "PICTURE");
    private readonly ShaderProgram text = new(gpu.Gl, "interface", "TEXT");
    private readonly ShaderProgram keptCopy = new(gpu.Gl, "interface", "KEPT");
    private readonly GpuBuffers buffers = NewBuffers(gpu.Gl);
    private readonly GpuBuffers keptBuffers = NewBuffers(gpu.Gl);
    private readonly GpuBuffers coverBuffers = NewBuffers(gpu.Gl);
    private readonly InterfaceTiles tiles = new();
    private readonly List<Rect> drawBounds = [];
    private readonly List<UiVertex> cover = [];
    private readonly List<int> coverIndices = [];
    private ulong lastPrint;
    private KeptPicture? kept;
    private ulong frame;
    private bool isKept;

    public void Draw(DrawList list, Surface surface, Vector2 pixelSize)
    {
        merger.Merge(list);
        Paint(merger, buffers, list.Vertices, surface, pixelSize);
    }

    /// <summary>
    /// Brings the kept picture up to date before the world is drawn, so that it is finished by the time the screen shows it:
    /// a software driver waits for all that is drawn before it until then. What cameras draw for the interface must be drawn
    /// first, so with it the picture is brought up to date in <see cref="DrawScreen"/>.
    /// </summary>
    public void KeepAhead(DrawList list, Surface screen, Vector2 pixelSize)
    {
        isKept = false;
        foreach (ref readonly var batch in list.Batches[list.LiveBatches..])
            if (batch.Texture is RenderTexture)
                return;

        Keep(list, screen, pixelSize);
        isKept = true;
    }

    /// <summary>Draws the screen's interface: the live part afresh, and the rest from the kept picture.</summary>
    public void DrawScreen(DrawList list, Surface screen, Vector2 pixelSize)
    {
        if (!isKept)
            Keep(list, screen, pixelSize);
        // The live layers come first, so their quads are the first of the list's.
        var live = list.Batches[..list.LiveBatches] is [.., var last] ? last.FirstQuad + last.QuadCount : 0;
        merger.Merge(list, ..list.LiveBatches);
        Paint(merger, buffers, list.Vertices[..(4 * live)], screen, pixelSize);
        ShowKept(screen, pixelSize);
    }

    private static GpuBuffers NewBuffers(GL gl) =>
        new(gl, BufferUsageARB.StreamDraw, (Slot.Position, 2), (Slot.Uv, 2), (Slot.Color, 1), (Slot.Normal, 1));

    private void Paint(BatchMerger merged, GpuBuffers into, ReadOnlySpan<UiVertex> vertices, Surface surface, Vector2 pixelSize)
    {
        if (merged.Draws.IsEmpty)
            return;

        Begin(into, vertices, merged, surface, pixelSize);
        foreach (ref readonly var batch in merged.Draws)
            Paint(batch, into, batch.Clip, surface, pixelSize);
        gpu.Gl.Disable(EnableCap.ScissorTest);
    }

    private void Begin(GpuBuffers into, ReadOnlySpan<UiVertex> vertices, BatchMerger merged, Surface surface, Vector2 pixelSize)
    {
        into.SetIndices(merged.Indices);
        into.SetVertices(vertices);
        gpu.Begin(surface);
        gpu.SetState(new RenderState(Blends: true));
        gpu.Gl.Enable(EnableCap.ScissorTest);

        var toClip = Matrix4x4.CreateOrthographicOffCenter(0, pixelSize.X, 0, pixelSize.Y, -1, 1) * surface.Flip;
        foreach (var program in (ReadOnlySpan<ShaderProgram>)[plain, picture, text])
            gpu.Use(program).Set(Uniform.ToClip, toClip);
    }

    private void Paint(in UiBatch batch, GpuBuffers from, Rect clip, Surface surface, Vector2 pixelSize)
    {
        gpu.Use(batch.IsText ? text : batch.Texture is null ? plain : picture);
        gpu.Bind(batch.Texture);
        ClipTo(clip, surface, pixelSize);
        gpu.Draw(from, batch.FirstQuad * QuadIndices.Length, batch.QuadCount * QuadIndices.Length);
    }

    /// <summary>Draws the settled part of the list again into the kept picture, where it no longer matches.</summary>
    private void Keep(DrawList list, Surface screen, Vector2 pixelSize)
    {
        if (kept is null || kept.Width != screen.Width || kept.Height != screen.Height)
        {
            kept?.Dispose();
            kept = new KeptPicture(gpu.Gl, screen.Width, screen.Height);
            tiles.Forget();
        }

        frame++;
        var print = PrintOfAll(list, pixelSize);
        if (!tiles.IsForgotten && print == lastPrint)
            tiles.Repeat();
        else
            Fingerprint(list, pixelSize);
        lastPrint = print;
        if (tiles.Changed.IsEmpty)
            return;


        keptMerger.Merge(list, list.LiveBatches..);
        MeasureDraws(list);
        Begin(keptBuffers, list.Vertices, keptMerger, kept.Surface, pixelSize);
        gpu.Gl.ClearColor(0, 0, 0, 0);
        foreach (var area in tiles.Changed)
        {
            ClipTo(area, kept.Surface, pixelSize);
            gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
            for (var i = 0; i < keptMerger.Draws.Length; i++)
                if (drawBounds[i].Overlap(area) is { IsEmpty: false } && keptMerger.Draws[i].Clip.Overlap(area) is { IsEmpty: false } clip)
                    Paint(keptMerger.Draws[i], keptBuffers, clip, kept.Surface, pixelSize);
        }

        gpu.Gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// One fingerprint of the whole settled part of the list, which in most frames is that of the last, and costs far less
    /// than fingerprinting it square by square. What a camera draws changes without its quads changing, so it never matches.
    /// </summary>
    private ulong PrintOfAll(DrawList list, Vector2 pixelSize)
    {
        var batches = list.Batches[list.LiveBatches..];
        var print = InterfaceTiles.Print<Vector2>([pixelSize]);
        foreach (ref readonly var batch in batches)
        {
            if (batch.Texture is RenderTexture)
                return ~lastPrint;

            var look = (ulong)RuntimeHelpers.GetHashCode(batch.Texture ?? (object)tiles) * 2 + (batch.IsText ? 1UL : 0);
            print = InterfaceTiles.Print<Rect>([batch.Clip], InterfaceTiles.Print<ulong>([look, (ulong)batch.QuadCount], print));
        }

        var first = batches.IsEmpty ? list.Vertices.Length : 4 * batches[0].FirstQuad;
        return InterfaceTiles.Print(list.Vertices[first..], print);
    }

    private void Fingerprint(DrawList list, Vector2 pixelSize)
    {

        tiles.Begin(pixelSize);
        var screen = Rect.Between(Vector2.Zero, pixelSize);
        var vertices = list.Vertices;
        foreach (ref readonly var batch in list.Batches[list.LiveBatches..])
        {
            // What a camera draws changes without its quads changing.
            var look = batch.Texture is RenderTexture ? frame : (ulong)RuntimeHelpers.GetHashCode(batch.Texture ?? (object)tiles);
            var seed = InterfaceTiles.Print<Rect>([batch.Clip], look * 2 + (batch.IsText ? 1UL : 0));
            var clip = batch.Clip.Overlap(screen);
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                var corners = vertices.Slice(4 * quad, 4);
                tiles.Add(Bounds(corners).Overlap(clip), InterfaceTiles.Print(corners, seed));
            }
        }

        tiles.End();
    }

    private void MeasureDraws(DrawList list)
    {
        drawBounds.Clear();
        foreach (ref readonly var draw in keptMerger.Draws)
        {
            var bounds = default(Rect);
            for (var i = draw.FirstQuad * QuadIndices.Length; i < (draw.FirstQuad + draw.QuadCount) * QuadIndices.Length; i += QuadIndices.Length)
            {
                var quad = Bounds(list.Vertices.Slice(keptMerger.Indices[i] / 4 * 4, 4));
                bounds = bounds.IsEmpty ? quad : Rect.Between(Vector2.Min(bounds.Min, quad.Min), Vector2.Max(bounds.Max, quad.Max));
            }

            drawBounds.Add(bounds);
        }
    }

    /// <summary>Lays the kept picture over the screen, only where it holds something.</summary>
    private void ShowKept(Surface screen, Vector2 pixelSize)
    {
        if (kept is null || tiles.Covered.IsEmpty)
            return;

        cover.Clear();
        coverIndices.Clear();
        foreach (var area in tiles.Covered)
        {
            var shown = area.Overlap(Rect.Between(Vector2.Zero, pixelSize));
            foreach (var index in QuadIndices)
                coverIndices.Add(cover.Count + index);
            foreach (var corner in (ReadOnlySpan<Vector2>)[Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopRight, Anchor.TopLeft])
            {
                var pixel = shown.Min + shown.Size * corner;
                cover.Add(new UiVertex(pixel, new Vector2(pixel.X / pixelSize.X, 1 - pixel.Y / pixelSize.Y), uint.MaxValue, 0));
            }
        }

        coverBuffers.SetIndices(CollectionsMarshal.AsSpan(coverIndices));
        coverBuffers.SetVertices(CollectionsMarshal.AsSpan(cover));
        gpu.Begin(screen);
        gpu.SetState(new RenderState(Blends: true));
        var toClip = Matrix4x4.CreateOrthographicOffCenter(0, pixelSize.X, 0, pixelSize.Y, -1, 1) * screen.Flip;
        gpu.Use(keptCopy).Set(Uniform.ToClip, toClip);
        gpu.Bind(kept.Picture, 0);
        gpu.Draw(coverBuffers);
    }

    private static Rect Bounds(ReadOnlySpan<UiVertex> corners)
    {
        var (min, max) = (corners[0].Position, corners[0].Position);
        foreach (ref readonly var corner in corners)
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        return Rect.Between(min, max);
    }

    private void ClipTo(Rect clip, Surface surface, Vector2 pixelSize)
    {
        var size = new Vector2(surface.Width, surface.Height);
        var min = Vector2.Round(Vector2.Clamp(clip.Min * size / pixelSize, Vector2.Zero, size));
        var max = Vector2.Round(Vector2.Clamp(clip.Max * size / pixelSize, min, size));
        var firstRow = surface.IsFlipped ? size.Y - max.Y : min.Y;
        gpu.Gl.Scissor((int)min.X, (int)firstRow, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
    }

    /// <summary>A picture of the screen's size to draw into, with no depth: the interface needs none.</summary>
    private sealed class KeptPicture : IDisposable
    {
        private readonly GL gl;

        public KeptPicture(GL gl, int width, int height)
        {
            (this.gl, Width, Height) = (gl, width, height);
            Picture = new GpuTexture(gl, width, height, []);
            var previous = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
            Surface = new Surface(gl.GenFramebuffer(), width, height);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, Surface.Framebuffer);
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Picture.Handle, 0);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
        }

        public int Width { get; }

        public int Height { get; }

        public GpuTexture Picture { get; }

        public Surface Surface { get; }

        public void Dispose()
        {
            gl.DeleteFramebuffer(Surface.Framebuffer);
            Picture.Dispose();
        }
    }
}
