namespace Salient.Engine;

/// <summary>
/// Where agents can go: square cells reaching east and north from the world's origin. Agents are points on it, so a map
/// blocks a margin around its walls and banks. Obstacles only make cells dear: an agent goes a long way around one, but
/// squeezes past where there is no other way, so nothing parked can seal a bridge.
/// </summary>
public sealed class NavGrid : Component
{
    /// <summary>Keeps a point taken from a cell's edge inside that cell.</summary>
    private const float Inset = 0.05f;

    /// <summary>Changes to the stamps are noted by blocks of 8 by 8 cells (one shifted by this), for the paths that keep their surveys.</summary>
    private const int BlockShift = 3;

    /// <summary>Metres between the points that a search for room tries.</summary>
    private const float RoomStep = 0.5f;

    private ushort[]? stamps;

    /// <summary>For each block of cells, one more than the version before the last change to a stamp in it.</summary>
    private int[]? changedIn;
    private PathFinder? finder;
    private Regions? regions;
    private Lanes? lanes;
    private int rows;

    /// <summary>The grid of the present scene, if it has one.</summary>
    public static NavGrid? Current { get; private set; }

    [Authored] public float CellSize { get; init; } = 2;

    [Authored] public int Columns { get; init; } = 1;

    /// <summary>One area for each cell, row by row from the south.</summary>
    [Authored] public NavArea[] Areas { get; init; } = [];

    /// <summary>Agents float at this height where the terrain is lower.</summary>
    [Authored] public float WaterLevel { get; init; }

    /// <summary>Kept once known: every look at a cell asks it, and a division is dear beside the rest of such a look.</summary>
    public int Rows => rows > 0 ? rows : rows = Areas.Length / Columns;

    /// <summary>Changes whenever an obstacle covers or uncovers a cell.</summary>
    internal int Version { get; private set; }

    /// <summary>How many obstacles cover each cell.</summary>
    internal ushort[] Stamps => stamps ??= new ushort[Areas.Length];

    private Regions Regions => regions ??= new Regions(this);

    private int BlockColumns => ((Columns - 1) >> BlockShift) + 1;

    private int[] ChangedIn => changedIn ??= new int[BlockColumns * (((Rows - 1) >> BlockShift) + 1)];

    internal Lanes Lanes => lanes ??= new Lanes(this);

    /// <summary>The map's own area under a point, whatever is parked there.</summary>
    public NavArea AreaAt(Vector3 point) => CellAt(point.XZ) is var cell and >= 0 ? Areas[cell] : NavArea.Blocked;

    /// <summary>On one of the areas, and under no obstacle.</summary>
    public bool IsFree(Vector3 point, NavArea areas) => IsFree(CellAt(point.XZ), areas);

    /// <summary>The nearest free point of the areas within a ground distance, at the ground's height.</summary>
    public bool Sample(Vector3 point, float reach, NavArea areas, out Vector3 found) =>
        Nearest(point, reach, new Wanted(areas, MustBeFree: true), out found);

    /// <summary>The nearest free point to a goal that can be reached from a start, and has a berth around it.</summary>
    public bool SampleReachable(Vector3 start, Vector3 goal, float reach, NavArea areas, out Vector3 found, float berth = 0) =>
        SampleReachable(start, goal, reach, areas, out found, berth, null);

    /// <summary>
    /// The nearest free point to a goal that can be reached from a start, and has a berth around it; for a hull that
    /// claims it, also one whose berth holds no goal of another hull on its way already.
    /// </summary>
    /// <param name="claimant">The hull that wants the goal; none for anyone else.</param>
    internal bool SampleReachable(Vector3 start, Vector3 goal, float reach, NavArea areas, out Vector3 found, float berth,
        NavAgent? claimant)
    {
        var labels = Regions.For(areas);
        var region = RegionAt(Entry(start, areas), labels);
        return Nearest(goal, reach, new Wanted(areas, Labels: labels, Region: region, Berth: berth, Claimant: claimant), out found);
    }

    /// <summary>
    /// The point nearest a spot, within a reach, that can be reached from a start, under no obstacle, and at which a
    /// footprint lies on the areas and keeps a gap to every outline taken: the spot itself when it serves already. The
    /// footprint is given as it would lie at the spot, and is moved, never turned. The outlines say who stands where to
    /// the centimetre, which the obstacles' cells cannot; keeping off those cells as well spares the unit a move off them.
    /// </summary>
    /// <param name="within">Ground that the point must lie on as well; anywhere when none is given.</param>
    public bool SampleRoom(Vector3 start, Vector3 spot, float reach, NavArea areas, Outline footprint,
        ReadOnlySpan<Outline> taken, float gap, out Vector3 found, Rect? within = null)
    {
        var labels = Regions.For(areas);
        var region = RegionAt(Entry(start, areas), labels);
        var widened = footprint with { Half = footprint.Half + new Vector2(gap) };

        // Rings of points a step apart, each ring a step wider than the last, so that the first point that serves is
        // within a step of the nearest.
        for (var ring = 0; region != 0 && ring * RoomStep <= reach; ring++)
            for (int point = 0, points = Math.Max(1, (int)MathF.Ceiling(MathF.Tau * ring)); point < points; point++)
            {
                var bearing = MathF.Tau * point / points;
                var move = ring * RoomStep * new Vector2(MathF.Cos(bearing), MathF.Sin(bearing));
                if ((within?.Contains(spot.XZ + move) ?? true)
                    && CellAt(spot.XZ + move) is var cell and >= 0 && labels[cell] == region && Stamps[cell] == 0
                    && IsOn(footprint with { Middle = footprint.Middle + move }, areas)
                    && IsClear(widened with { Middle = widened.Middle + move }, taken))
                {
                    found = OnGround(spot.XZ + move);
                    return true;
                }
            }

        found = spot;
        return false;
    }

    /// <summary>
    /// Fills a path from one exact point to another, or empties it and answers at once when there is no way. A start that
    /// is off the areas is left by the shortest way. The grid need not be in the world.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 goal, NavArea areas, NavPath path)
    {
        path.Clear();
        var (labels, entry) = (Regions.For(areas), Entry(start, areas));
        if (!IsFree(goal, areas) || RegionAt(entry, labels) != RegionAt(goal, labels))
            return false;

        foreach (var corner in (finder ??= new PathFinder(this)).Find(start.XZ, CellAt(entry.XZ), goal.XZ, areas))
            path.Add(OnGround(corner));
        path.Squeeze = ClearanceOfRest(start, path, areas).Squeeze;
        return true;
    }

    /// <summary>The nearest point of the areas, whatever is parked there; the point itself on a grid without them.</summary>
    internal Vector3 Entry(Vector3 point, NavArea areas)
    {
        Nearest(point, float.MaxValue, new Wanted(areas), out var entry);
        return entry;
    }

    internal Vector3 OnGround(Vector2 point) =>
        point.AtHeight(MathF.Max(Terrain.Current?.HeightAt(point.AtHeight(0)) ?? 0, WaterLevel));

    internal int CellAt(Vector2 point) => CellAt((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Y / CellSize));

    /// <summary>-1 beyond the edge.</summary>
    internal int CellAt(int column, int row) => (uint)column < Columns && (uint)row < Rows ? row * Columns + column : -1;

    internal Vector2 CenterOf(int cell) => new Vector2(cell % Columns + 0.5f, cell / Columns + 0.5f) * CellSize;

    internal bool IsFree(int cell, NavArea areas) => IsOn(cell, areas) && Stamps[cell] == 0;

    /// <summary>No obstacle covers the cell, nor any cell whose centre lies within so many metres of its own.</summary>
    internal bool HasBerth(int cell, float berth)
    {
        var (row, column) = Math.DivRem(cell, Columns);
        var reach = (int)(berth / CellSize);
        for (var down = -reach; down <= reach; down++)
            for (var across = -reach; across <= reach; across++)
                if (CellAt(column + across, row + down) is var near and >= 0 && Stamps[near] > 0
                    && float.Hypot(across, down) * CellSize <= berth)
                    return false;
        return true;
    }

    /// <summary>
    /// A straight line's price, infinite when the map bars it, and the length of it that lies under obstacles. Given the
    /// lanes of the narrow passages, the price counts the cells of the wrong lane too. A survey that only asks whether the
    /// line is cheap enough, or clear of obstacles, gives up as soon as what it has counted so far tells: the rest can
    /// only add to the sums.
    /// </summary>
    internal (float Cost, float Squeeze) Survey(
        Vector2 from, Vector2 to, NavArea areas, byte[]? halves = null, float dearerThan = float.PositiveInfinity,
        bool mustBeClear = false)
    {
        var walk = new CellWalk(from / CellSize, to / CellSize);
        var (cost, squeeze, length) = (0f, 0f, Vector2.Distance(from, to));
        var way = halves is null ? (byte)0 : Lanes.Along(to.X - from.X, to.Y - from.Y);
        var (kinds, stamped, columns, rows) = (Areas, Stamps, Columns, Rows);
        do
        {
            if ((uint)walk.X >= (uint)columns || (uint)walk.Y >= (uint)rows)
                return (float.PositiveInfinity, 0);

            var cell = walk.Y * columns + walk.X;
            if (walk.Entry > 0 && (kinds[cell] & areas) == 0)
                return (float.PositiveInfinity, 0);

            var (share, isUnder) = (walk.Exit - walk.Entry, stamped[cell] > 0);
            cost += share * (PathFinder.CostOf(kinds[cell], isUnder)
                + (halves is not null && (way & halves[cell]) != 0 ? PathFinder.WrongLaneCost : 0));
            squeeze += isUnder ? share : 0;
            if (cost * length > dearerThan || (mustBeClear && squeeze * length > 0))
                return (float.PositiveInfinity, 0);
        }
        while (walk.Advance());

        return (cost * length, squeeze * length);
    }

    /// <summary>
    /// Whether the map lets a straight line through, and the length of it that lies under obstacles: the survey of an
    /// agent, which asks no price, and so is spared working one out at every cell.
    /// </summary>
    internal (bool IsOpen, float Squeeze) Clearance(Vector2 from, Vector2 to, NavArea areas)
    {
        var walk = new CellWalk(from / CellSize, to / CellSize);
        var squeeze = 0f;
        var (kinds, stamped, columns, rows) = (Areas, Stamps, Columns, Rows);
        do
        {
            if ((uint)walk.X >= (uint)columns || (uint)walk.Y >= (uint)rows)
                return (false, 0);

            var cell = walk.Y * columns + walk.X;
            if (walk.Entry > 0 && (kinds[cell] & areas) == 0)
                return (false, 0);

            squeeze += stamped[cell] > 0 ? walk.Exit - walk.Entry : 0;
        }
        while (walk.Advance());

        return (true, squeeze * Vector2.Distance(from, to));
    }

    /// <summary>
    /// The same for what is left of a path. Every agent asks it whenever an obstacle has moved anywhere, so the legs after
    /// the one it is on are kept with the path, and surveyed again only once an obstacle has come or gone near them.
    /// </summary>
    internal (bool IsOpen, float Squeeze) ClearanceOfRest(Vector3 from, NavPath path, NavArea areas)
    {
        var (isOpen, squeeze) = (true, 0f);
        for (var i = path.Next; i < path.Corners.Count; from = path.Corners[i++])
        {
            var leg = i == path.Next ? Clearance(from.XZ, path.Corners[i].XZ, areas) : KeptLeg(path, i, areas);
            (isOpen, squeeze) = (isOpen && leg.IsOpen, squeeze + leg.Squeeze);
        }

        return (isOpen, squeeze);
    }

    internal void Stamp(List<int> cells, int change)
    {
        var (changes, blocks) = (Version + 1, ChangedIn);
        foreach (var cell in cells)
        {
            Stamps[cell] = (ushort)(Stamps[cell] + change);
            blocks[BlockOf(cell % Columns, cell / Columns)] = changes;
        }

        if (cells.Count > 0)
            Version++;
    }

    protected override void OnCreate() => Current = this;

    protected override void OnDestroy() => Current = Current == this ? null : Current;

    internal bool IsOn(int cell, NavArea areas) => cell >= 0 && (Areas[cell] & areas) != 0;

    private int BlockOf(int column, int row) => (row >> BlockShift) * BlockColumns + (column >> BlockShift);

    /// <summary>The blocks over a box of cells, given by the cells at its corners.</summary>
    private BlockBox BlocksOver(int lowColumn, int lowRow, int highColumn, int highRow) => new(
        (ushort)(lowColumn >> BlockShift), (ushort)(lowRow >> BlockShift), (ushort)(highColumn >> BlockShift), (ushort)(highRow >> BlockShift));

    /// <summary>The leg of a path that ends at a corner, as surveyed before unless an obstacle has changed near it since.</summary>
    private (bool IsOpen, float Squeeze) KeptLeg(NavPath path, int corner, NavArea areas)
    {
        ref var leg = ref path.Leg(corner, this);
        if (leg.Version > 0 && leg.Areas == areas && !HasChangedSince(leg))
            return (leg.IsOpen, leg.Squeeze);

        var (from, to) = (path.Corners[corner - 1].XZ / CellSize, path.Corners[corner].XZ / CellSize);
        var (low, high) = (Vector2.Min(from, to), Vector2.Max(from, to));
        // The cells of the line lie between its ends' cells; a cell more each way spares the rounding any doubt.
        var (lowColumn, lowRow) = (Math.Clamp((int)MathF.Floor(low.X) - 1, 0, Columns - 1), Math.Clamp((int)MathF.Floor(low.Y) - 1, 0, Rows - 1));
        var (highColumn, highRow) = (Math.Clamp((int)MathF.Floor(high.X) + 1, 0, Columns - 1), Math.Clamp((int)MathF.Floor(high.Y) + 1, 0, Rows - 1));
        var (isOpen, squeeze) = Clearance(path.Corners[corner - 1].XZ, path.Corners[corner].XZ, areas);
        leg = new NavPath.KeptLeg(isOpen, squeeze, Version + 1, areas, BlocksOver(lowColumn, lowRow, highColumn, highRow));
        return (isOpen, squeeze);
    }

    private bool HasChangedSince(in NavPath.KeptLeg leg)
    {
        var (blocks, width, box) = (ChangedIn, BlockColumns, leg.Blocks);
        for (var row = box.LowRow; row <= box.HighRow; row++)
            for (int block = row * width + box.LowColumn, last = row * width + box.HighColumn; block <= last; block++)
                if (blocks[block] >= leg.Version)
                    return true;
        return false;
    }

    /// <summary>Every corner of a footprint lies on one of the areas.</summary>
    private bool IsOn(Outline footprint, NavArea areas)
    {
        var across = new Vector2(footprint.Forward.Y, -footprint.Forward.X) * footprint.Half.X;
        var along = footprint.Forward * footprint.Half.Y;
        foreach (var (right, ahead) in (ReadOnlySpan<(int, int)>)[(1, 1), (1, -1), (-1, -1), (-1, 1)])
            if (!IsOn(CellAt(footprint.Middle + right * across + ahead * along), areas))
                return false;
        return true;
    }

    private static bool IsClear(Outline footprint, ReadOnlySpan<Outline> taken)
    {
        foreach (var other in taken)
            if (footprint.Depth(other) > 0)
                return false;
        return true;
    }

    private int RegionAt(Vector3 point, int[] labels) => CellAt(point.XZ) is var cell and >= 0 ? labels[cell] : 0;

    /// <summary>Searches ring after ring of cells, until no farther ring can hold a nearer point.</summary>
    private bool Nearest(Vector3 point, float reach, in Wanted wanted, out Vector3 found)
    {
        var onGrid = Vector2.Clamp(point.XZ / CellSize, Vector2.Zero, new Vector2(Columns - 1, Rows - 1));
        var (column, row) = ((int)onGrid.X, (int)onGrid.Y);
        var best = default(Vector2?);

        for (var ring = 0; ring <= Math.Max(Columns, Rows) && (ring - 1) * CellSize <= reach; ring++)
            for (var down = -ring; down <= ring; down++)
                for (var across = -ring; across <= ring; across += Math.Abs(down) == ring ? 1 : 2 * ring)
                {
                    var cell = CellAt(column + across, row + down);
                    if (!Accepts(cell, wanted))
                        continue;

                    var (center, half) = (CenterOf(cell), new Vector2(CellSize / 2 - Inset));
                    var inside = cell == CellAt(point.XZ) ? point.XZ : Vector2.Clamp(point.XZ, center - half, center + half);
                    if (Vector2.Distance(inside, point.XZ) is var distance && distance <= reach)
                        (best, reach) = (inside, distance);
                }

        found = best is { } nearest ? OnGround(nearest) : point;
        return best is not null;
    }

    private bool Accepts(int cell, in Wanted wanted) =>
        (wanted.MustBeFree ? IsFree(cell, wanted.Areas) : IsOn(cell, wanted.Areas))
        && (wanted.Labels is null || wanted.Labels[cell] == wanted.Region)
        && (wanted.Berth is not { } berth || HasBerth(cell, berth))
        && (wanted.Claimant is not { } claimant || wanted.Berth is not (> 0 and var room)
            || !claimant.IsGoalTaken(CenterOf(cell), room));

    /// <summary>The blocks from one corner of a box of them to the other, by their columns and rows.</summary>
    internal readonly record struct BlockBox(ushort LowColumn, ushort LowRow, ushort HighColumn, ushort HighRow);

    /// <summary>
    /// The cells that a search for the nearest may take: on the areas, and where asked also free, in one region and with a
    /// berth. A plain value rather than a test passed in, so that a search allocates nothing.
    /// </summary>
    private readonly record struct Wanted(
        NavArea Areas, bool MustBeFree = false, int[]? Labels = null, int Region = 0, float? Berth = null,
        NavAgent? Claimant = null);
}
