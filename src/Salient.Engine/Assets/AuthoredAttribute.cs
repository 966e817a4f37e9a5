namespace Salient.Engine;

/// <summary>
/// Marks a field or settable property that templates, layouts and scenes set. Only these are stored and cloned. They may
/// hold plain values, structs of plain values, assets, nodes, components, arrays, lists, dictionaries, and classes with
/// authored members of their own.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
