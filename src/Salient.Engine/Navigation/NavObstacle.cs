namespace Salient.Engine;

/// <summary>
/// While enabled, keeps agents off the cells under a box in its node's own space. Obstacles may overlap. One that
/// has a footprint is also a body that moving agents steer clear of, unless their way leads under it.
/// </summary>
public sealed class NavObstacle : Component
{
    /// <summary>The room that a passing agent, a mere point on the grid, needs beside the box.</summary>
    private const float Clearance = 1.2f;

    private static readonly HashSet<NavObstacle> Moved = [];

    internal static List<NavObstacle> Bodies { get; } = [];

    /// <summary>Where the turns of hulls find it.</summary>
    internal short Filing;

    private List<int> stamped = [];
    private List<int> wanted = [];
    private NavGrid? grid;
    private NavAgent? own;

    [Authored] public Vector3 Center { get; init; }

    [Authored] public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>Half the ground that the parked unit covers, across and along; zero for one that is only a cost.</summary>
    public Vector2 Footprint { get; init; }

    /// <summary>The unit will move on again shortly, so that others wait for it rather than pass through it.</summary>
    public bool IsBrief { get; set; }

    /// <summary>A unit that stands with its agent still at work is among the agents already.</summary>
    internal bool IsBody => own is not { IsWorking: true };

    internal static void RestampMoved()
    {
        foreach (var obstacle in Moved)
            obstacle.Restamp();
        Moved.Clear();
    }

    internal override void OnMoved()
    {
        if (IsWorking)
            Moved.Add(this);
        Footprints.Refile(new(null, this));
    }

    protected override void OnEnable()
    {
        (grid, own) = (NavGrid.Current, Node.Get<NavAgent>());
        Enlist();
        Restamp();
    }

    protected override void OnDisable()
    {
        Enlist();
        Restamp();
    }

    private void Enlist()
    {
        Bodies.Remove(this);
        Footprints.Unlist(new(null, this));
        if (IsWorking && Footprint != Vector2.Zero)
        {
            Bodies.Add(this);
            Footprints.Enlist(new(null, this));
        }
    }

    private void Restamp()
    {
        if (grid is null)
            return;

        wanted.Clear();
        if (IsWorking)
            ListCoveredCells(grid);
        if (wanted.SequenceEqual(stamped))
            return;

        grid.Stamp(stamped, -1);
        grid.Stamp(wanted, +1);
        (stamped, wanted) = (wanted, stamped);
    }

    private void ListCoveredCells(NavGrid on)
    {
        var (center, right, forward) = (Node.ToWorld(Center).XZ, Node.Right.XZ, Node.Forward.XZ);
        var half = (Size * Node.Scale).XZ / 2 + new Vector2(Clearance);
        var reach = new Vector2(half.Length());
        var (min, max) = ((center - reach) / on.CellSize, (center + reach) / on.CellSize);

        for (var row = (int)min.Y; row <= max.Y; row++)
            for (var column = (int)min.X; column <= max.X; column++)
            {
                if (on.CellAt(column, row) is not (>= 0 and var cell))
                    continue;
                var offset = on.CenterOf(cell) - center;
                if (MathF.Abs(Vector2.Dot(offset, right)) <= half.X && MathF.Abs(Vector2.Dot(offset, forward)) <= half.Y)
                    wanted.Add(cell);
            }
    }
}
