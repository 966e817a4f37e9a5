using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>
/// Meshes that share a program and its pictures, copied into one draw. Each keeps its own place and settings as a part,
/// which the program finds by the part number that every vertex carries. A draw costs a driver far more than the copy.
/// </summary>
/// <remarks>
/// A picture's draws tend to hold the same meshes frame after frame, with only their places changed, so each draw of a
/// picture keeps its buffers, and fills them again only when its meshes differ from last time. Where the order of drawing
/// does not show, meshes that merely changed places in the queue keep the buffers too, and their parts follow them.
/// </remarks>
internal sealed class MeshBatch(GL gl, int capacity)
{
    /// <summary>The uniforms of a part: the first three rows of its matrix to the world, then what its program asks for.</summary>
    public const int PartSlots = 8;

    /// <summary>Larger meshes stay on the card and are drawn alone, since copying them every frame would cost more.</summary>
    public const int LargestCopied = 4096;

    private readonly List<Vertex> vertices = [];
    private readonly List<float> partNumbers = [];
    private readonly List<int> indices = [];
    private readonly List<(Mesh Mesh, bool IsMirrored)> taken = [];
    private readonly List<Kept> kept = [];
    private readonly Vector4[] parts = new Vector4[capacity * PartSlots];
    private readonly Vector4[] reordered = new Vector4[capacity * PartSlots];
    private readonly bool[] claimed = new bool[capacity];
    private int drawsOfPicture;
    private Kept? sealedDraw;

    public int Count => taken.Count;

    public bool IsFull => Count == capacity;

    /// <summary>Starts a picture, whose draws are matched in order with those of the last one.</summary>
    public void BeginPicture() => drawsOfPicture = 0;

    /// <summary>Whether a part may join those taken in, having alike the slots that its program reads as the first part's.</summary>
    public bool Takes(ReadOnlySpan<Vector4> part, int alikeFrom) =>
        Count == 0 || part[alikeFrom..PartSlots].SequenceEqual(parts.AsSpan(alikeFrom, PartSlots - alikeFrom));

    /// <summary>Takes in a mesh with the uniforms of its part, whose place is written over them.</summary>
    /// <param name="isMirrored">The matrix turns the mesh inside out, so its triangles are wound the other way.</param>
    public void Add(Mesh mesh, in Matrix4x4 toWorld, bool isMirrored, ReadOnlySpan<Vector4> part)
    {
        var slots = parts.AsSpan(Count * PartSlots, PartSlots);
        taken.Add((mesh, isMirrored));
        part.CopyTo(slots);
        Place(slots, toWorld);
    }

    /// <summary>Writes the rows that take a point of the part into the world.</summary>
    public static void Place(Span<Vector4> slots, in Matrix4x4 toWorld)
    {
        slots[0] = new Vector4(toWorld.M11, toWorld.M21, toWorld.M31, toWorld.M41);
        slots[1] = new Vector4(toWorld.M12, toWorld.M22, toWorld.M32, toWorld.M42);
        slots[2] = new Vector4(toWorld.M13, toWorld.M23, toWorld.M33, toWorld.M43);
    }

    /// <summary>
    /// Readies the buffers for what was taken in, and returns the uniforms of the parts in the order that the buffers hold them.
    /// </summary>
    /// <param name="keepsOrder">The meshes must be drawn in the order that they came in, as blended ones must.</param>
    public ReadOnlySpan<Vector4> Seal(bool keepsOrder)
    {
        if (drawsOfPicture == kept.Count)
            kept.Add(new Kept(gl));

        var draw = sealedDraw = kept[drawsOfPicture++];
        if (!CollectionsMarshal.AsSpan(taken).SequenceEqual(CollectionsMarshal.AsSpan(draw.Meshes))
            && (keepsOrder || !FollowKeptOrder(draw.Meshes)))
            Fill(draw);
        return parts.AsSpan(0, Count * PartSlots);
    }

    /// <summary>Draws what was sealed, with the program and its uniforms already set, and empties the batch.</summary>
    public void Draw(Gpu gpu)
    {
        gpu.Draw(sealedDraw!.Buffers);
        sealedDraw = null;
        taken.Clear();
    }

    /// <summary>Moves each part's uniforms to the place of a like mesh in the kept buffers, when they hold the same meshes.</summary>
    private bool FollowKeptOrder(List<(Mesh Mesh, bool IsMirrored)> keptMeshes)
    {
        if (keptMeshes.Count != taken.Count)
            return false;

        var isClaimed = claimed.AsSpan(0, taken.Count);
        isClaimed.Clear();
        for (var part = 0; part < taken.Count; part++)
        {
            var home = Unclaimed(keptMeshes, taken[part], isClaimed);
            if (home < 0)
                return false;

            isClaimed[home] = true;
            parts.AsSpan(part * PartSlots, PartSlots).CopyTo(reordered.AsSpan(home * PartSlots));
        }

        reordered.AsSpan(0, taken.Count * PartSlots).CopyTo(parts);
        return true;
    }

    private static int Unclaimed(List<(Mesh Mesh, bool IsMirrored)> meshes, (Mesh Mesh, bool IsMirrored) wanted, Span<bool> isClaimed)
    {
        for (var i = 0; i < meshes.Count; i++)
            if (!isClaimed[i] && meshes[i] == wanted)
                return i;
        return -1;
    }

    private void Fill(Kept draw)
    {
        var (vertexCount, indexCount) = (0, 0);
        foreach (var (mesh, _) in CollectionsMarshal.AsSpan(taken))
            (vertexCount, indexCount) = (vertexCount + mesh.Vertices.Length, indexCount + mesh.Indices.Length);
        MakeRoom(vertices, vertexCount);
        MakeRoom(partNumbers, vertexCount);
        MakeRoom(indices, indexCount);

        for (var part = 0; part < taken.Count; part++)
        {
            var (mesh, isMirrored) = taken[part];
            var first = vertices.Count;
            mesh.Vertices.CopyTo(Grow(vertices, mesh.Vertices.Length));
            Grow(partNumbers, mesh.Vertices.Length).Fill(part);

            var source = mesh.Indices;
            var corners = Grow(indices, source.Length);
            var (second, third) = isMirrored ? (2, 1) : (1, 2);
            for (var i = 0; i + 2 < source.Length; i += 3)
                (corners[i], corners[i + 1], corners[i + 2]) = (first + source[i], first + source[i + second], first + source[i + third]);
        }

        draw.Buffers.SetVertices(CollectionsMarshal.AsSpan(vertices));
        draw.Buffers.SetSecondVertices(CollectionsMarshal.AsSpan(partNumbers));
        draw.Buffers.SetIndices(CollectionsMarshal.AsSpan(indices));
        draw.Meshes.Clear();
        draw.Meshes.AddRange(taken);
        vertices.Clear();
        partNumbers.Clear();
        indices.Clear();
    }

    /// <summary>
    /// Makes room for a whole draw at once, to a power of two. Grown mesh by mesh, a list would end at a size that depends on
    /// the order of the meshes, and a draw a little larger than any before could make it grow again in the middle of a battle.
    /// </summary>
    private static void MakeRoom<T>(List<T> list, int count) => list.EnsureCapacity((int)BitOperations.RoundUpToPowerOf2((uint)count));

    private static Span<T> Grow<T>(List<T> list, int count)
    {
        var start = list.Count;
        CollectionsMarshal.SetCount(list, start + count);
        return CollectionsMarshal.AsSpan(list)[start..];
    }

    /// <summary>One draw of a picture, and the meshes that its buffers were last filled with.</summary>
    /// <remarks>The vertices are copied as they are, and their part numbers kept apart, so that both are plain block copies.</remarks>
    private sealed class Kept(GL gl)
    {
        public GpuBuffers Buffers { get; } = new GpuBuffers(gl, BufferUsageARB.StreamDraw,
            (Slot.Position, 3), (Slot.Normal, 3), (Slot.Uv, 2), (Slot.Color, 1)).WithSecondStream((Slot.Part, 1));

        public List<(Mesh Mesh, bool IsMirrored)> Meshes { get; } = [];
    }
}
