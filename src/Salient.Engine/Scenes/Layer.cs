namespace Salient.Engine;

/// <summary>A named group of nodes that physics queries select by. Names are the game's own; there is room for 32.</summary>
public readonly record struct Layer
{
    private static readonly List<string> Names = ["Default"];

    private Layer(int index) => Index = index;

    public string Name
    {
        get
        {
            lock (Names)
                return Names[Index];
        }
    }

    internal int Index { get; }

    /// <summary>Looks the name up, so keep the result where it is needed often.</summary>
    public static Layer Named(string name)
    {
        lock (Names)
        {
            if (!Names.Contains(name))
                Names.Add(name);
            return new Layer(Names.IndexOf(name));
        }
    }

    public override string ToString() => Name;
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask
{
    private readonly uint bits;

    private LayerMask(uint bits) => this.bits = bits;

    public static LayerMask All => new(uint.MaxValue);

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        LayerMask mask = default;
        foreach (var name in names)
            mask |= Layer.Named(name);
        return mask;
    }

    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.bits | b.bits);

    public bool Contains(Layer layer) => (bits & 1u << layer.Index) != 0;
}
