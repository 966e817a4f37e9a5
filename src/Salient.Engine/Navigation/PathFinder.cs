using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
        var (columns, rows) = (grid.Columns, grid.Rows);
        var (goalY, goalX) = Math.DivRem(last, columns);
        search++;
        open.Clear();
        (visits[first].CostTo, visits[first].ReachedIn) = (0, search);
        open.Enqueue(first, 0);

        var at = new Cells(grid.Areas, grid.Stamps, halves, visits, areas);
        while (open.TryDequeue(out var cell) && cell != last)
        {
            ref var here = ref at.Visit(cell);
            if (here.ClosedIn == search)
                continue;

            here.ClosedIn = search;
            var (y, x) = Math.DivRem(cell, columns);
            var step = new Step(cell, x, y, here.CostTo, at.Lanes(cell), goalX, goalY, search);
            var (east, west, north, south) = (x + 1 < columns, x > 0, y + 1 < rows, y > 0);

            // Always in this order, the straight ways and then the diagonals: the heap takes cells of equal price in the
            // order they came, so the order decides between ways of equal price.
            if (east)
                Reach(in at, in step, 1, 0, Lanes.East, columns);
            if (west)
                Reach(in at, in step, -1, 0, Lanes.West, columns);
            if (north)
                Reach(in at, in step, 0, 1, Lanes.North, columns);
            if (south)
                Reach(in at, in step, 0, -1, Lanes.South, columns);

            // A diagonal step may not cut the corner of a cell that is closed or under an obstacle.
            var (eastClear, westClear) = (east && at.IsClear(cell + 1), west && at.IsClear(cell - 1));
            var (northClear, southClear) = (north && at.IsClear(cell + columns), south && at.IsClear(cell - columns));
            if (eastClear && northClear)
                Reach(in at, in step, 1, 1, Lanes.East | Lanes.North, columns);
            if (eastClear && southClear)
                Reach(in at, in step, 1, -1, Lanes.East | Lanes.South, columns);
            if (westClear && northClear)
                Reach(in at, in step, -1, 1, Lanes.West | Lanes.North, columns);
            if (westClear && southClear)
                Reach(in at, in step, -1, -1, Lanes.West | Lanes.South, columns);
        }
    }

    /// <summary>Prices the step to a neighbour that lies on the grid and queues it when that is the cheapest way there yet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Reach(in Cells at, in Step from, int dx, int dy, int way, int columns)
    {
        var next = from.Cell + dy * columns + dx;
        ref var there = ref at.Visit(next);

        // Most of the neighbours of a cell deep in the search are done with already, and need no price.
        if (there.ClosedIn == from.Search)
            return;

        // Leaving a lane sideways costs as much as taking it so.
        var length = dx != 0 && dy != 0 ? Diagonal : 1;
        var isAgainstLanes = ((from.Lanes | at.Lanes(next)) & way) != 0;
        var price = at.PriceOf(next) + (isAgainstLanes ? WrongLaneCost : 0);
        var cost = from.CostTo + price * length;

        // One branch where there would be two, which the processor cannot foresee from one neighbour to the next.
        if (!(at.IsOpen(next) & ((there.ReachedIn != from.Search) | (cost < there.CostTo))))
            return;

        (there.CostTo, there.CameFrom, there.ReachedIn) = (cost, from.Cell, from.Search);
        var (across, along) = (Math.Abs(from.GoalX - from.X - dx), Math.Abs(from.GoalY - from.Y - dy));
        open.Enqueue(next, cost + HeuristicWeight * (Math.Max(across, along) + (Diagonal - 1) * Math.Min(across, along)));
    }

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

    /// <summary>The cell expanded, as every step out of it reads it.</summary>
    private readonly record struct Step(int Cell, int X, int Y, float CostTo, byte Lanes, int GoalX, int GoalY, int Search);

    /// <summary>
    /// What a search reads of a cell, without the bounds checks of the arrays: the search looks only at cells that it has
    /// found on the grid, and it looks at each of them up to eight times.
    /// </summary>
    private readonly ref struct Cells(NavArea[] kinds, ushort[] stamps, byte[] halves, Visit[] visits, NavArea areas)
    {
        private readonly ref NavArea kinds = ref MemoryMarshal.GetArrayDataReference(kinds);
        private readonly ref ushort stamps = ref MemoryMarshal.GetArrayDataReference(stamps);
        private readonly ref byte halves = ref MemoryMarshal.GetArrayDataReference(halves);
        private readonly ref Visit visits = ref MemoryMarshal.GetArrayDataReference(visits);

        public ref Visit Visit(int cell) => ref Unsafe.Add(ref visits, cell);

        public byte Lanes(int cell) => Unsafe.Add(ref halves, cell);

        public bool IsOpen(int cell) => (Unsafe.Add(ref kinds, cell) & areas) != 0;

        public bool IsClear(int cell) => IsOpen(cell) && Unsafe.Add(ref stamps, cell) == 0;

        public float PriceOf(int cell) => CostOf(Unsafe.Add(ref kinds, cell), Unsafe.Add(ref stamps, cell) > 0);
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

            ref var first = ref MemoryMarshal.GetArrayDataReference(nodes);
            var index = size++;
            while (index > 0)
            {
                var parent = (index - 1) >> 2;
                ref var above = ref Unsafe.Add(ref first, parent);
                if (priority >= above.Priority)
                    break;

                Unsafe.Add(ref first, index) = above;
                index = parent;
            }

            Unsafe.Add(ref first, index) = (cell, priority);
        }

        public bool TryDequeue(out int cell)
        {
            if (size == 0)
            {
                cell = 0;
                return false;
            }

            ref var first = ref MemoryMarshal.GetArrayDataReference(nodes);
            cell = first.Cell;
            if (--size > 0)
                SiftDown(ref first, Unsafe.Add(ref first, size));
            return true;
        }

        /// <summary>Of a node's children, the first of the cheapest goes up in its place, as long as it is cheaper.</summary>
        private void SiftDown(ref (int Cell, float Priority) first, (int Cell, float Priority) node)
        {
            var index = 0;
            for (int child; (child = (index << 2) + 1) < size;)
            {
                var least = child + 4 <= size ? FirstLeastOfFour(ref first, child) : FirstLeast(ref first, child, size);
                ref var lifted = ref Unsafe.Add(ref first, least);
                if (node.Priority <= lifted.Priority)
                    break;

                Unsafe.Add(ref first, index) = lifted;
                index = least;
            }

            Unsafe.Add(ref first, index) = node;
        }

        /// <summary>A later one wins only by being cheaper, in pairs and then between the pairs, as a scan would find it.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static int FirstLeastOfFour(ref (int Cell, float Priority) first, int child)
        {
            var left = Unsafe.Add(ref first, child + 1).Priority < Unsafe.Add(ref first, child).Priority ? child + 1 : child;
            var right = Unsafe.Add(ref first, child + 3).Priority < Unsafe.Add(ref first, child + 2).Priority ? child + 3 : child + 2;
            return Unsafe.Add(ref first, right).Priority < Unsafe.Add(ref first, left).Priority ? right : left;
        }

        private static int FirstLeast(ref (int Cell, float Priority) first, int child, int end)
        {
            var least = child;
            while (++child < end)
                if (Unsafe.Add(ref first, child).Priority < Unsafe.Add(ref first, least).Priority)
                    least = child;
            return least;
        }
    }
}
