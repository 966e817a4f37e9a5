namespace Salient.Engine;

/// <summary>
/// Carries its node over the grid at the velocity last given, bent where that would run into another agent; steering is
/// its driver's business. It stays on its areas, and waits at each corner of its path for a new
/// velocity. Disabling it drops its path and its velocity.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Just clear of the ground, so that a ray down from the node still hits it.</summary>
    private const float Lift = 0.05f;

    /// <summary>The cosine within which a velocity counts as aimed at the next corner.</summary>
    private const float OnCourse = 0.9995f;

    /// <summary>Metres by which an obstacle may graze a path before it is found again.</summary>
    private const float Graze = 0.5f;

    /// <summary>How far beside a corner, pushed there by others, an agent may pass it and count it as reached.</summary>
    private const float CornerReach = 3;

    /// <summary>
    /// Metres, about half a hull, within which a corner of its way lies so close beside an agent that has stopped to turn
    /// that it makes for the corner after.
    /// </summary>
    private const float CornerAtHand = 3;

    /// <summary>Seconds that an agent stands in a jam that avoidance cannot settle, before it pushes through.</summary>
    private const float Patience = 3;

    /// <summary>Seconds after which a push that has not yet come through the jam gives up, unless it is inside someone.</summary>
    private const float LongestPush = 4 * Patience;

    /// <summary>
    /// Seconds for which a push keeps out of those in the jam that stand only for a while, before it may pass through them
    /// too; its time to give up runs only after that.
    /// </summary>
    private const float Courtesy = LongestPush;

    /// <summary>
    /// Metres to the right of its way at which an agent takes the corners on the way to its goal, so that those who meet
    /// on a road or a bridge are already half out of each other's way.
    /// </summary>
    private const float KeepRight = 1.5f;

    /// <summary>Metres that a hull edging clear of another after a turn leaves between them.</summary>
    private const float EdgeGap = 0.05f;

    /// <summary>The shares of what its corners swept, a third more each time, that a hull tries edging back onto its ground by.</summary>
    private const int EdgingSteps = 3;

    /// <summary>Metres that the middle of a footprint may lie from its node, over which neighbours are looked for.</summary>
    private const float EdgeMargin = 1;

    /// <summary>Metres between the points ahead of a hull at which it looks for room to stand clear of others.</summary>
    private const float RoomStep = 0.5f;

    /// <summary>
    /// Metres by which the corners of a hull may reach past the edge of its areas. A map draws that edge a margin inside
    /// its banks, walls and a bridge's parapets, for the agent's middle, so a hull that overhangs it by this much still
    /// stands on its ground or its deck; one that overhangs it by more hangs over the water or runs into the wall.
    /// </summary>
    private const float Overhang = 1;

    /// <summary>The ways, in the hull's own frame, that it may edge back onto its ground after a turn: across it first.</summary>
    private static readonly Vector2[] Edgings =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f)];

    private static readonly List<NavAgent> Working = [];

    /// <summary>The footprints near a hull that has just turned, found once for all that its edging asks of them.</summary>
    private static readonly List<Outline> Nearby = [];

    /// <summary>Where the turns of hulls find it.</summary>
    internal short Filing;

    private NavPath? path;
    private Vector3 velocity;
    private bool waitsAtCorner;
    private int checkedVersion;
    private float heldUpFor;
    private int steeringCorner = -1;
    private Vector3 steeringPoint;
    private NavObstacle? obstacle;

    [Authored] public float Radius { get; set; } = 0.5f;

    [Authored] public NavArea Areas { get; set; } = NavArea.Drivable;

    /// <summary>
    /// Half the ground that the unit covers, across and along its heading. Without one the agent is a mere probe, which
    /// others pass through and which passes through them.
    /// </summary>
    public Vector2 Footprint
    {
        get;
        set
        {
            field = value;
            Footprints.Refile(new(this, null));
        }
    }

    /// <summary>
    /// Metres from its middle that the agent keeps to another one ahead of it or behind it on its line, unless both are
    /// hulls of two convoys.
    /// </summary>
    public float Headway { get; set; }

    /// <summary>
    /// The hulls that keep their headway to each other; to the hulls of another convoy they keep only the room that their
    /// footprints need.
    /// </summary>
    public int Convoy { get; set; }

    /// <summary>Of two agents that must make way for each other, each takes a share of the swerve by its number.</summary>
    public int Priority { get; set; } = 50;

    /// <summary>The degrees by which others may turn the agent from the way it is sent; 90 or more for any way.</summary>
    public float Slip
    {
        get;
        set
        {
            field = value;
            Footprints.Refile(new(this, null));
        }
    } = 180;

    /// <summary>The velocity at which it moved in the last frame; zero once it has been halted.</summary>
    public Vector3 Motion { get; private set; }


    /// <summary>What its driver asks of it in this frame.</summary>
    internal Vector3 Wish => waitsAtCorner ? Vector3.Zero : velocity;

    /// <summary>The wish, made safe by <see cref="Crowd"/>.</summary>
    internal Vector3 Planned { get; set; }

    /// <summary>It has been held up by others for so long that it pushes through them, heeding only the ground.</summary>
    internal bool IsPushing => heldUpFor > Patience;

    /// <summary>It has pushed for so long that it passes even through those that stand only for a while, so that every jam ends.</summary>
    internal bool IsOverdue => heldUpFor > Patience + Courtesy;

    /// <summary>While it pushes: none of those it pushes through stands in its way any more, as found in this frame.</summary>
    internal bool IsThrough { get; set; }

    /// <summary>While it pushes: its footprint lies inside one of those it pushes through.</summary>
    internal bool IsInside { get; set; }

    public bool IsOnGrid => IsWorking && NavGrid.Current is not null;

    /// <summary>Metres a second over the ground, as its driver would have it. It becomes zero at the end of the path.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => (velocity, waitsAtCorner) = (value.Flat, false);
    }

    public bool HasPath => path is not null && path.Next < path.Corners.Count;

    /// <summary>It has just reached a corner of its path and waits for a velocity along the next leg.</summary>
    public bool IsAtCorner => waitsAtCorner;

    /// <summary>It stands on a narrow passage of its areas, or just before one, where traffic keeps to lanes.</summary>
    public bool IsInNarrows => NavGrid.Current is { } grid && grid.CellAt(Node.Position.XZ) is var cell and >= 0
        && grid.Lanes.For(Areas)[cell] != 0;

    /// <summary>The next corner of the path, kept to the right, or the agent's own place when there is none.</summary>
    public Vector3 SteeringPoint => HasPath ? KeptRight(path!.Next) : Node.Position;

    /// <summary>Where the path ends by now, or the agent's own place when there is none.</summary>
    public Vector3 Goal => HasPath ? path!.Corners[^1] : Node.Position;

    /// <summary>The obstacle on the agent's own node, kept so that the crowd need not look for it in every frame.</summary>
    internal NavObstacle? Obstacle => obstacle is { IsDestroyed: false } ? obstacle : obstacle = Node.Get<NavObstacle>();

    /// <summary>The path leads under an obstacle, for want of a better one.</summary>
    public bool MustSqueeze => HasPath && path!.Squeeze > Graze;

    /// <summary>
    /// Whether the way ahead, within a reach, runs so close by a box about a middle that the agent, as wide as it is,
    /// could not follow it without running into the box: a parked unit that the way must pass under.
    /// </summary>
    internal bool LeadsUnder(Vector2 middle, Vector2 forward, Vector2 half, float within)
    {
        if (!HasPath)
            return false;

        var (right, reach) = (new Vector2(forward.Y, -forward.X), half + new Vector2(Footprint.X));
        var from = Node.Position.XZ - middle;
        for (var corner = path!.Next; corner < path.Corners.Count && within > 0; corner++)
        {
            var to = path.Corners[corner].XZ - middle;
            if (Crosses(new(Vector2.Dot(from, right), Vector2.Dot(from, forward)), new(Vector2.Dot(to, right), Vector2.Dot(to, forward)), reach))
                return true;
            (within, from) = (within - Vector2.Distance(from, to), to);
        }

        return false;
    }

    /// <summary>Whether a straight line between two points meets the box of a half size about the origin.</summary>
    private static bool Crosses(Vector2 from, Vector2 to, Vector2 half)
    {
        var (low, high, step) = (0f, 1f, to - from);
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, along, bound) = axis == 0 ? (from.X, step.X, half.X) : (from.Y, step.Y, half.Y);
            if (MathF.Abs(along) < 1e-6f)
            {
                if (MathF.Abs(start) > bound)
                    return false;
                continue;
            }

            var (entry, exit) = ((-bound - start) / along, (bound - start) / along);
            (low, high) = (MathF.Max(low, MathF.Min(entry, exit)), MathF.Min(high, MathF.Max(entry, exit)));
            if (low > high)
                return false;
        }

        return true;
    }

    /// <summary>Clears the velocity and keeps the path.</summary>
    public void Halt() => (velocity, Motion) = (default, default);

    /// <summary>Clears the velocity and the path.</summary>
    public void DropPath() => (path, velocity, Motion) = (null, default, default);

    /// <summary>
    /// The point nearest a target, within a reach, that the agent can reach and that has a berth; for a hull, also clear
    /// of the goals of the hulls on their way already, for one sent now comes after them.
    /// </summary>
    public bool SampleGoal(Vector3 target, float reach, float berth, out Vector3 goal)
    {
        goal = target;
        return NavGrid.Current is { } grid
            && grid.SampleReachable(Node.Position, target, reach, Areas, out goal, berth, Footprints.IsHull(this) ? this : null);
    }

    /// <summary>
    /// Where a hull that stands inside another hull or a parked unit should stand instead of a place by it: as little
    /// ahead of it along its heading as takes its footprint clear of all of them, over its own areas, so that it rolls
    /// there without a turn; the place itself when it lies clear already, or when no such point is within a length of it.
    /// A hull told to stand where it is, halted in the middle of a jam, would otherwise stay inside the other for as long
    /// as it stands, and the other would turn there inside it.
    /// </summary>
    public Vector3 RoomAhead(Vector3 place)
    {
        if (!Footprints.IsHull(this) || NavGrid.Current is not { } grid)
            return place;

        var (here, self) = (Node.Position.XZ, AmongNearby());
        var forward = self.Forward;
        if (IsClearOfNearby(self))
            return place;

        for (var ahead = RoomStep; ahead <= 2 * Footprint.Y; ahead += RoomStep)
        {
            var spot = here + ahead * forward;
            if (!grid.IsOn(grid.CellAt(spot), Areas) || !grid.Clearance(here, spot, Areas).IsOpen)
                break;
            if (IsClearOfNearby(self with { Middle = self.Middle + ahead * forward }))
                return grid.OnGround(spot);
        }

        return place;
    }

    /// <summary>
    /// How far a hull must roll along its heading, ahead (above zero) or back, for its footprint to lie clear of a piece
    /// of ground and of the hulls and parked units about it: the shortest such roll over its own areas, and through none of
    /// them to room beyond, as a driver pulls straight out rather than turn where he stands; zero when it lies clear
    /// already, none when no roll within its length past the ground clears it. Given where men stand who are to come onto
    /// the ground, it rolls away from them wherever that clears it, however much farther, and toward them only where
    /// nothing else does: a hull keeps its headway to men on its line, so a roll toward them would stop short of them and
    /// leave the hull on the ground. Works while the agent is disabled too, as it is while its unit is parked.
    /// </summary>
    public float? RollClearOf(Outline ground, Vector2? menAt = null)
    {
        if (!Footprints.IsHull(this) || NavGrid.Current is not { } grid)
            return null;

        var (here, self) = (Node.Position.XZ, AmongNearby());
        var forward = self.Forward;
        Nearby.Add(ground);
        if (IsClearOfNearby(self))
            return 0;

        var (isAheadOpen, isBackOpen, towardMen) = (true, true, (float?)null);
        var reach = 2 * (Footprint.Y + MathF.Max(ground.Half.X, ground.Half.Y));
        for (var roll = RoomStep; roll <= reach && (isAheadOpen || isBackOpen); roll += RoomStep)
            foreach (var way in (ReadOnlySpan<float>)[roll, -roll])
            {
                ref var isOpen = ref way > 0 ? ref isAheadOpen : ref isBackOpen;
                if (!isOpen)
                    continue;

                var (spot, rolled) = (here + way * forward, self with { Middle = self.Middle + way * forward });
                isOpen = grid.IsOn(grid.CellAt(spot), Areas) && grid.Clearance(here, spot, Areas).IsOpen
                    && !IsDeeperInOthers(rolled, self);
                if (!isOpen || !IsClearOfNearby(rolled))
                    continue;
                if (menAt is not { } men || Vector2.Dot(men - here, way * forward) <= 0)
                    return way;
                (towardMen, isOpen) = (way, false);
            }

        return towardMen;
    }

    /// <summary>The hull's own outline, with the outlines of the hulls and parked units about it gathered in <see cref="Nearby"/>.</summary>
    private Outline AmongNearby()
    {
        Nearby.Clear();
        foreach (var ((agent, body), _) in Footprints.Near(this, Node.Position.XZ, 2 * (Footprint.Length() + EdgeMargin)))
            Nearby.Add(agent is not null ? OutlineOf(agent) : OutlineOf(body!));
        return new Outline(MiddleOf(Node, Obstacle), Node.Forward.XZ.Normalized, Footprint);
    }

    /// <summary>
    /// Whether a hull rolled from where it stands would lie deeper than a graze inside any of those nearby, the ground
    /// it rolls off (the last of them) aside, than it lies now: it cannot roll through another to room beyond.
    /// </summary>
    private static bool IsDeeperInOthers(Outline rolled, Outline self)
    {
        for (var i = 0; i < Nearby.Count - 1; i++)
        {
            var depth = rolled.Depth(Nearby[i]);
            if (depth > EdgeGap && depth > self.Depth(Nearby[i]))
                return true;
        }
        return false;
    }

    /// <summary>Whether an outline lies no more than a graze inside any of those nearby.</summary>
    private static bool IsClearOfNearby(Outline self)
    {
        foreach (var other in Nearby)
            if (self.Depth(other) > EdgeGap)
                return false;
        return true;
    }

    /// <summary>Fills a path from here, without following it.</summary>
    public bool FindPath(Vector3 goal, NavPath found) => NavGrid.Current?.FindPath(Node.Position, goal, Areas, found) ?? false;

    public void Follow(NavPath? newPath)
    {
        (path, steeringCorner) = (newPath, -1);
        MendPath();
        SkipCornerAtHand();
    }

    /// <summary>
    /// Whether another hull that is on its way already makes for a goal within so many metres of a point: hulls sent to
    /// one spot, one after another, then park side by side rather than each make for the same room and stand in one
    /// another there.
    /// </summary>
    internal bool IsGoalTaken(Vector2 point, float room)
    {
        foreach (var other in Working)
            if (other != this && other.HasPath && Footprints.IsHull(other)
                && Vector2.DistanceSquared(other.Goal.XZ, point) < room * room)
                return true;
        return false;
    }

    /// <summary>
    /// Edges a hull that has just turned on the spot from a heading out of the footprints of the hulls and parked units
    /// that its corners swung into, by as much as the turn took it into each, only over its own areas and never deeper
    /// into any other: as a driver would, rather than grind half into a neighbour. A hull that pivots on its way will
    /// leave one that it stood well inside already by driving on. One that turns where it stands, to face a point or to
    /// bring its gun round, has nowhere to go but aside: it edges out of any footprint that it lies in, by no more than
    /// its corners swept. Either way it then edges back over its own ground where the turn swung it out past the edge
    /// (<see cref="EdgeOntoGround(NavGrid, Vector2, Outline, float, bool)"/>). Works while the agent is disabled too, as it
    /// is while its unit is parked.
    /// </summary>
    public void EdgeClearOfTurn(Vector3 formerForward, bool isStanding)
    {
        if (Footprint == Vector2.Zero || Slip >= 90 || NavGrid.Current is not { } grid)
            return;

        var (here, reach) = (Node.Position.XZ, Footprint.Length() + EdgeMargin);
        var self = new Outline(MiddleOf(Node, Obstacle), Node.Forward.XZ.Normalized, Footprint);
        var former = self with { Forward = formerForward.XZ.Normalized };
        if (former.Forward == self.Forward)
            return;

        Nearby.Clear();
        foreach (var ((agent, body), _) in Footprints.Near(this, here, reach))
            Nearby.Add(agent is not null ? OutlineOf(agent) : OutlineOf(body!));

        var shove = Vector2.Zero;
        foreach (var other in Nearby)
            shove += isStanding ? self.Out(other, EdgeGap) : self.Deeper(former, other, EdgeGap);

        var swept = Footprint.Length() * MathF.Acos(Math.Clamp(Vector2.Dot(self.Forward, former.Forward), -1, 1)) + EdgeGap;
        if (shove.LengthSquared() > swept * swept)
            shove = shove.Normalized * swept;

        if (shove != Vector2.Zero)
            foreach (var tried in (ReadOnlySpan<Vector2>)[shove, shove with { Y = 0 }, shove with { X = 0 }])
                if (tried != Vector2.Zero && grid.IsOn(grid.CellAt(here + tried), Areas)
                    && grid.Clearance(here, here + tried, Areas).IsOpen && IsNoDeeper(self, tried))
                {
                    Node.Position = grid.OnGround(here + tried) + Lift * Vector3.Up;
                    break;
                }

        EdgeOntoGround(grid, former.Forward, self, swept, mayBack: true);
    }

    /// <summary>
    /// Edges a hull that has turned from a heading while it rolls back onto its ground, as after a turn on the spot, but
    /// heeds no neighbour: the crowd keeps it clear of them as it rolls.
    /// </summary>
    public void EdgeOntoGround(Vector3 formerForward)
    {
        if (!Footprints.IsHull(this) || NavGrid.Current is not { } grid)
            return;

        var self = new Outline(MiddleOf(Node, Obstacle), Node.Forward.XZ.Normalized, Footprint);
        var former = formerForward.XZ.Normalized;
        if (former == self.Forward)
            return;

        Nearby.Clear();
        var swept = Footprint.Length() * MathF.Acos(Math.Clamp(Vector2.Dot(self.Forward, former), -1, 1)) + EdgeGap;
        EdgeOntoGround(grid, former, self, swept, mayBack: false);
    }

    /// <summary>
    /// A hull that turns where its ground is narrow, as on a bridge's deck, would swing its tail or its nose out over the
    /// edge. As a driver turns about the track on that side instead, it edges back toward its ground by as little as keeps
    /// its footprint hanging over the edge no farther than it did before the turn, or than the overhang allows: across
    /// its heading first, by no more than its corners swept, over its own areas and no deeper into those nearby. One that
    /// turns as it rolls never edges back against its way.
    /// </summary>
    private void EdgeOntoGround(NavGrid grid, Vector2 formerForward, Outline self, float swept, bool mayBack)
    {
        var (here, forward) = (Node.Position.XZ, self.Forward);
        var before = OverhangOf(grid, here, formerForward);
        if (IsOnGround(grid, here, forward, before))
            return;

        var right = new Vector2(forward.Y, -forward.X);
        self = self with { Middle = MiddleOf(Node, Obstacle) };
        for (var share = 1; share <= EdgingSteps; share++)
            foreach (var way in Edgings)
            {
                var tried = swept * share / EdgingSteps * (way.X * right + way.Y * forward);
                if ((mayBack || way.Y >= 0) && grid.IsOn(grid.CellAt(here + tried), Areas)
                    && grid.Clearance(here, here + tried, Areas).IsOpen && IsOnGround(grid, here + tried, forward, before)
                    && IsNoDeeper(self, tried))
                {
                    Node.Position = grid.OnGround(here + tried) + Lift * Vector3.Up;
                    return;
                }
            }
    }

    /// <summary>
    /// How far the footprint of the hull, at a place and a heading, reaches past the edge of its areas, in steps of a
    /// quarter of a cell from the overhang allowed; the allowance itself when it reaches no farther.
    /// </summary>
    private float OverhangOf(NavGrid grid, Vector2 place, Vector2 forward)
    {
        var (step, overhang) = (grid.CellSize / 4, Overhang);
        while (overhang < Footprint.X && !IsOnGround(grid, place, forward, overhang))
            overhang += step;
        return overhang;
    }

    /// <summary>
    /// Whether the points along the edge of the hull's footprint, drawn in by an overhang, lie on its areas with the node
    /// at a place and a heading: the corners and the middles of the long sides, which on cells of 2 m leave no cell of a
    /// hull's length unlooked at.
    /// </summary>
    private bool IsOnGround(NavGrid grid, Vector2 place, Vector2 forward, float overhang)
    {
        var (right, offset) = (new Vector2(forward.Y, -forward.X), MiddleOf(Node, Obstacle) - Node.Position.XZ);
        var middle = place + Vector2.Dot(offset, Node.Right.XZ.Normalized) * right
            + Vector2.Dot(offset, Node.Forward.XZ.Normalized) * forward;
        var half = Vector2.Max(Footprint - new Vector2(overhang), Vector2.Zero);
        var (across, along) = (half.X * right, half.Y * forward);
        for (var side = -1; side <= 1; side += 2)
            for (var end = -1; end <= 1; end++)
                if (!grid.IsOn(grid.CellAt(middle + side * across + end * along), Areas))
                    return false;
        return true;
    }

    /// <summary>Whether an outline moved so far lies no deeper inside any of those nearby than it does now.</summary>
    private static bool IsNoDeeper(Outline self, Vector2 move)
    {
        var moved = self with { Middle = self.Middle + move };
        foreach (var other in Nearby)
            if (moved.Depth(other) > self.Depth(other))
                return false;
        return true;
    }

    private static Outline OutlineOf(NavAgent agent) =>
        new(MiddleOf(agent.Node, agent.Obstacle), agent.Node.Forward.XZ.Normalized, agent.Footprint);

    private static Outline OutlineOf(NavObstacle body) =>
        new(MiddleOf(body.Node, body), body.Node.Forward.XZ.Normalized, body.Footprint);

    private static Vector2 MiddleOf(Node node, NavObstacle? obstacle) =>
        (obstacle is null ? node.Position : node.ToWorld(obstacle.Center)).XZ;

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
        Footprints.Tidy(Working.Count + NavObstacle.Bodies.Count);
        NavObstacle.RestampMoved();
        if (NavGrid.Current is not { } grid)
            return;

        Crowd.Plan(grid, Working, NavObstacle.Bodies);
        foreach (var agent in Working)
            agent.Carry(grid);
    }

    protected override void OnEnable()
    {
        Working.Add(this);
        Footprints.Enlist(new(this, null));
        Warp(Node.Position);
    }

    protected override void OnDisable()
    {
        Working.Remove(this);
        Footprints.Unlist(new(this, null));
        DropPath();
    }

    internal override void OnMoved()
    {
        // Men on foot are not among the hulls that a turn edges clear of, however they move.
        if (Footprints.IsHull(this))
            Footprints.Refile(new(this, null));
    }

    private void Carry(NavGrid grid)
    {
        var isFoundAgain = checkedVersion != grid.Version && MendPath();

        // Pushed by others to just beside a corner of its way, a hull that stops to pivot would turn round to reach it.
        if (velocity.IsNearZero && !waitsAtCorner)
            SkipCornerAtHand(CornerAtHand);

        // A corner right under the agent gives its driver no direction to set off in.
        while (HasPath && (SteeringPoint - Node.Position).Flat.IsNearZero)
            ReachCorner(grid);

        var from = Node.Position.XZ;
        if (!waitsAtCorner && !Planned.IsNearZero)
            Step(grid, from, Planned.XZ * Clock.Delta);
        Motion = Clock.Delta > 0 ? ((Node.Position.XZ - from) / Clock.Delta).AtHeight(0) : Vector3.Zero;

        // A push ends once those it pushes through are behind it, or after a while, but not while it is inside one. One
        // who holds it up again straight after, it pushes through at once. Men on foot wait at a corner for a moment
        // each time they find their way again, and are neither held up nor getting on then: in a jam whose obstacles
        // come and go near their way, they would otherwise find it again and again and never run out of patience. A hull
        // waits there to pivot, and starts afresh; so does one that finds its way again, though it rolls on.
        var isHeldUp = !Wish.IsNearZero && Motion.LengthSquared() < Wish.LengthSquared() / 16;
        var pushesOn = IsPushing && !IsThrough && (heldUpFor < Patience + Courtesy + LongestPush || IsInside);
        heldUpFor = pushesOn ? heldUpFor + Clock.Delta
            : isHeldUp && !isFoundAgain ? MathF.Max(heldUpFor, IsPushing ? Patience : 0) + Clock.Delta
            : waitsAtCorner && Slip >= 90 ? heldUpFor
            : 0;
        (IsThrough, IsInside) = (false, false);
    }

    private void Step(NavGrid grid, Vector2 here, Vector2 step)
    {
        var toCorner = SteeringPoint.XZ - here;
        var reach = step.Length();
        if (HasPath && toCorner.LengthSquared() <= reach * reach)
            ReachCorner(grid);
        else if (HasPath && Vector2.Dot(toCorner.Normalized, step.Normalized) > OnCourse)
            Stray(grid, here, toCorner.Normalized * reach);
        else
        {
            // Pushed aside, it may pass a corner of its way rather than through it; not the last, which it must reach.
            if (HasPath && path!.Next < path.Corners.Count - 1 && toCorner.LengthSquared() < CornerReach * CornerReach
                && Vector2.Dot(toCorner, step.Normalized) <= reach)
                PassCorner();
            Stray(grid, here, step);
        }
    }

    /// <summary>
    /// An agent keeps to its areas, sliding along their edge where it runs into one: off its path, or back on the way to
    /// a corner from a place beside it.
    /// </summary>
    private void Stray(NavGrid grid, Vector2 from, Vector2 step)
    {
        // A line that starts on the edge of a cell crosses it at once, which the survey forgives: so the cell it ends in
        // must be one of the areas too, unless the agent is off them already.
        var isOff = !grid.IsOn(grid.CellAt(from), Areas);
        foreach (var tried in (ReadOnlySpan<Vector2>)[step, step with { Y = 0 }, step with { X = 0 }])
            if (tried != Vector2.Zero && grid.Clearance(from, from + tried, Areas).IsOpen
                && (isOff || grid.IsOn(grid.CellAt(from + tried), Areas)))
            {
                MoveTo(grid, from + tried);
                return;
            }
    }

    private void PassCorner()
    {
        path!.Next++;
        waitsAtCorner = HasPath;
    }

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
    /// Nothing parked stands within the goal's berth. The goals of other hulls on their way count only when a goal is
    /// chosen: a hull that moved its goal off theirs each time it found its way again would keep shifting it in a jam.
    /// </summary>
    private bool HasRoomAtGoal(NavGrid grid) => grid.HasBerth(grid.CellAt(Goal.XZ), path!.Berth);

    /// <summary>
    /// Finds the way again where an obstacle has cut it; if the goal itself is taken, to the point nearest the goal first
    /// meant that is not. Tells whether it found it again.
    /// </summary>
    private bool MendPath()
    {
        if (NavGrid.Current is not { } grid)
            return false;

        checkedVersion = grid.Version;
        if (!HasPath)
            return false;

        var (isOpen, squeeze) = grid.ClearanceOfRest(Node.Position, path!, Areas);
        if (isOpen && squeeze <= path!.Squeeze + Graze && HasRoomAtGoal(grid))
        {
            path.Squeeze = squeeze;
            return false;
        }

        path!.Sought ??= Goal;
        grid.SampleReachable(Node.Position, path.Sought.Value, float.MaxValue, Areas, out var goal, path.Berth, claimant: null);
        FindPath(goal, path);
        // Men on foot, and a hull that stands, wait at a corner for a velocity along the new way. A hull under way rolls on,
        // as on a new order: its driver turns it onto the new way as it rolls where that lies near its heading, rather than
        // stop to pivot each time a unit parks or sets off near its way.
        (waitsAtCorner, steeringCorner) = (Slip >= 90 || velocity.IsNearZero, -1);
        SkipCornerAtHand();
        return true;
    }

    /// <summary>
    /// A way found from where the agent stands may begin at the middle of its own cell, a metre to one side of it or
    /// behind it, where a hull would pivot round to get to and then pivot again; and others may push an agent to just
    /// beside the next corner of its way. Within a cell, or the reach given, it makes for the corner after that instead,
    /// when the line there is clear and passes under nothing that the way did not.
    /// </summary>
    private void SkipCornerAtHand(float? within = null)
    {
        if (!HasPath || path!.Next >= path.Corners.Count - 1 || NavGrid.Current is not { } grid)
            return;

        var (here, near, after) = (Node.Position.XZ, path.Corners[path.Next].XZ, path.Corners[path.Next + 1].XZ);
        var reach = within ?? grid.CellSize;
        if (Vector2.DistanceSquared(here, near) > reach * reach)
            return;

        var straight = grid.Clearance(here, after, Areas);
        var (first, second) = (grid.Clearance(here, near, Areas), grid.Clearance(near, after, Areas));
        if (straight.IsOpen && straight.Squeeze <= first.Squeeze + second.Squeeze + Graze)
            (path.Next, steeringCorner) = (path.Next + 1, -1);
    }

    /// <summary>A corner moved to the right of the turn it makes, as far as the ground allows; never the goal.</summary>
    private Vector3 KeptRight(int corner)
    {
        var corners = path!.Corners;
        if (corner == steeringCorner)
            return steeringPoint;

        steeringCorner = corner;
        steeringPoint = corners[corner];
        if (corner == corners.Count - 1 || NavGrid.Current is not { } grid)
            return steeringPoint;

        var along = (corners[corner] - corners[corner - 1]).XZ.Normalized + (corners[corner + 1] - corners[corner]).XZ.Normalized;
        var right = new Vector2(along.Y, -along.X).Normalized;
        // Both legs must stay clear of the map's edges, where the way was pulled tight around them.
        for (var shift = KeepRight; shift > 0.1f; shift /= 2)
        {
            var kept = corners[corner].XZ + shift * right;
            if (grid.IsFree(grid.CellAt(kept), Areas) && grid.IsFree(grid.CellAt(kept + shift * right), Areas)
                && grid.Clearance(Node.Position.XZ, kept, Areas).IsOpen
                && grid.Clearance(kept, corners[corner + 1].XZ, Areas).IsOpen)
                return steeringPoint = grid.OnGround(kept);
        }

        return steeringPoint;
    }
}
