/*
 * Holds one bit per layer index, so a query can test a node's layer without looking up its name.
 */
namespace Salient.Engine;

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask
{
    private readonly uint bits;

    private LayerMask(uint bits) => this.bits = bits;

    public static LayerMask All => new(uint.MaxValue);

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        LayerMask mask = default;
        // Named registers a name it does not know yet, so this can add layers.
        foreach (var name in names)
            mask |= Layer.Named(name);
        return mask;
    }

    /// <summary>
    /// Index 3 becomes 8, binary 1000.
    /// </summary>
    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.bits | b.bits);

    public bool Contains(Layer layer) => (bits & 1u << layer.Index) != 0;
}
