/*
 * Reads one reference, the asset itself, and from there everything it holds, by recursion. A
 * leading byte tells the kind of each reference, and the declared type of a member tells whether a
 * raw value or a reference comes next. No member names or offsets are stored, so each read must
 * take exactly the bytes that the writer put there, in the same order. The lists of seen objects
 * and types fill up along the way, and later indices point into them.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Salient.Engine;

/// <summary>Rebuilds what <see cref="AssetWriter"/> stored. Trees come back dormant.</summary>
internal sealed class AssetReader(byte[] bytes, Func<Type, string, Asset> resolveLink)
{
    private static readonly ConcurrentDictionary<string, Type> TypesByName = [];

    private readonly BinaryReader input = new(new MemoryStream(bytes));
    private readonly List<object> seen = [];
    private readonly List<Type> types = [];

    public Asset Read() => (Asset)ReadReference()!;

    /// <summary>
    /// A nullable value takes the path of references, since it may be null.
    /// </summary>
    private object? ReadValue(Type type) =>
        type == typeof(Layer) ? Layer.Named(input.ReadString())
        : type.IsValueType && Nullable.GetUnderlyingType(type) is null ? RawValues.Of(type).Read(input.BaseStream)
        : ReadReference();

    /// <summary>
    /// An object is remembered before its members are read, so that a member can refer back to it.
    /// </summary>
    private object? ReadReference() => (Stored)input.ReadByte() switch
    {
        Stored.Null => null,
        Stored.Seen => seen[input.Read7BitEncodedInt()],
        Stored.Link => resolveLink(ReadType(), input.ReadString()),
        Stored.Tree => ReadTree(),
        Stored.Object => ReadMembers(Remember(Activator.CreateInstance(ReadType())!)),
        Stored.Value => ReadContents(ReadType()),
        _ => throw new InvalidDataException("Unknown kind of reference."),
    };

    private Node ReadTree()
    {
        // A tree may sit inside another asset, so its parts start at the current count. The slice
        // is a copy: objects remembered while members are read neither disturb the loop nor get
        // filled twice.
        var first = seen.Count;
        var root = ReadShape();
        foreach (var part in seen[first..])
            ReadMembers(part);
        return root;
    }

    private Node ReadShape()
    {
        // The node, its components, then its children: this order gives each part the index that
        // WriteShape gave it.
        var node = Remember(new Node());
        for (var left = input.Read7BitEncodedInt(); left > 0; left--)
            Remember(node.Add((Component)Activator.CreateInstance(ReadType())!));
        for (var left = input.Read7BitEncodedInt(); left > 0; left--)
            ReadShape().Attach(node, null);
        return node;
    }

    private object ReadMembers(object owner)
    {
        foreach (var member in Schema.Of(owner.GetType()).Members)
            member.Set(owner, ReadValue(member.Type));
        return owner;
    }

    private object? ReadContents(Type type)
    {
        if (type == typeof(string))
            return input.ReadString();
        // A boxed value, such as the content of a nullable member, has no count in front.
        if (type.IsValueType)
            return ReadValue(type);

        var count = input.Read7BitEncodedInt();
        if (type.GetElementType() is { } element)
            return ReadArray(element, count);

        var collection = Activator.CreateInstance(type)!;
        var arguments = type.GenericTypeArguments;
        // Arguments are evaluated from left to right, so the key is read before its value, as it
        // was written.
        for (var i = 0; i < count; i++)
            if (collection is IDictionary dictionary)
                dictionary.Add(ReadValue(arguments[0])!, ReadValue(arguments[1]));
            else
                ((IList)collection).Add(ReadValue(arguments[0]));
        return collection;
    }

    private Array ReadArray(Type element, int count)
    {
        var array = Array.CreateInstance(element, count);
        // Plain values lie there as one block, while references have to be resolved one by one.
        if (element.IsValueType)
            input.BaseStream.ReadExactly(RawValues.Of(element).BytesOf(array));
        else
            for (var i = 0; i < count; i++)
                array.SetValue(ReadReference(), i);
        return array;
    }

    private Type ReadType()
    {
        var index = input.Read7BitEncodedInt();
        // An index one past the known types announces a new one, whose name follows; for a known
        // type the index is all there is.
        if (index == types.Count)
            types.Add(TypesByName.GetOrAdd(input.ReadString(), static name => Type.GetType(name, throwOnError: true)!));
        return types[index];
    }

    private T Remember<T>(T part) where T : class
    {
        seen.Add(part);
        return part;
    }
}
