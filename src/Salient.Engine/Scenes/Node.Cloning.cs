namespace Salient.Engine;

public sealed partial class Node
{
    private const string CloneSuffix = "(Clone)";

    /// <summary>
    /// Brings a copy of this subtree to life under a parent, keeping its local place, or as a root of the active scene.
    /// Only authored values are copied, and references within the subtree point at the copies.
    /// </summary>
    public Node Clone(Node? parent = null) => Launch(Copy(), parent);

    /// <summary>Clones as a root at a place in the world, which the creation hooks already see.</summary>
    public Node Clone(Vector3 position, Quaternion rotation)
    {
        var copy = Copy();
        (copy.LocalPosition, copy.LocalRotation) = (position, rotation);
        return Launch(copy, null);
    }

    /// <summary>A dormant copy under the same name.</summary>
    public Node Copy() => TreeCopier.Copy(this);

    private static Node Launch(Node copy, Node? parent)
    {
        copy.Name += CloneSuffix;
        return parent is null ? World.Add(copy) : parent.AddChild(copy);
    }
}
