using System.Globalization;

namespace Salient.Game;

// Its other parts: AIWaypoint.Routes.cs.
/// <summary>
/// The commander's knowledge of a map, read from the groups of markers under this node. In their names 0 stands for the
/// commander's own side of the map, and every other number for a control point.
/// </summary>
public sealed partial class AIWaypoint : Component
{
    public const string NodeName = "AIWaypoint";
    public const int SpawnSide = 0;

    /// <summary>The control points that the player holds.</summary>
    public OrderedDictionary<int, Node> CPs = [];

    /// <summary>The control points that the commander holds.</summary>
    public OrderedDictionary<int, Node> CPEs = [];

    /// <summary>All control points, whoever holds them.</summary>
    public OrderedDictionary<int, Node> staticCPs = [];

    /// <summary>Markers on the commander's side, at which its planes enter.</summary>
    public OrderedDictionary<int, Node> ASs = [];

    /// <summary>Who was given each static-defence slot, light or heavy.</summary>
    private readonly Dictionary<Node, Node> occupiedSDs = [];

    private AIHub hub = null!;

    // Around each control point: the support points, the sniper points and the defence points.
    public OrderedDictionary<int, IReadOnlyList<Node>> SUPs { get; private set; } = [];
    public OrderedDictionary<int, IReadOnlyList<Node>> SNPs { get; private set; } = [];
    public OrderedDictionary<int, IReadOnlyList<Node>> DFPs { get; private set; } = [];

    // The slots for static defences, and those for heavy ones.
    public OrderedDictionary<int, IReadOnlyList<Node>> SDs { get; private set; } = [];
    public OrderedDictionary<int, IReadOnlyList<Node>> SDHs { get; private set; } = [];

    /// <param name="country">The player's.</param>
    public void Init(AIHub aiHub, int country)
    {
        hub = aiHub;
        (staticCPs, ASs) = (markers("CPs"), markers("ASs"));
        (CPs, CPEs) = (new(staticCPs), []);
        (SUPs, SNPs, DFPs, SDs, SDHs) = (points("SUPs"), points("SNPs"), points("DFPs"), points("SDs"), points("SDHs"));
        (RPs, FRs, PRs) = (legs(Node.At("RPs")), legs(Node.At("FRs")), legs(Node.Find("PRs")));

        foreach (var (index, point) in staticCPs)
            if (point.Get<AICpMonitor>() is null)
                point.Add<AICpMonitor>().startMonitoring(hub, index, _isFriendly: true, country);
    }

    /// <summary>The player's reinforcements follow the control points: for one that he retakes they arrive on it.</summary>
    public void onCPDestroyed(int index, bool wasFriendly)
    {
        var (loser, winner) = wasFriendly ? (CPs, CPEs) : (CPEs, CPs);
        loser.Remove(index);
        winner[index] = staticCPs[index];
        if (wasFriendly)
            hub.sc.realTimeSpawns.Remove(index);
        else
            hub.sc.realTimeSpawns.TryAdd(index, staticCPs[index]);
    }

    /// <summary>Any of the markers on the commander's side.</summary>
    public Node getRandomWp() => Dice.Pick(ASs.Values);

    /// <summary>Reserves the first free slot of a group. When all are held, the unit gets a defence or support point.</summary>
    public Node? enterStaticDefends(int wpIndex, Node unit, bool isHeavy)
    {
        if (!(isHeavy ? SDHs : SDs).TryGetValue(wpIndex, out var slots))
            return null;
        if (slots.FirstOrDefault(slot => !occupiedSDs.GetValueOrDefault(slot).Exists()) is not { } free)
            return Dice.Pick(DFPs.GetValueOrDefault(wpIndex) is [_, ..] defences ? defences : SUPs[wpIndex]);

        occupiedSDs[free] = unit;
        return free;
    }

    private static int numberIn(string name) => int.Parse(name, CultureInfo.InvariantCulture);

    private OrderedDictionary<int, Node> markers(string group) =>
        new(Node.At(group).Children.Select(marker => KeyValuePair.Create(numberIn(marker.Name), marker)));

    private OrderedDictionary<int, IReadOnlyList<Node>> points(string group) =>
        new(Node.Find(group)?.Children.Select(set => KeyValuePair.Create(numberIn(set.Name), set.Children)) ?? []);
}
