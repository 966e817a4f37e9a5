namespace Salient.Content.Soldiers;

/// <summary>
/// The square that a soldier's picture lies on. The game halves its y for a sheet's long frames, so it is turned with its
/// x ahead and its y to the left.
/// </summary>
internal static class SpriteQuad
{
    private static readonly Quaternion LyingFlat = Quaternion.Euler(90, -90, 0);

    public static Mesh Mesh() => new()
    {
        Vertices = [Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>A long frame that lies flat by itself, on a node that is neither turned nor scaled.</summary>
    public static Mesh Level(float scale)
    {
        var (square, size) = (Mesh(), new Vector3(1, 0.5f, 1) * scale);
        var corners = square.Vertices.Select(corner => corner with { Position = (corner.Position * size).RotatedBy(LyingFlat) });
        return new Mesh { Vertices = [.. corners], Indices = square.Indices };
    }

    public static MeshRenderer AddTo(Node parent, string name, Mesh mesh, Material material) =>
        parent.AddChild(new Node(name) { LocalRotation = LyingFlat })
            .Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });

    private static Vertex Corner(float u, float v) =>
        new(new Vector3(u - 0.5f, 0.5f - v, 0) * SpriteSheet.FrameLength, -Vector3.UnitZ, new Vector2(u, v), Color.White.Pack());
}
