using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>
/// Picks the triangles of a mesh that may reach into the picture. All the trees of a map are one mesh, and a software driver
/// would light and clip every one of them. The mesh is cut once into square blocks of ground, each with its bounds, so that a
/// frame tests some hundreds of boxes rather than every corner, and hands the driver the triangles in view, with only their
/// vertices, when the blocks in view change.
/// </summary>
internal sealed class TriangleCuller
{
    /// <summary>In metres. Smaller blocks leave fewer triangles outside the picture, and cost more boxes to test.</summary>
    private const float BlockSide = 8;

    private readonly ConditionalWeakTable<Mesh, Blocks> cut = [];
    private readonly List<int> indices = [];
    private readonly List<Vertex> vertices = [];
    private readonly List<bool> shown = [];

    /// <summary>Gives the buffers the triangles of the blocks in view, unless they hold them already.</summary>
    public void Cull(Mesh mesh, in Matrix4x4 toClip, GpuBuffers buffers)
    {
        var blocks = cut.GetValue(mesh, Blocks.Cut);
        shown.Clear();
        foreach (var bounds in blocks.Bounds)
            shown.Add(View.Shows(bounds, toClip));
        if (buffers == blocks.Filled && CollectionsMarshal.AsSpan(shown).SequenceEqual(blocks.Shown))
            return;

        // The driver sets up every vertex in the stretch that the indices reach, so only those in view go to it, in their order.
        var (source, renumbered) = (mesh.Indices, blocks.Renumbered);
        Array.Fill(renumbered, -1);
        for (var triangle = 0; triangle < blocks.BlockOf.Length; triangle++)
            if (shown[blocks.BlockOf[triangle]])
            {
                foreach (var corner in source.AsSpan(3 * triangle, 3))
                    renumbered[corner] = 0;
            }

        vertices.Clear();
        for (var vertex = 0; vertex < renumbered.Length; vertex++)
        {
            if (renumbered[vertex] < 0)
                continue;

            renumbered[vertex] = vertices.Count;
            vertices.Add(mesh.Vertices[vertex]);
        }

        // Blended triangles must keep the mesh's own order.
        indices.Clear();
        for (var triangle = 0; triangle < blocks.BlockOf.Length; triangle++)
            if (shown[blocks.BlockOf[triangle]])
            {
                foreach (var corner in source.AsSpan(3 * triangle, 3))
                    indices.Add(renumbered[corner]);
            }
        buffers.SetVertices(CollectionsMarshal.AsSpan(vertices));
        buffers.SetIndices(CollectionsMarshal.AsSpan(indices));
        blocks.Filled = buffers;
        CollectionsMarshal.AsSpan(shown).CopyTo(blocks.Shown);
    }

    /// <summary>The block that holds each triangle's centre, and the bounds of each block's triangles.</summary>
    private sealed class Blocks(int[] blockOf, Bounds[] bounds)
    {
        public int[] BlockOf { get; } = blockOf;

        public Bounds[] Bounds { get; } = bounds;

        /// <summary>The buffers that were last given triangles, and which blocks those were of.</summary>
        public GpuBuffers? Filled { get; set; }

        public bool[] Shown { get; } = new bool[bounds.Length];

        /// <summary>Where each of the mesh's vertices went among those in view, or -1.</summary>
        public int[] Renumbered { get; private init; } = [];

        public static Blocks Cut(Mesh mesh)
        {
            var (vertices, source) = (mesh.Vertices, mesh.Indices);
            Dictionary<(int, int), int> numbers = [];
            List<(Vector3 Min, Vector3 Max)> extents = [];
            var blockOf = new int[source.Length / 3];
            for (var triangle = 0; triangle < blockOf.Length; triangle++)
            {
                var corners = source.AsSpan(3 * triangle, 3);
                var (a, b, c) = (vertices[corners[0]].Position, vertices[corners[1]].Position, vertices[corners[2]].Position);
                var centre = (a + b + c) / 3;
                var square = ((int)MathF.Floor(centre.X / BlockSide), (int)MathF.Floor(centre.Z / BlockSide));
                if (!numbers.TryGetValue(square, out var block))
                {
                    numbers[square] = block = extents.Count;
                    extents.Add((new Vector3(float.MaxValue), new Vector3(float.MinValue)));
                }

                var (min, max) = extents[block];
                extents[block] = (Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c))), Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c))));
                blockOf[triangle] = block;
            }

            return new Blocks(blockOf, [.. extents.Select(extent => Engine.Bounds.Between(extent.Min, extent.Max))])
            {
                Renumbered = new int[vertices.Length],
            };
        }
    }
}
