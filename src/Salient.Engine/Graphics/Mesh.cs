namespace Salient.Engine;

/// <summary>A corner of a triangle. The colour is packed (see <see cref="Color.Pack"/>); v runs down the picture.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color);

/// <summary>Triangles, wound clockwise as seen from outside: Cross(b - a, c - a) points outward.</summary>
public sealed class Mesh : Asset
{
    private Bounds? bounds;

    [Authored] public Vertex[] Vertices { get; init; } = [];

    [Authored] public int[] Indices { get; init; } = [];

    /// <summary>A lighter stand-in, drawn instead by a camera that looks straight down the mesh's y axis from afar.</summary>
    [Authored] public Mesh? Overhead { get; set; }

    /// <summary>A stand-in that is lighter still, for when a metre is only a few pixels.</summary>
    [Authored] public Mesh? Distant { get; set; }

    /// <summary>
    /// A stand-in as light as the distant one that shows every side that the part's turns can bring to face a camera above,
    /// for a part that is turned out of the level, such as a raised gun, when a metre is only a few pixels.
    /// </summary>
    [Authored] public Mesh? Rough { get; set; }

    /// <summary>
    /// A stand-in as light as the overhead one that shows what the rough one shows, for when a metre is more than a few
    /// pixels.
    /// </summary>
    [Authored] public Mesh? Turned { get; set; }

    /// <summary>Fewer faces that throw about the same shadow. Without it the mesh throws its own.</summary>
    [Authored] public Mesh? Caster { get; set; }

    public Bounds Bounds => bounds ??= Measure();

    private Bounds Measure()
    {
        if (Vertices.Length == 0)
            return default;

        var (min, max) = (Vertices[0].Position, Vertices[0].Position);
        foreach (var vertex in Vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        return Bounds.Between(min, max);
    }
}
