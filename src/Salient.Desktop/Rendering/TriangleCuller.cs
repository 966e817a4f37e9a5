using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>
/// Picks the triangles of a mesh that reach into the picture. All the trees of a map are one mesh, and a software driver
/// would light and clip every one of them.
/// </summary>
internal sealed class TriangleCuller
{
    private readonly List<Side> sides = [];
    private readonly List<int> indices = [];

    [Flags]
    private enum Side : byte { None = 0, Left = 1, Right = 2, Below = 4, Above = 8 }

    /// <summary>Their indices, in the mesh's own order. They last until the next call.</summary>
    public ReadOnlySpan<int> Cull(Mesh mesh, in Matrix4x4 toClip)
    {
        sides.Clear();
        foreach (ref readonly var vertex in mesh.Vertices.AsSpan())
            sides.Add(SideOf(Vector3.Transform(vertex.Position, toClip)));

        indices.Clear();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var corners = mesh.Indices.AsSpan(i, 3);
            if ((sides[corners[0]] & sides[corners[1]] & sides[corners[2]]) == Side.None)
                indices.AddRange(corners);
        }

        return CollectionsMarshal.AsSpan(indices);
    }

    private static Side SideOf(Vector3 place) =>
        (place.X < -1 ? Side.Left : place.X > 1 ? Side.Right : Side.None)
        | (place.Y < -1 ? Side.Below : place.Y > 1 ? Side.Above : Side.None);
}
