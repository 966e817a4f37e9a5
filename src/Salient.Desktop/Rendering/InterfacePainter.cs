namespace Salient.Desktop;

/// <summary>Draws a list of interface quads over whatever a surface holds.</summary>
internal sealed class InterfacePainter(Gpu gpu)
{
    private static readonly int[] QuadIndices = DrawQueue.Square.Indices;

    private readonly BatchMerger merger = new();
    private readonly ShaderProgram plain = new(gpu.Gl, "interface");
    private readonly ShaderProgram picture = new(gpu.Gl, "interface", "PICTURE");
    private readonly ShaderProgram text = new(gpu.Gl, "interface", "TEXT");
    private readonly GpuBuffers buffers = new(
        gpu.Gl, BufferUsageARB.StreamDraw, (Slot.Position, 2), (Slot.Uv, 2), (Slot.Color, 1), (Slot.Normal, 1));

    public void Draw(DrawList list, Surface surface, Vector2 pixelSize)
    {
        if (list.Batches.IsEmpty)
            return;

        merger.Merge(list);
        buffers.SetIndices(merger.Indices);
        buffers.SetVertices(list.Vertices);
        gpu.Begin(surface);
        gpu.SetState(new RenderState(Blends: true));
        gpu.Gl.Enable(EnableCap.ScissorTest);

        var toClip = Matrix4x4.CreateOrthographicOffCenter(0, pixelSize.X, 0, pixelSize.Y, -1, 1) * surface.Flip;
        foreach (var program in (ReadOnlySpan<ShaderProgram>)[plain, picture, text])
            gpu.Use(program).Set(Uniform.ToClip, toClip);

        foreach (ref readonly var batch in merger.Draws)
        {
            gpu.Use(batch.IsText ? text : batch.Texture is null ? plain : picture);
            gpu.Bind(batch.Texture);
            ClipTo(batch.Clip, surface, pixelSize);
            gpu.Draw(buffers, batch.FirstQuad * QuadIndices.Length, batch.QuadCount * QuadIndices.Length);
        }

        gpu.Gl.Disable(EnableCap.ScissorTest);
    }

    private void ClipTo(Rect clip, Surface surface, Vector2 pixelSize)
    {
        var size = new Vector2(surface.Width, surface.Height);
        var min = Vector2.Round(Vector2.Clamp(clip.Min * size / pixelSize, Vector2.Zero, size));
        var max = Vector2.Round(Vector2.Clamp(clip.Max * size / pixelSize, min, size));
        var firstRow = surface.IsFlipped ? size.Y - max.Y : min.Y;
        gpu.Gl.Scissor((int)min.X, (int)firstRow, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
    }
}
