namespace Salient.Engine;

// Its other parts: Node.Cloning.cs, Node.Components.cs, Node.Transform.cs, Ui/Layout/Box.cs.
/// <summary>
/// An object of the scene tree: a name, a place, children and components. A new node is dormant, which is what a template
/// is: no hook runs on it and it may be built on any thread. It comes alive by being cloned or put under a living node.
/// </summary>
public sealed partial class Node : Asset
{
    private readonly List<Node> children = [];
    private bool active = true;

    public Node() { }

    public Node(string name) => Name = name;

    public Node? Parent { get; private set; }

    /// <summary>The live list: walk it by index where children may come or go meanwhile.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>None while the node is dormant.</summary>
    public Scene? Scene { get; private set; }

    [Authored] public Layer Layer { get; set; }

    [Authored] public string? Tag { get; set; }

    /// <summary>The node's own switch. Switching it off ends the routines of its whole subtree.</summary>
    [Authored]
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>In the world, and switched on together with all its ancestors.</summary>
    public bool IsActiveInWorld { get; private set; }

    /// <summary>The position among the parent's children, which is also the drawing order of the interface.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Arranger.Invalidate(Parent);
        }
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal bool IsDestroyed { get; private set; }

    private List<Node>? Siblings => Parent?.children ?? Scene?.RootList;

    /// <summary>The descendant at a path of names such as "hull/turret", active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        return null;
    }

    /// <summary>The descendant that a template or layout promises to have.</summary>
    public Node At(string path) => Find(path) ?? throw new InvalidOperationException($"\"{Path}\" has no child \"{path}\".");

    /// <summary>This node and everything below it, parents first.</summary>
    public IEnumerable<Node> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    public Node AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new Node(name) { LocalPosition = localPosition });

    /// <summary>Adopts a node as it is, local place included.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorldPlace: false);
        return child;
    }

    /// <summary>Makes this the last child of a node, or a root of its scene when there is none.</summary>
    public void SetParent(Node? parent, bool keepWorldPlace = true)
    {
        if (IsDestroyed || parent == Parent)
            return;
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
            if (ancestor == this)
                throw new InvalidOperationException($"\"{Path}\" cannot be put below itself.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        var wasDormant = Scene is null;
        Attach(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPlace)
            (Position, Rotation, Scale) = (position, rotation, scale);

        if (parent is { IsDestroyed: true })
            DestroyNow();
        else if (wasDormant && Scene is not null)
            CreateComponents();
    }

    /// <summary>Destroys the node and its subtree at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Doom(this);

    /// <summary>Destroys the node and its subtree before this returns.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Dismantle();
        Siblings?.Remove(this);
        Parent = null;
    }

    public override string ToString() => Path;

    /// <summary>Relinks the node without creating its components.</summary>
    internal void Attach(Node? parent, Scene? scene)
    {
        // A node that leaves the scene's roots has most often joined them lately, at the end of a long list.
        if (Siblings is { } siblings && siblings.LastIndexOf(this) is var at and >= 0)
            siblings.RemoveAt(at);
        Parent = parent;
        if (scene != Scene)
            JoinScene(scene);
        Siblings?.Add(this);
        MarkMoved();
        BoxOrNone?.OnRelinked();
        RefreshActivity();
    }

    private void JoinScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.JoinScene(scene);
    }

    private void RefreshActivity()
    {
        var inWorld = active && !IsDestroyed && (Parent?.IsActiveInWorld ?? Scene is not null);
        if (inWorld == IsActiveInWorld)
            return;

        IsActiveInWorld = inWorld;
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshActivity();

        for (var i = 0; i < components.Count; i++)
        {
            if (!inWorld)
                components[i].StopRoutines();
            components[i].RefreshWorking();
        }
    }

    private void Dismantle()
    {
        IsDestroyed = true;
        IsActiveInWorld = false;
        for (var i = 0; i < components.Count; i++)
            components[i].Dismantle();
        for (var i = children.Count - 1; i >= 0; i--)
            if (i < children.Count)
                children[i].Dismantle();
    }
}
