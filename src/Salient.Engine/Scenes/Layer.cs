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
