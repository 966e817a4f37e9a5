namespace Salient.Engine;

/// <summary>Everything alive: the active scene, and the nodes that persist from one scene to the next.</summary>
public static class World
{
    private static readonly Scene Persistent = new("persistent");
    private static SceneLoad? loading;

    public static Scene ActiveScene { get; private set; } = new("");

    /// <summary>The root nodes of the active scene, then the persistent ones.</summary>
    public static IEnumerable<Node> Roots => ActiveScene.Roots.Concat(Persistent.Roots);

    /// <summary>A new, empty root node of the active scene.</summary>
    public static Node Add(string name) => Add(new Node(name));

    /// <summary>Brings a dormant tree itself to life as a root of the active scene.</summary>
    public static Node Add(Node dormant)
    {
        dormant.Attach(null, ActiveScene);
        dormant.CreateComponents();
        return dormant;
    }

    /// <summary>Keeps a living node across scene changes, as a root.</summary>
    public static void Persist(Node node) => node.Attach(null, Persistent);

    /// <summary>The first active node of that name, at any depth. It walks the whole world, so keep the result.</summary>
    public static Node? Find(string name) => First(node => node.Name == name);

    public static Node? FindTagged(string tag) => First(node => node.Tag == tag);

    /// <summary>Starts reading a scene from the streaming folder; a load that was still pending is dropped.</summary>
    public static SceneLoad Load(string sceneName, bool allowActivation = true) =>
        loading = new SceneLoad(sceneName, allowActivation);

    /// <summary>Replaces the active scene at once by one named after a dormant tree, whose children become the roots.</summary>
    public static void Enter(Node tree)
    {
        ActiveScene.Clear();
        ActiveScene = new Scene(tree.Name);
        Clock.BeginScene();

        var roots = tree.Children.ToArray();
        foreach (var root in roots)
            root.Attach(null, ActiveScene);
        foreach (var root in roots)
            root.CreateComponents();
    }

    internal static void AdvanceLoading(bool block)
    {
        loading?.Advance(block);
        if (loading is { IsDone: true })
            loading = null;
    }

    internal static void Broadcast(Hook hook)
    {
        foreach (var component in Roots.SelectMany(root => root.GetAllBelow<Component>()).ToList())
            if (component.IsWorking)
                component.Call(hook);
    }

    internal static void Reset()
    {
        loading = null;
        ActiveScene.Clear();
        Persistent.Clear();
        ActiveScene = new Scene("");
    }

    private static Node? First(Func<Node, bool> test) =>
        Roots.SelectMany(root => root.Subtree()).FirstOrDefault(node => node.IsActiveInWorld && test(node));
}
