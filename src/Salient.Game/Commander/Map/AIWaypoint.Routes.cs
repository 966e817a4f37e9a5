using Legs = System.Collections.Generic.OrderedDictionary<
    (int From, int To), System.Collections.Generic.IReadOnlyList<Salient.Engine.Node>>;

namespace Salient.Game;

// The ways from one control point to another, named "from-to".
public sealed partial class AIWaypoint
{
    public const string FrontRoute = "FR";
    public const string PincerRoute = "PR";

    /// <summary>The rally points.</summary>
    public Legs RPs { get; private set; } = [];

    /// <summary>The front routes. Each is a list of stages, whose children are parallel lanes.</summary>
    public Legs FRs { get; private set; } = [];

    /// <summary>The pincer routes, laid out like the front routes.</summary>
    public Legs PRs { get; private set; } = [];

    /// <summary>The recommended lane if the stage has that many, or else the nearest.</summary>
    public static int getReasonableWp(Node stage, Vector3 pos, int recommendIndex) =>
        recommendIndex >= 0 && recommendIndex < stage.Children.Count
            ? recommendIndex
            : stage.Children.Index().MinBy(lane => GlobalManager.getXZRangeSq(lane.Item.Position, pos)).Index;

    /// <summary>
    /// One waypoint for each stage of the route between two points, which may be walked either way. Failing that route, all
    /// of its kind that touch the end point are strung together, and failing those, all such front routes.
    /// </summary>
    public List<Node> findRoute(string routePrefix, int startCP, int endCP, Vector3 pos)
    {
        var routes = routePrefix == PincerRoute && PRs.Count > 0 ? PRs : FRs;
        (Legs Routes, int? Start)[] attempts = [(routes, startCP), (routes, null), (FRs, null)];
        return attempts.Select(attempt => waypointsTo(endCP, attempt.Start, attempt.Routes, pos))
            .FirstOrDefault(waypoints => waypoints.Count > 0, []);
    }

    /// <summary>A rally point between two control points, or else on any way to the second.</summary>
    public Node? findRP(int initIndex, int targetIndex)
    {
        var rally = RPs.GetValueOrDefault((initIndex, targetIndex)) ?? RPs.FirstOrDefault(leg => leg.Key.To == targetIndex).Value;
        return rally is null ? null : Dice.Pick(rally);
    }

    /// <summary>Where a ground unit enters the map: facing its first target if the map allows.</summary>
    public Node findEntry(int targetIndex) => Dice.Pick(
        RPs.GetValueOrDefault((SpawnSide, targetIndex))
        ?? RPs.Where(leg => leg.Key.From == SpawnSide).MinBy(leg => leg.Key.To).Value);

    private static List<Node> waypointsTo(int end, int? start, Legs routes, Vector3 pos)
    {
        var waypoints = new List<Node>();
        foreach (var ((from, to), stages) in routes)
        {
            if (to == end && from == (start ?? from))
                waypoints.AddRange(keepToLane(stages, pos));
            else if (from == end && to == (start ?? to))
                waypoints.AddRange(keepToLane(stages.Reverse(), pos));
        }

        return waypoints;
    }

    /// <summary>Units that enter the nearest lane and stay in it advance abreast.</summary>
    private static IEnumerable<Node> keepToLane(IEnumerable<Node> stages, Vector3 pos)
    {
        var lane = -1;
        foreach (var stage in stages)
        {
            lane = getReasonableWp(stage, pos, lane);
            pos = stage.Children[lane].Position;
            yield return stage.Children[lane];
        }
    }

    private static Legs legs(Node? group)
    {
        var table = new Legs();
        foreach (var leg in group?.Children ?? [])
        {
            var ends = leg.Name.Split('-');
            table[(numberIn(ends[0]), numberIn(ends[1]))] = leg.Children;
        }

        return table;
    }
}
