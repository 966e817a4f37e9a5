namespace Salient.Engine;

public sealed class MeshRenderer : Renderer
{
    [Authored] public Mesh? Mesh { get; set; }

    /// <summary>Throws a flattened copy of the mesh on the ground.</summary>
    [Authored] public bool CastsShadow { get; set; }

    public override Bounds WorldBounds => (Mesh?.Bounds ?? default).Transformed(Node.Matrix);
}
