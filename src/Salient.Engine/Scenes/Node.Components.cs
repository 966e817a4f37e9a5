namespace Salient.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component; on a living node its creation hook runs before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        (component as Box)?.OnRelinked();
        if (IsDestroyed)
            component.Dismantle();
        else if (Scene is not null)
            component.Create();
        return component;
    }

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The component that a template or layout promises to have.</summary>
    public T Need<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    /// <summary>The promised component of a promised descendant.</summary>
    public T At<T>(string path) where T : class => At(path).Need<T>();

    /// <summary>The nearest such component on this node or an ancestor.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first such component on this node or its active descendants, parents first.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((child.active || includeInactive) && child.GetBelow<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Every such component on this node and its active descendants, parents first.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    internal void RemoveNow(Component component)
    {
        component.Dismantle();
        components.Remove(component);
    }

    /// <summary>Runs the creation hooks of a subtree that has just entered the world.</summary>
    internal void CreateComponents()
    {
        // Hooks may rearrange the tree, so the list is taken first.
        foreach (var component in GetAllBelow<Component>(includeInactive: true))
            component.Create();
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in children)
            if (child.active || includeInactive)
                child.Collect(found, includeInactive);
    }
}
