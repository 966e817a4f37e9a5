namespace Salient.Engine;

/// <summary>
/// Carries its node over the grid at the velocity last given; steering is its driver's business. It stays on its areas,
/// and waits at each corner of its path for a new velocity. Disabling it drops its path and its velocity.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Just clear of the ground, so that a ray down from the node still hits it.</summary>
    private const float Lift = 0.05f;

    /// <summary>The cosine within which a velocity counts as aimed at the next corner.</summary>
    private const float OnCourse = 0.9995f;

    /// <summary>Metres by which an obstacle may graze a path before it is found again.</summary>
    private const float Graze = 0.5f;

    private static readonly List<NavAgent> Working = [];

    private NavPath? path;
    private Vector3 velocity;
    private bool waitsAtCorner;
    private int checkedVersion;

    [Authored] public float Radius { get; set; } = 0.5f;

    [Authored] public NavArea Areas { get; set; } = NavArea.Drivable;

    public bool IsOnGrid => IsWorking && NavGrid.Current is not null;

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

    /// <summary>The path leads under an obstacle, for want of a better one.</summary>
    public bool MustSqueeze => HasPath && path!.Squeeze > Graze;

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

    /// <summary>
    /// Puts the agent on the point of its areas nearest to a place, even while it is disabled, and drops its path.
    /// </summary>
    public void Warp(Vector3 place)
    {
        DropPath();
        Node.Position = NavGrid.Current is { } grid ? grid.Entry(place, Areas) + Lift * Vector3.Up : place;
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
        Warp(Node.Position);
    }

    protected override void OnDisable()
    {
        Working.Remove(this);
        DropPath();
    }

    private void Carry(NavGrid grid)
    {
        if (checkedVersion != grid.Version)
            MendPath();

        // A corner right under the agent gives its driver no direction to set off in.
        while (HasPath && (SteeringPoint - Node.Position).Flat.IsNearZero)
            ReachCorner(grid);
        if (waitsAtCorner || velocity.IsNearZero)
            return;

        var (here, step) = (Node.Position.XZ, velocity.XZ * Clock.Delta);
        var toCorner = SteeringPoint.XZ - here;
        if (HasPath && toCorner.LengthSquared() <= step.LengthSquared())
            ReachCorner(grid);
        else if (Vector2.Dot(toCorner.Normalized, velocity.XZ.Normalized) > OnCourse)
            MoveTo(grid, here + toCorner.Normalized * step.Length());
        else if (MayStray(grid, here, here + step))
            MoveTo(grid, here + step);
    }

    /// <summary>Off its path an agent stops at obstacles too, unless it is leaving one.</summary>
    private bool MayStray(NavGrid grid, Vector2 from, Vector2 to) =>
        grid.Survey(from, to, Areas) is { Cost: < float.PositiveInfinity } line
        && (line.Squeeze == 0 || !grid.IsFree(grid.CellAt(from), Areas));

    private void ReachCorner(NavGrid grid)
    {
        MoveTo(grid, SteeringPoint.XZ);
        path!.Next++;
        waitsAtCorner = HasPath;
        if (!HasPath)
            velocity = default;
    }

    private void MoveTo(NavGrid grid, Vector2 point)
    {
        if (path is { Squeeze: > 0 } && !grid.IsFree(grid.CellAt(point), Areas))
            path.Squeeze = MathF.Max(0, path.Squeeze - Vector2.Distance(Node.Position.XZ, point));
        Node.Position = grid.OnGround(point) + Lift * Vector3.Up;
    }

    /// <summary>
    /// Finds the way again where an obstacle has cut it; if the goal itself is taken, to the nearest point that is not.
    /// </summary>
    private void MendPath()
    {
        if (NavGrid.Current is not { } grid)
            return;

        checkedVersion = grid.Version;
        if (!HasPath)
            return;

        var (cost, squeeze) = grid.SurveyRest(Node.Position, path!, Areas);
        if (float.IsFinite(cost) && squeeze <= path!.Squeeze + Graze && grid.HasBerth(grid.CellAt(Goal.XZ), path.Berth))
        {
            path.Squeeze = squeeze;
            return;
        }

        grid.SampleReachable(Node.Position, Goal, float.MaxValue, Areas, out var goal, path!.Berth);
        FindPath(goal, path);
        waitsAtCorner = true;
    }
}
