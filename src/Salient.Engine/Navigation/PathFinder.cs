namespace Salient.Engine;

/// <summary>Weighted A* over the cells, then string pulling. Its buffers serve every query of one grid.</summary>
internal sealed class PathFinder(NavGrid grid)
{
    /// <summary>
    /// Three times faster than an exact search. At the price of open ground and above, paths stop finding the roads.
    /// </summary>
    private const float HeuristicWeight = 1.3f;

    // A hull pivots on the spot at every corner, so a straighter path beats a slightly cheaper one.
    private const float CornerCost = 10;
    private const float ShortcutTolerance = 1.02f;

    /// <summary>Per metre under an obstacle: a parked tank is worth a detour of about a hundred metres.</summary>
    private const float SqueezeCost = 15;

    private const float Diagonal = 1.41421356f;

    /// <summary>
    /// Per metre over the price of the ground, for going along a narrow passage in its left half. A way keeps right and
    /// straight across a bridge unless the lane is blocked, so that the traffic of both ways meets side by side rather than
    /// head on.
    /// </summary>
    public const float WrongLaneCost = 6;

    /// <summary>The eight ways out of a cell, each with the lanes it goes against and the length of the step.</summary>
    private static readonly (int X, int Y, byte Lanes, float Length)[] Neighbours =
        [Way(1, 0), Way(-1, 0), Way(0, 1), Way(0, -1), Way(1, 1), Way(1, -1), Way(-1, 1), Way(-1, -1)];

    /// <summary>The price of a metre of each kind of cell that is not under an obstacle, read at every cell searched.</summary>
    private static readonly float[] Prices = [.. Enumerable.Range(0, 256).Select(kind => PriceOf((NavArea)kind))];

    /// <summary>What the searches know of each cell, side by side: a search reads it all of a cell at once.</summary>
    private readonly Visit[] visits = new Visit[grid.Areas.Length];
    private readonly OpenCells open = new();
    private readonly List<(Vector2 Point, float Cost, int SqueezesAhead)> bends = [];
    private readonly List<Vector2> corners = [];
    private byte[] halves = [];
    private int search;

    /// <summary>The price of a metre.</summary>
    public static float CostOf(NavArea area, bool isUnderObstacle) => isUnderObstacle ? SqueezeCost : Prices[(int)area];

    private static float PriceOf(NavArea area) => area switch
    {
        NavArea.Road => 1,
        NavArea.AuxRoad => 1.15f,
        NavArea.Water => 2.2f,
        NavArea.Footway => 1.7f,
        _ => 1.4f,
    };

    /// <summary>The corners from the start to a goal that is known to be reachable from the first cell.</summary>
    public List<Vector2> Find(Vector2 start, int firstCell, Vector2 goal, NavArea areas)
    {
        var lastCell = grid.CellAt(goal);
        halves = grid.Lanes.For(areas);
        Search(firstCell, lastCell, areas);
        TraceBends(start, firstCell, goal, lastCell);
        PullString(areas);
        return corners;
    }

    private void Search(int first, int last, NavArea areas)
    {
        var (columns, rows, kinds, stamps) = (grid.Columns, grid.Rows, grid.Areas, grid.Stamps);
        var (goalY, goalX) = Math.DivRem(last, columns);
        search++;
        open.Clear();
        (visits[first].CostTo, visits[first].ReachedIn) = (0, search);
        open.Enqueue(first, 0);

        while (open.TryDequeue(out var cell) && cell != last)
        {
            ref var here = ref visits[cell];
            if (here.ClosedIn == search)
                continue;

            here.ClosedIn = search;
            var (y, x) = Math.DivRem(cell, columns);
            var lanesHere = halves[cell];
            foreach (var (dx, dy, way, length) in Neighbours)
            {
                var next = cell + dy * columns + dx;
                if ((uint)(x + dx) >= columns || (uint)(y + dy) >= rows)
                    continue;

                ref var there = ref visits[next];
                if (there.ClosedIn == search || !IsOpen(next))
                    continue;
                if (dx != 0 && dy != 0 && !(IsClear(cell + dx) && IsClear(cell + dy * columns)))
                    continue;

                // Leaving a lane sideways costs as much as taking it so.
                var isAgainstLanes = ((lanesHere | halves[next]) & way) != 0;
                var price = CostOf(kinds[next], stamps[next] > 0) + (isAgainstLanes ? WrongLaneCost : 0);
                var cost = here.CostTo + price * length;
                if (there.ReachedIn == search && cost >= there.CostTo)
                    continue;

                (there.CostTo, there.CameFrom, there.ReachedIn) = (cost, cell, search);
                var (across, along) = (Math.Abs(goalX - x - dx), Math.Abs(goalY - y - dy));
                open.Enqueue(next, cost + HeuristicWeight * (Math.Max(across, along) + (Diagonal - 1) * Math.Min(across, along)));
            }
        }

        bool IsOpen(int cell) => (kinds[cell] & areas) != 0;
        bool IsClear(int cell) => IsOpen(cell) && stamps[cell] == 0;
    }

    private static (int X, int Y, byte Lanes, float Length) Way(int x, int y) =>
        (x, y, Lanes.Along(x, y), x != 0 && y != 0 ? Diagonal : 1);

    /// <summary>Lists the cells at which the found way changes direction, between its exact ends.</summary>
    private void TraceBends(Vector2 start, int first, Vector2 goal, int last)
    {
        var squeezes = 0;
        bends.Clear();
        bends.Add((goal, visits[last].CostTo * grid.CellSize, 0));
        for (int cell = last, heading = 0; cell != first; cell = visits[cell].CameFrom)
        {
            squeezes += grid.Stamps[cell];
            if (visits[cell].CameFrom - cell != heading)
                bends.Add((grid.CenterOf(cell), visits[cell].CostTo * grid.CellSize, squeezes));
            heading = visits[cell].CameFrom - cell;
        }

        squeezes += grid.Stamps[first];
        bends.Add((grid.CenterOf(first), 0, squeezes));
        bends.Add((start, 0, squeezes));
        bends.Reverse();
    }

    /// <summary>From each corner, goes straight to the farthest bend that is in sight and not much dearer that way.</summary>
    private void PullString(NavArea areas)
    {
        corners.Clear();
        corners.Add(bends[0].Point);
        for (var from = 0; from < bends.Count - 1;)
        {
            var to = bends.Count - 1;
            while (to > from + 1 && !IsShortcut(from, to, areas))
                to--;

            corners.Add(bends[from = to].Point);
        }
    }

    /// <summary>A shortcut may graze an obstacle only where the way that it replaces had to squeeze past one.</summary>
    private bool IsShortcut(int from, int to, NavArea areas)
    {
        var (start, end) = (bends[from], bends[to]);
        var hadToSqueeze = start.SqueezesAhead > end.SqueezesAhead || !grid.IsFree(grid.CellAt(start.Point), areas);
        var dearest = (end.Cost - start.Cost) * ShortcutTolerance + CornerCost;
        var (cost, squeeze) = grid.Survey(start.Point, end.Point, areas, halves, dearest, mustBeClear: !hadToSqueeze);
        return cost <= dearest && (squeeze == 0 || hadToSqueeze);
    }

    private struct Visit
    {
        public float CostTo;
        public int CameFrom, ReachedIn, ClosedIn;
    }

    /// <summary>
    /// The cells still to look at, cheapest first: a heap of four children to a parent, as the base library's priority
    /// queue keeps, and taking cells of equal price in the same order as it; but without its generality, which a search
    /// of a long way pays for at every one of its thousands of cells.
    /// </summary>
    private sealed class OpenCells
    {
        private (int Cell, float Priority)[] nodes = new (int, float)[256];
        private int size;

        public void Clear() => size = 0;

        public void Enqueue(int cell, float priority)
        {
            if (size == nodes.Length)
                Array.Resize(ref nodes, 2 * size);

            var index = size++;
            while (index > 0)
            {
                var parent = (index - 1) >> 2;
                if (priority >= nodes[parent].Priority)
                    break;

                nodes[index] = nodes[parent];
                index = parent;
            }

            nodes[index] = (cell, priority);
        }

        public bool TryDequeue(out int cell)
        {
            if (size == 0)
            {
                cell = 0;
                return false;
            }

            cell = nodes[0].Cell;
            if (--size > 0)
                SiftDown(nodes[size]);
            return true;
        }

        private void SiftDown((int Cell, float Priority) node)
        {
            var index = 0;
            for (int child; (child = (index << 2) + 1) < size;)
            {
                var (least, end) = (child, Math.Min(child + 4, size));
                while (++child < end)
                    if (nodes[child].Priority < nodes[least].Priority)
                        least = child;
                if (node.Priority <= nodes[least].Priority)
                    break;

                nodes[index] = nodes[least];
                index = least;
            }

            nodes[index] = node;
        }
    }
}
