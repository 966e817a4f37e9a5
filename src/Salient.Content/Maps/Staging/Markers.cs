namespace Salient.Content.Maps;

/// <summary>The commander's knowledge of a map, worked out from its three objectives and the going between them.</summary>
internal sealed class Markers(Battle battle, Landscape land, Going going)
{
    public const float FlightLevel = 45;

    private const float StageLength = 52, LaneWidth = 14;
    private const float SupportRange = 38, SnipingRange = 68;

    /// <summary>
    /// 0 is the commander's side. Each pair is listed once and in one direction: a unit walks a route backwards when it has
    /// to, but given both directions, or none, it strings several routes together.
    /// </summary>
    private static readonly (int From, int To)[] Legs = [(0, 1), (0, 2), (0, 3), (1, 2), (1, 3), (2, 3)];

    private readonly Dictionary<(int From, int To), Course> frontRoutes = Legs.ToDictionary(
        leg => leg, leg => going.Way(Origin(battle, leg), battle.Objectives[leg.To - 1].Flag));

    public Node Build()
    {
        var root = new Node(AIWaypoint.NodeName);
        root.Add<AIWaypoint>();
        root.AddChild(Group("CPs", Numbers.Select(k => Marker($"{k}", Flag(k)))));
        root.AddChild(Group("ASs", Numbers.Select(k => AirEntry($"{k}", battle.Objectives[k - 1].Assembly, Flag(k)))));
        root.AddChild(ForEachFlag("SUPs", SupportPoints));
        root.AddChild(ForEachFlag("SNPs", SnipingPoints));
        root.AddChild(ForEachFlag("DFPs", DefencePoints));
        root.AddChild(Group("SDs", [Points("1", GunLine(advance: 26, spread: 17), facing: Flag(1))]));
        root.AddChild(Group("SDHs", [Points("1", GunLine(advance: 15, spread: 27), facing: Flag(1))]));
        root.AddChild(Group("RPs", Legs.SelectMany(RallyPoints)));
        root.AddChild(Group("FRs", Legs.Select(leg => Route(leg, frontRoutes[leg]))));
        root.AddChild(Group("PRs", Legs.Select(leg => Route(leg, Pincer(leg)))));
        if (battle.SummoningPoints.Length > 0)
            root.AddChild(Points("Arena", Spot.Points(battle.SummoningPoints), facing: Flag(2)));
        return root;
    }

    public Node Marker(string name, Vector2 place, Vector2? facing = null) => new(name)
    {
        LocalPosition = place.AtHeight(land.FloorAt(place)),
        LocalAngles = new Vector3(0, facing is { } target ? Compass.Bearing(target - place) : 0, 0),
    };

    /// <summary>Aircraft come in over the edge of the map, from behind the ground units of their side.</summary>
    public Node AirEntry(string name, Vector2 behind, Vector2 towards)
    {
        var edge = land.Extent.Grown(8);
        var entry = Marker(name, Vector2.Clamp(behind + (behind - towards).Normalized * 40, edge.Min, edge.Max), towards);
        entry.LocalPosition = entry.LocalPosition with { Y = FlightLevel };
        return entry;
    }

    public static Node Group(string name, IEnumerable<Node> children)
    {
        var group = new Node(name);
        foreach (var child in children)
            group.AddChild(child);
        return group;
    }

    private IEnumerable<int> Numbers => Enumerable.Range(1, battle.Objectives.Length);

    private static Vector2 Origin(Battle battle, (int From, int To) leg) =>
        leg.From == 0 ? battle.Objectives[leg.To - 1].Assembly : battle.Objectives[leg.From - 1].Flag;

    private static string NameOf((int From, int To) leg) => $"{leg.From}-{leg.To}";

    private Vector2 Flag(int k) => battle.Objectives[k - 1].Flag;

    /// <summary>The bearing from a flag to where its attackers come from.</summary>
    private float Approach(int k) => Compass.Bearing(frontRoutes[(0, k)].At(frontRoutes[(0, k)].Length - SupportRange) - Flag(k));

    private Node Points(string name, IEnumerable<Vector2> places, Vector2? facing = null) =>
        Group(name, places.Select((place, i) => Marker($"{i}", place, facing)));

    private Node ForEachFlag(string name, Func<int, IEnumerable<Vector2>> pointsOf) =>
        Group(name, Numbers.Select(k => Points($"{k}", pointsOf(k), facing: Flag(k))));

    /// <summary>A fan on the attackers' side, just outside the ground that counts for a capture.</summary>
    private IEnumerable<Vector2> SupportPoints(int k) =>
        new[] { -60, -20, 20, 60 }.Select(turn =>
            going.OpenGroundNear(Flag(k) + Compass.Heading(Approach(k) + turn) * SupportRange));

    /// <summary>To the left, ahead and to the right, the place with the longest clear view towards the flag.</summary>
    private IEnumerable<Vector2> SnipingPoints(int k) => new[] { -50, 0, 50 }.Select(sector => new[] { 0, -10, 10, -20, 20 }
        .Select(turn => going.OpenGroundNear(Flag(k) + Compass.Heading(Approach(k) + sector + turn) * SnipingRange))
        .MaxBy(place => ClearView(new Course([place, Flag(k)], 0))));

    private int ClearView(Course line) => line.Every(2).TakeWhile(along => !HidesView(line.At(along))).Count();

    private bool HidesView(Vector2 place) =>
        land.ToWoods[place] < 0 || land.Houses.Exists(house => house.Plot.Distance(place) < 0);

    /// <summary>Beside cover, which a defender enters: in his own line when the player attacks, otherwise at the flag.</summary>
    private IEnumerable<Vector2> DefencePoints(int k)
    {
        var route = frontRoutes[(0, k)];
        var focus = route.At(battle.PlayerAttacks ? route.Length * 0.45f : route.Length - 15);
        return land.Houses.Where(house => house.CanBeEntered).Select(house => house.Plot)
            .Concat(land.Fieldworks.Select(work => work.Plot))
            .OrderBy(plot => plot.Distance(focus)).Take(4)
            .Select(plot =>
                going.Grid.Sample(plot.Centre.AtHeight(0), Chart.Far, NavArea.Drivable, out var beside) ? beside.XZ : focus);
    }

    /// <summary>Guns that cannot move stand ahead of the assembly areas, to either side of the way out.</summary>
    private IEnumerable<Vector2> GunLine(float advance, float spread) =>
        from side in new[] { -1, 1 }
        from k in Numbers
        let home = battle.PlayerAttacks ? land.Extent.Grown(-8) : battle.StartExtent.Grown(-8)
        select going.OpenGroundNear(Vector2.Clamp(frontRoutes[(0, k)].At(advance, side * spread), home.Min, home.Max));

    /// <summary>
    /// Units appear at those of the commander's side. At the others they wait, near enough to keep the flag they took. Unlike
    /// a route they serve one direction only, so the way between two flags has them at both ends.
    /// </summary>
    private IEnumerable<Node> RallyPoints((int From, int To) leg)
    {
        const float fromFlag = 12, outlook = 45, spacing = 11;
        var way = frontRoutes[leg];
        return leg.From == 0
            ? [Abreast(leg, 0, outlook)]
            : [Abreast(leg, fromFlag, outlook), Abreast((leg.To, leg.From), way.Length - fromFlag, way.Length - outlook)];

        Node Abreast((int, int) ends, float along, float towards) => Points(
            NameOf(ends), new[] { -spacing, 0, spacing }.Select(side => going.OpenGroundNear(way.At(along, side))),
            facing: way.At(towards));
    }

    private Course Pincer((int From, int To) leg)
    {
        var (start, goal) = (Origin(battle, leg), Flag(leg.To));
        if (leg.From == 0)
            return going.Way(start, going.OpenGroundNear(battle.Objectives[leg.To - 1].Flank), goal);

        var inland = land.Extent.Grown(-20);
        var aside = Compass.RightOf((goal - start).Normalized) * 55;
        return new[] { aside, -aside }
            .Select(swing => going.OpenGroundNear(Vector2.Clamp((start + goal) / 2 + swing, inland.Min, inland.Max)))
            .Select(flank => going.Way(start, flank, goal))
            .MinBy(way => way.Length)!;
    }

    /// <summary>
    /// Few stages, since a vehicle halts and pivots at each, and each slid along the way to where there is room.
    /// </summary>
    private Node Route((int From, int To) leg, Course way) => Group(NameOf(leg), way.Every(StageLength).Select((nominal, stage) =>
    {
        var along = Enumerable.Range(-8, 17).Select(step => nominal + step * 2.5f)
            .MaxBy(near => going.Openness(way.At(near)) - 0.4f * MathF.Abs(near - nominal));
        return Points($"{stage}", new[] { -1, 0, 1 }.Select(side => Lane(way, along, side)));
    }));

    /// <summary>Out to the side as far as the ground stays open: in a street or a defile the lanes close up.</summary>
    private Vector2 Lane(Course way, float along, int side)
    {
        var across = 0f;
        while (across < LaneWidth && IsOpen(way.At(along, side * (across + 2))))
            across += 2;

        var lane = way.At(along, side * across);
        return going.RoomAt(lane) > 0 ? lane : going.OpenGroundNear(lane);

        bool IsOpen(Vector2 place) => going.RoomAt(place) >= 4 && land.ToWater[place] > 11;
    }
}
