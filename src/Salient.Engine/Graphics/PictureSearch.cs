/*
 * Collects the pictures reachable from a set of trees by walking the object graph with an explicit
 * stack. Run pops one object at a time, and Visit either records a texture or pushes what the
 * object refers to, until nothing is pending. Objects without a case of their own are read through
 * the schema members that LeadsOf picks by declared type and caches per class. What was seen and
 * found stays with the instance, so each search takes a new one.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Salient.Engine;

/// <summary>Follows the authored references of trees and assets to the pictures at their ends.</summary>
internal sealed class PictureSearch
{
    private static readonly ConcurrentDictionary<Type, Schema.Member[]> Leads = [];

    /// <summary>
    /// Compared by reference, so cycles end and a shared object is visited once, while distinct
    /// objects that count as equal are each visited.
    /// </summary>
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> pending = [];
    private readonly List<Texture> found = [];

    public List<Texture> Run(IEnumerable<Node> trees)
    {
        foreach (var tree in trees)
            pending.Push(tree);

        while (pending.TryPop(out var item))
            if (seen.Add(item))
                Visit(item);
        return found;
    }

    /// <summary>The members of a class that may lead to a picture: assets, nodes, components and collections of them.</summary>
    private static Schema.Member[] LeadsOf(Type type) => Leads.GetOrAdd(type, static type =>
        [.. Schema.Of(type).Members.Where(member => MayLead(member.Type))]);

    /// <summary>Assets, components, collections of them, and authored records that hold any of these.</summary>
    private static bool MayLead(Type type)
    {
        if (type.IsArray)
            return MayLead(type.GetElementType()!);
        // One leading type argument is enough: a dictionary from string to Texture passes through
        // Texture, a list of int does not.
        if (type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type))
            return type.GetGenericArguments().Any(MayLead);
        if (typeof(Asset).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
            return true;
        // Passing over members of the type itself keeps a record that refers to its own kind from
        // recursing here.
        return type.IsClass && type != typeof(string) && !type.IsValueType && type.Namespace == typeof(Asset).Namespace
            && Schema.Of(type).Members.Any(member => member.Type != type && MayLead(member.Type));
    }

    private void Visit(object item)
    {
        // The order matters: a RenderTexture is also a Texture, and a string is also an
        // IEnumerable, so the narrower case comes first.
        switch (item)
        {
            case RenderTexture:
                return;
            case Texture texture:
                found.Add(texture);
                return;
            case Material material:
                foreach (var texture in material.Textures)
                    pending.Push(texture);
                return;
            case Node node:
                foreach (var child in node.Children)
                    pending.Push(child);
                foreach (var component in node.Components)
                    pending.Push(component);
                return;
            case Label:
                // Breaks instead of returning, so that the label's own members are followed as
                // well as the atlas.
                Follow(Font.Default.Atlas);
                break;
            case string:
                return;
            case IDictionary dictionary:
                foreach (var value in dictionary.Values)
                    Follow(value);
                return;
            case IEnumerable many:
                foreach (var each in many)
                    Follow(each);
                return;
        }

        foreach (var member in LeadsOf(item.GetType()))
            Follow(member.Get(item));
    }

    private void Follow(object? value)
    {
        if (value is not null && !value.GetType().IsValueType)
            pending.Push(value);
    }
}
