using System.Collections;

namespace Salient.Engine;

/// <summary>Copies the authored state of a subtree, pointing inner references at the copies.</summary>
internal sealed class TreeCopier
{
    [ThreadStatic] private static TreeCopier? reusable;

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public static Node Copy(Node original)
    {
        var copier = reusable ??= new TreeCopier();
        try
        {
            var root = copier.CopyShape(original);
            foreach (var (from, to) in copier.copies)
                copier.CopyMembers(from, to);
            return root;
        }
        finally
        {
            copier.copies.Clear();
        }
    }

    private Node CopyShape(Node original)
    {
        var copy = new Node();
        copies[original] = copy;
        for (var i = 0; i < original.Components.Count; i++)
            copies[original.Components[i]] = copy.Add((Component)Activator.CreateInstance(original.Components[i].GetType())!);
        for (var i = 0; i < original.Children.Count; i++)
            CopyShape(original.Children[i]).Attach(copy, null);
        return copy;
    }

    private object CopyMembers(object from, object to)
    {
        var schema = Schema.Of(from.GetType());
        schema.CopyPlainMembers(from, to);
        foreach (var member in schema.References)
            member.Set(to, CopyValue(member.Get(from)));
        return to;
    }

    private object? CopyValue(object? value) => value switch
    {
        null or ValueType or string => value,
        Node or Component => copies.GetValueOrDefault(value, value),
        Asset => value,
        Array array => CopyArray(array),
        IDictionary dictionary => CopyDictionary(dictionary),
        IList list => CopyList(list),
        _ => CopyMembers(value, Activator.CreateInstance(value.GetType())!),
    };

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        if (!Schema.IsPlain(array.GetType().GetElementType()!))
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        for (var i = 0; i < list.Count; i++)
            copy.Add(CopyValue(list[i]));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary dictionary)
    {
        var copy = (IDictionary)Activator.CreateInstance(dictionary.GetType())!;
        foreach (DictionaryEntry entry in dictionary)
            copy.Add(entry.Key, CopyValue(entry.Value));
        return copy;
    }
}
