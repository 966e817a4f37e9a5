/*
 * Keeps a vertex array with its index buffer and one or two vertex buffers, and draws ranges of
 * triangles from them. The constructor records the main layout in the vertex array, and
 * WithSecondStream adds further attributes from a second buffer. The setters then replace a
 * buffer's whole contents without describing the layout again. Every call goes to the GL context,
 * so it must be current, from construction to Dispose.
 */
namespace Salient.Desktop;

/// <summary>The attribute slots that all shaders share.</summary>
internal enum Slot : uint { Position, Normal, Uv, Color, Part }

/// <summary>Indexed triangles on the graphics card.</summary>
internal sealed unsafe class GpuBuffers : IDisposable
{
    private readonly GL gl;
    private readonly uint array;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly BufferUsageARB usage;
    private uint secondBuffer;

    /// <summary>The layout lists a vertex's members in order, each with its number of floats; a colour is one word.</summary>
    public GpuBuffers(GL gl, BufferUsageARB usage, params (Slot Slot, int Words)[] layout)
    {
        (this.gl, this.usage) = (gl, usage);
        (array, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        // The vertex array remembers this binding, so it must be bound first; SetIndices and Draw
        // then reach the index buffer through the array alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        Describe(vertexBuffer, layout);
    }

    public int IndexCount { get; private set; }

    public static GpuBuffers Of(GL gl, Mesh mesh)
    {
        // Nine words make a vertex of 36 bytes, with the members at 0, 12, 24 and 32; the mesh's
        // vertex struct must match that.
        var buffers = new GpuBuffers(
            gl, BufferUsageARB.StaticDraw, (Slot.Position, 3), (Slot.Normal, 3), (Slot.Uv, 2), (Slot.Color, 1));
        buffers.SetVertices(mesh.Vertices);
        buffers.SetIndices(mesh.Indices);
        return buffers;
    }

    public void SetVertices<T>(ReadOnlySpan<T> vertices) where T : unmanaged
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
    }

    /// <summary>Takes some members of each vertex from a buffer of their own, which <see cref="SetSecondVertices"/> fills.</summary>
    public GpuBuffers WithSecondStream(params (Slot Slot, int Words)[] layout)
    {
        gl.BindVertexArray(array);
        Describe(secondBuffer = gl.GenBuffer(), layout);
        return this;
    }

    public void SetSecondVertices<T>(ReadOnlySpan<T> vertices) where T : unmanaged
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, secondBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
    }

    public void SetIndices(ReadOnlySpan<int> indices)
    {
        // Without this the indices would go into the index buffer of whichever vertex array was
        // bound last.
        gl.BindVertexArray(array);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
        IndexCount = indices.Length;
    }

    public void Draw(int firstIndex, int indexCount, int firstVertex = 0)
    {
        gl.BindVertexArray(array);
        // With an index buffer bound, the pointer is a byte offset into it: first index 6 gives
        // 24.
        var start = (void*)(firstIndex * sizeof(int));
        // A nonzero first vertex is added to each index, so index 2 with first vertex 100 reads
        // vertex 102.
        if (firstVertex == 0)
            gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, start);
        else
            gl.DrawElementsBaseVertex(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, start, firstVertex);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
        if (secondBuffer != 0)
            gl.DeleteBuffer(secondBuffer);
    }

    private void Describe(uint buffer, (Slot Slot, int Words)[] layout)
    {
        // VertexAttribPointer ties each attribute to the buffer bound here, so later binds don't
        // change where it reads.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        var (stride, offset) = ((uint)layout.Sum(member => member.Words) * sizeof(float), 0);
        foreach (var (slot, words) in layout)
        {
            gl.EnableVertexAttribArray((uint)slot);
            // The word is read as four bytes, each scaled from 0–255 to 0–1.
            if (slot == Slot.Color)
                gl.VertexAttribPointer((uint)slot, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)offset);
            else
                gl.VertexAttribPointer((uint)slot, words, VertexAttribPointerType.Float, false, stride, (void*)offset);
            offset += words * sizeof(float);
        }
    }
}
