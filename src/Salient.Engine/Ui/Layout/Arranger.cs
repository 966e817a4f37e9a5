namespace Salient.Engine;

/// <summary>Something that knows how large its box would have to be.</summary>
public interface IMeasured
{
    float PreferredWidth { get; }

    /// <summary>At the box's present width.</summary>
    float PreferredHeight { get; }
}

/// <summary>
/// Places or sizes boxes. It runs only after something that it depends on has changed (a size, a text, the children), or when
/// it is switched on, so a child that is moved by hand stays where it was put until then.
/// </summary>
public abstract class Arranger : Widget
{
    /// <summary>Only arrangers that undo each other's work ever get this far.</summary>
    private const int MostRunsAtOnce = 100_000;

    private static readonly Queue<Arranger> Waiting = [];
    private static bool settling;

    private bool isWaiting;

    /// <summary>Runs the arrangers that are due, and those that they disturb, until all is at rest.</summary>
    public static void SettleAll()
    {
        if (settling || Waiting.Count == 0)
            return;

        settling = true;
        try
        {
            for (var runs = 0; runs < MostRunsAtOnce && Waiting.TryDequeue(out var arranger); runs++)
            {
                if (arranger.IsWorking)
                    arranger.Arrange();
                arranger.isWaiting = false;
            }
        }
        finally
        {
            settling = false;
        }
    }

    internal static void Invalidate(Node? node)
    {
        if (node is not { IsActiveInWorld: true })
            return;

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Arranger { IsWorking: true, isWaiting: false } arranger)
            {
                arranger.isWaiting = true;
                Waiting.Enqueue(arranger);
            }
        }
    }

    /// <summary>Whether this layout sets a child's length along an axis.</summary>
    internal virtual bool Dictates(Box child, Axis axis) => false;

    protected abstract void Arrange();

    protected override void OnEnable() => Invalidate(Node);

    protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate(Node);
    }

    /// <summary>The box of a child that takes part in the layout, or none.</summary>
    protected Box? Member(int childIndex) =>
        Node.Children[childIndex] is { Active: true, IsDestroyed: false, BoxOrNone: { Floats: false } box } ? box : null;
}
