/*
 * Write makes a fresh writer for each asset and starts at the asset itself; WriteReference picks
 * the stored form, and whatever has members or items leads back to it through WriteValue. Objects
 * and types are numbered as they are first met, and the reader rebuilds both numberings from the
 * order of the bytes alone. Any change to what is written, or in which order, therefore has to be
 * made in AssetReader too. Names of linked entries are gathered on the way and returned beside the
 * bytes.
 */
using System.Collections;

namespace Salient.Engine;

/// <summary>How a reference is stored.</summary>
internal enum Stored : byte { Null, Seen, Link, Tree, Object, Value }

/// <summary>
/// Turns an asset, a tree of nodes included, into bytes. Assets that it refers to are stored by name when they are links
/// or published in their own right, and inline otherwise. <see cref="AssetReader"/> is its mirror.
/// </summary>
public sealed class AssetWriter
{
    private readonly BinaryWriter output = new(new MemoryStream());
    /// <summary>
    /// Compares by identity, so that two assets with equal contents remain two.
    /// </summary>
    private readonly Dictionary<object, int> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, int> types = [];
    /// <summary>
    /// Sorted and free of repeats, so the list of links does not depend on the order in which they
    /// were met.
    /// </summary>
    private readonly SortedSet<string> links = new(StringComparer.Ordinal);
    private readonly Func<Asset, bool> isPublished;

    private AssetWriter(Func<Asset, bool> isPublished) => this.isPublished = isPublished;

    /// <summary>Changes whenever the stored form of one of the engine's asset classes does.</summary>
    public static string FormatSignature => string.Join(";",
        from type in typeof(Asset).Assembly.GetTypes()
        where !type.IsSubclassOf(typeof(Component)) && !type.ContainsGenericParameters
        from member in Schema.Of(type).Members
        orderby type.Name, member.Name
        select $"{type.Name}.{member.Name}:{member.Type}");

    public static StoredAsset Write(Asset asset, Func<Asset, bool>? isPublished = null)
    {
        var entry = Bundle.EntryName(asset.GetType(), asset.Name);
        // A text is stored as bare UTF-8 with no leading byte, and the bundle decodes it without
        // an AssetReader.
        if (asset is TextAsset text)
            return new StoredAsset(entry, System.Text.Encoding.UTF8.GetBytes(text.Text), []);

        // The asset itself is left out, or a published one would be stored as nothing but a link
        // to itself. Without a predicate, only assets marked as links are stored by name.
        var writer = new AssetWriter(other => other != asset && isPublished?.Invoke(other) == true);
        writer.WriteReference(asset);
        return new StoredAsset(entry, ((MemoryStream)writer.output.BaseStream).ToArray(), [.. writer.links]);
    }

    /// <summary>
    /// Goes by the declared type, which is all the reader has to go by at this point. A nullable
    /// value is written as a reference, so that null has a form.
    /// </summary>
    private void WriteValue(Type type, object? value)
    {
        if (type == typeof(Layer))
            output.Write(((Layer)value!).Name);
        else if (type.IsValueType && Nullable.GetUnderlyingType(type) is null)
            RawValues.Of(type).Write(output.BaseStream, value!);
        else
            WriteReference(value);
    }

    private void WriteReference(object? value)
    {
        switch (value)
        {
            case null:
                output.Write((byte)Stored.Null);
                break;
            // Must come before the cases for nodes: a child within the tree being written has a
            // parent and would otherwise be refused. Strings and collections are not looked up, so
            // a list held by two members is stored twice and comes back as two lists.
            case Asset or Component when seen.TryGetValue(value, out var index):
                output.Write((byte)Stored.Seen);
                output.Write7BitEncodedInt(index);
                break;
            case Asset asset when asset.IsLink || isPublished(asset):
                Begin(Stored.Link, asset.GetType());
                output.Write(asset.Name);
                links.Add(Bundle.EntryName(asset.GetType(), asset.Name));
                break;
            // A root that has not been met yet is stored whole, even in the middle of another
            // asset's members.
            case Node { Parent: null } root:
                WriteTree(root);
                break;
            // Parts of the current tree were numbered by WriteShape and caught above, so what
            // arrives here belongs to some other tree.
            case Node or Component:
                throw new InvalidOperationException(
                    $"{value} on \"{(value as Node ?? ((Component)value).Node)?.Path}\" is outside the tree.");
            case ValueType or string or IList or IDictionary:
                Begin(Stored.Value, value.GetType());
                WriteContents(value);
                break;
            default:
                Begin(Stored.Object, value.GetType());
                // Numbered before its members are written, so that an asset which leads back to
                // itself ends in an index rather than in endless recursion.
                seen[value] = seen.Count;
                WriteMembers(value);
                break;
        }
    }

    // The shape comes first, so that members can refer to any node or component of the tree.
    private void WriteTree(Node root)
    {
        output.Write((byte)Stored.Tree);
        var parts = new List<object>();
        WriteShape(root, parts);
        // Same order as the numbering, in which the reader fills the parts.
        parts.ForEach(WriteMembers);
    }

    private void WriteShape(Node node, List<object> parts)
    {
        if (node.IsLink)
            throw new InvalidOperationException($"\"{node.Path}\" is a link, which a field can hold but a tree cannot contain.");

        // The node takes the first number and its components the next. In a tree stored on its
        // own, a root with two components gets 0 to 2, and its first child gets 3.
        foreach (var part in node.Components.Prepend<object>(node))
        {
            seen.Add(part, seen.Count);
            parts.Add(part);
        }

        output.Write7BitEncodedInt(node.Components.Count);
        // Only the types, from which the reader creates empty components; their members follow
        // once the whole shape is written.
        foreach (var component in node.Components)
            WriteType(component.GetType());
        output.Write7BitEncodedInt(node.Children.Count);
        foreach (var child in node.Children)
            WriteShape(child, parts);
    }

    private void WriteMembers(object owner)
    {
        // Members go out in the schema's order without their names, so the reader needs the same
        // schema to tell them apart.
        foreach (var member in Schema.Of(owner.GetType()).Members)
            WriteValue(member.Type, member.Get(owner));
    }

    private void WriteContents(object value)
    {
        var type = value.GetType();
        // A string is no ICollection and writes its own length; a boxed value needs none.
        if (value is ICollection collection)
            output.Write7BitEncodedInt(collection.Count);

        switch (value)
        {
            case string text:
                output.Write(text);
                break;
            // Has to stand before the case for lists, which an array would match too. The items go
            // out as one block, which the reader takes back in a single read.
            case Array array when type.GetElementType() is { IsValueType: true } element:
                output.Write(RawValues.Of(element).BytesOf(array));
                break;
            case IDictionary dictionary:
                foreach (DictionaryEntry entry in dictionary)
                {
                    WriteValue(type.GenericTypeArguments[0], entry.Key);
                    WriteValue(type.GenericTypeArguments[1], entry.Value);
                }

                break;
            case IList list:
                // An array knows its element type; a list has none and gives its generic argument
                // instead.
                foreach (var item in list)
                    WriteValue(type.GetElementType() ?? type.GenericTypeArguments[0], item);
                break;
            default:
                // A boxed value has its plain type, never the nullable one, so this writes the raw
                // value or the layer's name and does not come back here.
                WriteValue(type, value);
                break;
        }
    }

    private void Begin(Stored form, Type type)
    {
        output.Write((byte)form);
        WriteType(type);
    }

    private void WriteType(Type type)
    {
        // The first type is written as 0 and its name, the second as 1 and its name, and the first
        // one again as 0 alone. The name includes the assembly, so that the reader can find types
        // outside the engine.
        var isNew = types.TryAdd(type, types.Count);
        output.Write7BitEncodedInt(types[type]);
        if (isNew)
            output.Write(type.AssemblyQualifiedName!);
    }
}

/// <summary>An asset as a bundle entry, with the entries that it refers to by name.</summary>
public sealed record StoredAsset(string Entry, byte[] Bytes, string[] Links);
