namespace Salient.Desktop;

/// <summary>Draws a list of interface quads over whatever a surface holds.</summary>
internal sealed class InterfacePainter(Gpu gpu)
{
    private static readonly int[] QuadIndices = DrawQueue.Square.Indices;

    private readonly ShaderProgram plain = new(gpu.Gl, "interface");
    private readonly ShaderProgram picture = new(gpu.Gl, "interface", "PICTURE");
    private readonly ShaderProgram text = new(gpu.Gl, "interface", "TEXT");
    private readonly GpuBuffers buffers = new(
        gpu.Gl, BufferUsageARB.StreamDraw, (Slot.Position, 2), (Slot.Uv, 2), (Slot.Color, 1), (Slot.Normal, 1));

    public void Draw(DrawList list, Surface surface, Vector2 pixelSize)
    {
        if (list.Batches.IsEmpty)
            return;

        ReserveQuads(list.Vertices.Length / 4);
        buffers.SetVertices(list.Vertices);
        gpu.Begin(surface);
        gpu.SetState(new RenderState(Blends: true));
        gpu.Gl.Enable(EnableCap.ScissorTest);

        var toClip = Matrix4x4.CreateOrthographicOffCenter(0, pixelSize.X, 0, pixelSize.Y, -1, 1) * surface.Flip;
        foreach (var program in (ReadOnlySpan<ShaderProgram>)[plain, picture, text])
            gpu.Use(program).Set(Uniform.ToClip, toClip);

        foreach (ref readonly var batch in list.Batches)
        {
            gpu.Use(batch.IsText ? text : batch.Texture is null ? plain : picture);
            gpu.Bind(batch.Texture);
            ClipTo(batch.Clip, surface, pixelSize);
            buffers.Draw(batch.FirstQuad * QuadIndices.Length, batch.QuadCount * QuadIndices.Length);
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

    private void ReserveQuads(int count)
    {
        if (buffers.IndexCount >= count * QuadIndices.Length)
            return;

        var indices = new int[2 * count * QuadIndices.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / QuadIndices.Length * 4 + QuadIndices[i % QuadIndices.Length];
        buffers.SetIndices(indices);
    }
}
