namespace Salient.Engine;

/// <summary>A set of root nodes that enter and leave the world together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    internal void Clear()
    {
        while (RootList.Count > 0)
        {
            var root = RootList[^1];
            root.DestroyNow();
            RootList.Remove(root);
        }
    }
}
