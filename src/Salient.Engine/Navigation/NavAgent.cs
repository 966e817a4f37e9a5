namespace Salient.Engine;

/// <summary>
/// Carries its node over the grid at the velocity last given; steering is its driver's business. It stays on free ground,
/// and waits at each corner of its path for a new velocity. Disabling it drops its path and its velocity.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Just clear of the ground, so that a ray down from the node still hits it.</summary>
    private const float Lift = 0.05f;

    /// <summary>The cosine within which a velocity counts as aimed at the next corner.</summary>
    private const float OnCourse = 0.9995f;

    private static readonly List<NavAgent> Working = [];

    private NavPath? path;
    private Vector3 velocity;
    private bool waitsAtCorner;
    private int checkedVersion;

    [Authored] public float Radius { get; set; } = 0.5f;

    [Authored] public NavArea Areas { get; set; } = NavArea.Drivable;

    public bool IsOnGrid => IsWorking && NavGrid.Current is not null;

    /// <summary>Holds the agent where it is, keeping its path. Stopping it clears its velocity.</summary>
    public bool IsStopped
    {
        get;
        set
        {
            field = value;
            if (value)
                velocity = default;
        }
    }

    /// <summary>Metres a second over the ground. It becomes zero at the end of the path.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => (velocity, waitsAtCorner) = (value.Flat, false);
    }

    public bool HasPath => path is not null && path.Next < path.Corners.Count;

    /// <summary>The next corner of the path, or the agent's own place when there is none.</summary>
    public Vector3 SteeringPoint => HasPath ? path!.Corners[path.Next] : Node.Position;

    /// <summary>Where the path ends by now, or the agent's own place when there is none.</summary>
    public Vector3 Goal => HasPath ? path!.Corners[^1] : Node.Position;

    /// <summary>It is waiting for somebody in its way, whatever its velocity.</summary>
    public bool IsYielding { get; private set; }

    /// <summary>Clears the velocity and keeps the path.</summary>
    public void Halt() => velocity = default;

    /// <summary>Clears the velocity and the path.</summary>
    public void DropPath() => (path, velocity) = (null, default);

    /// <summary>Fills a path from here, without following it.</summary>
    public bool FindPath(Vector3 goal, NavPath found) => NavGrid.Current?.FindPath(Node.Position, goal, Areas, found) ?? false;

    public void Follow(NavPath? newPath)
    {
        path = newPath;
        MendPath();
    }

    /// <summary>Puts the agent on the free point nearest to a place, even while it is disabled, and drops its path.</summary>
    public void Warp(Vector3 place)
    {
        (path, velocity) = (null, default);
        Node.Position = NavGrid.Current is { } grid && grid.Sample(place, float.MaxValue, Areas, out var free) ? free + Lift * Vector3.Up : place;
    }

    internal static void CarryAll()
    {
        NavObstacle.RestampMoved();
        if (NavGrid.Current is { } grid)
            foreach (var agent in Working)
                agent.Carry(grid);
    }

    protected override void OnEnable()
    {
        Working.Add(this);
        IsStopped = false;
        Warp(Node.Position);
    }

    protected override void OnDisable()
    {
        Working.Remove(this);
        (path, velocity) = (null, default);
    }

    private void Carry(NavGrid grid)
    {
        if (checkedVersion != grid.Version)
            MendPath();
        if (IsStopped || waitsAtCorner || velocity.IsNearZero)
            return;

        var (here, step) = (Node.Position.XZ, velocity.XZ * Clock.Delta);
        var toCorner = SteeringPoint.XZ - here;
        if (HasPath && toCorner.LengthSquared() <= step.LengthSquared())
            ReachCorner(grid);
        else if (Vector2.Dot(toCorner.Normalized, velocity.XZ.Normalized) > OnCourse)
            MoveTo(grid, here + toCorner.Normalized * step.Length());
        else if (float.IsFinite(grid.CostOfLine(here, here + step, Areas)))
            MoveTo(grid, here + step);
    }

    private void ReachCorner(NavGrid grid)
    {
        MoveTo(grid, SteeringPoint.XZ);
        path!.Next++;
        waitsAtCorner = HasPath;
        if (!HasPath)
            velocity = default;
    }

    private void MoveTo(NavGrid grid, Vector2 point) => Node.Position = grid.OnGround(point) + Lift * Vector3.Up;

    /// <summary>Finds the way again where an obstacle has cut it; if the goal itself is lost, to the nearest point that is not.</summary>
    private void MendPath()
    {
        if (NavGrid.Current is not { } grid)
            return;

        checkedVersion = grid.Version;
        if (!HasPath || IsPathOpen(grid))
            return;

        grid.SampleReachable(Node.Position, path!.Corners[^1], float.MaxValue, Areas, out var goal);
        FindPath(goal, path);
        waitsAtCorner = true;
    }

    private bool IsPathOpen(NavGrid grid)
    {
        var from = Node.Position;
        for (var i = path!.Next; i < path.Corners.Count; from = path.Corners[i++])
            if (!grid.IsFree(path.Corners[i], Areas) || !float.IsFinite(grid.CostOfLine(from.XZ, path.Corners[i].XZ, Areas)))
                return false;
        return true;
    }
}
