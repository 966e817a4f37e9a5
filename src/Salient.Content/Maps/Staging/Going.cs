namespace Salient.Content.Maps;

/// <summary>What the going is like all over a landscape: its navigation grid, and how much room there is at each place.</summary>
internal sealed class Going
{
    private const float Cell = 2;

    // Agents are points, so everything solid is grown by about half a tank's width.
    private const float Margin = 1.5f;

    private readonly Landscape land;
    private readonly int columns;
    private readonly NavArea[] areas;
    private readonly float[] room;

    /// <param name="land">The landscape, fully grown.</param>
    /// <param name="mainland">Any open place. Ground that no vehicle can reach from there becomes footway.</param>
    public Going(Landscape land, Vector2 mainland)
    {
        this.land = land;
        columns = (int)(land.Size.X / Cell);
        areas = [.. land.Extent.Grid(Cell).Select(NaturalArea)];

        // A squad on "City" ground is drawn through whatever covers it.
        foreach (var tree in land.Plants.Where(plant => plant.IsTree))
            Mark(new Disc(tree.Place, tree.Radius * 0.7f), NavArea.City, only: NavArea.Ground);
        foreach (var road in land.Roads.Where(road => road.Surface is Surface.Dirt or Surface.Cobbles))
            foreach (var along in road.Course.Every(Cell))
                Mark(new Disc(road.Course.At(along), road.Course.Width / 2 + 0.5f), NavArea.Road, only: NavArea.AuxRoad);
        foreach (var courtyard in land.Courtyards)
            Mark(courtyard, NavArea.Footway);
        MarkBuildings();
        CloseIslands(CellAt(mainland));

        room = MeasureRoom();
        Grid = new NavGrid { CellSize = Cell, Columns = columns, Areas = areas, WaterLevel = Landscape.WaterLevel };
    }

    public NavGrid Grid { get; }

    /// <summary>Metres from a place to the nearest ground that a tank cannot drive on.</summary>
    public float RoomAt(Vector2 place) => land.Extent.Grown(-0.1f).Contains(place) ? room[CellAt(place)] : 0;

    /// <summary>
    /// How good a place is to send units to. They pick a spot up to 10 m from their marker, and beside water that may be
    /// on the other bank.
    /// </summary>
    public float Openness(Vector2 place) =>
        RoomAt(place) == 0 ? float.MinValue : 2 * MathF.Min(RoomAt(place), 8) + 2 * MathF.Min(land.ToWater[place], 14);

    public Vector2 OpenGroundNear(Vector2 place)
    {
        const float Reach = 31;
        return new Disc(place, Reach).Extent.Grid(Cell).MaxBy(near => Openness(near) - Vector2.Distance(near, place));
    }

    /// <summary>The way that a tank takes through some places.</summary>
    public Course Way(params Vector2[] through)
    {
        var path = new NavPath();
        List<Vector2> corners = [through[0]];
        foreach (var (from, to) in through.Zip(through.Skip(1)))
        {
            if (!Grid.FindPath(from.AtHeight(0), to.AtHeight(0), NavArea.Drivable, path))
                throw new ContentException($"No tank can get from {from} to {to}.");
            foreach (var corner in path.Corners.Where(corner => Vector2.Distance(corner.XZ, corners[^1]) > 0.01f))
                corners.Add(corner.XZ);
        }

        return new Course(corners, 0);
    }

    private NavArea NaturalArea(Vector2 place)
    {
        var toRoad = land.ToRoads[place];
        if (!land.Extent.Grown(-Cell).Contains(place))
            return NavArea.Blocked;
        if (land.ToWater[place] < Margin)
            return land.Crossings.Exists(crossing => IsOnDeck(crossing.Plot, place)) ? NavArea.AuxRoad : NavArea.Water;
        if (toRoad < 0.5f)
            return NavArea.AuxRoad;
        if (land.ToMarsh[place] < -1 && toRoad > 3)
            return NavArea.Water;
        return land.ToWoods[place] < 0.5f && toRoad > 2 ? NavArea.Blocked : NavArea.Ground;
    }

    /// <summary>
    /// A deck keeps its traffic clear of the parapets, but runs on over the banks at both ends: a bank that meets the
    /// bridge aslant must not narrow its mouth to one lane.
    /// </summary>
    private static bool IsOnDeck(Plot deck, Vector2 place) =>
        MathF.Abs(deck.Local(place).X) < deck.Width / 2 - Margin && MathF.Abs(deck.Local(place).Y) < deck.Depth / 2 + Margin;

    private void MarkBuildings()
    {
        var bunkers = land.Fieldworks.Where(work => work.Kind == Earthwork.Bunker).Select(work => work.Plot).ToList();
        foreach (var plot in land.Houses.Select(house => house.Plot).Concat(bunkers))
            Mark(plot.Grown(Margin), NavArea.Blocked);

        // Inside is a dead end from the door to the middle, so that no path cuts through a house.
        foreach (var house in land.Houses.Where(house => house.CanBeEntered))
            Mark(Hallway(house.Plot, 1), house.TakesVehicles ? NavArea.City : NavArea.Footway, only: NavArea.Blocked);
        foreach (var bunker in bunkers)
            Mark(Hallway(bunker, -1), NavArea.Footway, only: NavArea.Blocked);

        static Plot Hallway(Plot plot, int doorSide) =>
            Plot.Between(plot.At(0, -1.6f * doorSide), plot.At(0, (plot.Depth / 2 + Margin + Cell) * doorSide), width: 3.6f);
    }

    private void Mark(IShape shape, NavArea area, NavArea? only = null)
    {
        var corner = Vector2.Round(shape.Extent.Min / Cell, MidpointRounding.ToNegativeInfinity) * Cell;
        foreach (var place in (shape.Extent with { Min = corner }).Grid(Cell))
            if (land.Extent.Contains(place) && shape.Distance(place) < 0 && (only is null || areas[CellAt(place)] == only))
                areas[CellAt(place)] = area;
    }

    private void CloseIslands(int mainland)
    {
        var reached = new bool[areas.Length];
        var frontier = new Stack<int>([mainland]);
        while (frontier.TryPop(out var cell))
        {
            if ((uint)cell >= areas.Length || reached[cell] || !IsDrivable(cell))
                continue;

            reached[cell] = true;
            foreach (var step in (ReadOnlySpan<int>)[1, -1, columns, -columns])
                frontier.Push(cell + step);
        }

        for (var cell = 0; cell < areas.Length; cell++)
            if (IsDrivable(cell) && !reached[cell])
                areas[cell] = NavArea.Footway;
    }

    /// <summary>Two sweeps, each handing the distance on from the neighbours it has already passed.</summary>
    private float[] MeasureRoom()
    {
        var distances = Enumerable.Range(0, areas.Length).Select(cell => IsDrivable(cell) ? Chart.Far : 0).ToArray();
        for (var cell = columns; cell < distances.Length; cell++)
            distances[cell] = MathF.Min(distances[cell], Cell + MathF.Min(distances[cell - 1], distances[cell - columns]));
        for (var cell = distances.Length - columns - 1; cell >= 0; cell--)
            distances[cell] = MathF.Min(distances[cell], Cell + MathF.Min(distances[cell + 1], distances[cell + columns]));
        return distances;
    }

    private bool IsDrivable(int cell) => (areas[cell] & NavArea.Drivable) != 0;

    private int CellAt(Vector2 place) => Math.Min((int)(place.Y / Cell) * columns + (int)(place.X / Cell), areas.Length - 1);
}
