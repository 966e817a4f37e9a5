namespace Salient.Engine.Tests;

public sealed class NavigationTests : IDisposable
{
    private const int Columns = 60, Rows = 40;
    private static readonly Vector3 Start = new(10.3f, 0, 10.7f), Goal = new(110.6f, 0, 12.2f), Gap = new(61, 0, 62);

    private readonly Host host = new();
    private readonly List<Vector3> track = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_agent_goes_through_a_gap_with_few_corners_to_the_exact_goal()
    {
        var agent = Field(WallWithGap);
        var path = new NavPath();
        Assert.True(agent.FindPath(Goal, path));
        Assert.InRange(path.Corners.Count, 3, 4);

        Drive(agent, path);

        Assert.Equal((Goal.XZ, Vector3.Zero), (agent.Node.Position.XZ, agent.Velocity));
        Assert.All(track, point => Assert.Equal(NavArea.Ground, NavGrid.Current!.AreaAt(point)));
    }

    [Fact]
    public void A_path_that_a_parked_obstacle_has_cut_is_found_again()
    {
        var agent = Field((_, _) => NavArea.Ground);
        var path = new NavPath();
        agent.FindPath(Goal, path);
        agent.Follow(path);
        var parked = Park(new(60, 0, 11));

        Drive(agent, path);

        Assert.Equal(Goal.XZ, agent.Node.Position.XZ);
        Assert.All(track, point => Assert.True(Vector3.Distance(point, parked.Node.Position) > 4));
    }

    [Fact]
    public void A_path_cut_on_a_leg_beyond_the_next_corner_is_found_again_at_once()
    {
        var agent = Field(WallWithGap);
        var path = new NavPath();
        agent.FindPath(Goal, path);
        agent.Follow(path);
        host.Step();
        Vector3[] before = [.. path.Corners];

        Park(Vector3.Lerp(before[^2], before[^1], 0.5f));
        host.Step();

        Assert.NotEqual(before, path.Corners);
    }

    /// <summary>
    /// Units park and set off near a hull's way every few seconds in a jam. One under way that stopped at each new way
    /// would pivot and gather speed again each time; men on foot, and a hull that stands, wait for a velocity along it.
    /// </summary>
    [Theory]
    [InlineData(30, 5, false)]
    [InlineData(30, 0, true)]
    [InlineData(180, 5, true)]
    public void Only_men_on_foot_or_one_that_stands_wait_at_a_corner_when_their_way_is_found_again(float slip, float speed,
        bool waits)
    {
        var agent = Field((_, _) => NavArea.Ground);
        agent.Slip = slip;
        var path = new NavPath();
        agent.FindPath(Goal, path);
        agent.Follow(path);
        agent.Velocity = speed * (agent.SteeringPoint - agent.Node.Position).Flat.Normalized;
        host.Step();
        Vector3[] before = [.. path.Corners];

        Park(new(30, 0, 11));
        host.Step();

        Assert.NotEqual(before, path.Corners);
        Assert.Equal((waits, waits), (agent.IsAtCorner, agent.Motion.IsNearZero));
    }

    [Fact]
    public void A_goal_moves_aside_when_an_obstacle_parks_within_its_berth_and_not_when_one_parks_farther()
    {
        var agent = Field((_, _) => NavArea.Ground);
        var path = new NavPath { Berth = 7 };
        agent.FindPath(Goal, path);
        agent.Follow(path);

        // Off the way and far from the goal; then beside the goal, in the blocks of cells north of its own.
        Park(new(30, 0, 70));
        host.Step();
        Assert.Equal(Goal, agent.Goal);

        Park(Goal with { Z = 22 });
        host.Step();
        Assert.InRange(Vector3.Distance(agent.Goal, Goal), 0.01f, 4);
        Assert.True(agent.Goal.Z < 12);
    }

    /// <summary>
    /// Each unit that parks where the goal has moved to takes that room too, as a crowd sent to one spot does; the goal
    /// moves to the room nearest to where it was first meant to be, rather than on from wherever it was pushed last.
    /// </summary>
    [Fact]
    public void A_goal_moved_aside_again_and_again_stays_near_where_it_was_meant_to_be()
    {
        var agent = Field((_, _) => NavArea.Ground);
        var (meant, path) = (new Vector3(80, 0, 40), new NavPath { Berth = 3 });
        agent.FindPath(meant, path);
        agent.Follow(path);

        var farthest = 0f;
        for (var parked = 0; parked < 6; parked++)
        {
            Park(agent.Goal);
            host.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(agent.Goal, meant));
        }

        Assert.InRange(farthest, 0.01f, 16);
    }

    [Fact]
    public void The_only_gap_must_be_squeezed_through_until_the_last_obstacle_leaves_it()
    {
        var agent = Field(WallWithGap);
        var (first, second) = (Park(Gap), Park(Gap));
        var path = new NavPath();

        first.Enabled = false;
        Assert.True(agent.FindPath(Goal, path));
        agent.Follow(path);
        Assert.True(agent.MustSqueeze);

        second.Node.Position = new(30, 0, 70);
        host.Step();
        Assert.False(agent.MustSqueeze);
    }

    [Theory]
    [InlineData(NavArea.Drivable, false)]
    [InlineData(NavArea.Amphibious, true)]
    public void Only_an_amphibian_crosses_water(NavArea areas, bool crosses)
    {
        var agent = Field((x, _) => x is > 25 and < 35 ? NavArea.Water : NavArea.Ground);
        agent.Areas = areas;
        Assert.Equal(crosses, agent.FindPath(Goal, new NavPath()));

        // With no path it keeps its velocity, as far as the ground allows.
        agent.Velocity = 10 * Vector3.Right;
        host.Run(8);
        Assert.Equal(crosses, agent.Node.Position.X > 52);
    }

    [Fact]
    public void An_agent_that_starts_on_a_corner_of_its_path_sets_off()
    {
        var agent = Field(WallWithGap);
        var path = new NavPath();
        agent.FindPath(Goal, path);
        agent.Warp(path.Corners[1]);

        Drive(agent, path);

        Assert.Equal(Goal.XZ, agent.Node.Position.XZ);
    }

    /// <summary>
    /// Where it stood, its own obstacle made the ground under it dear, so the way found from there runs to the middle of its
    /// cell first, which a hull would have to pivot round to reach.
    /// </summary>
    [Fact]
    public void An_agent_that_finds_its_way_from_where_it_stood_does_not_make_for_the_middle_of_its_cell()
    {
        var agent = Field((_, _) => NavArea.Ground);
        World.Add(new Node("stood") { Position = Start }).Add(new NavObstacle { Size = new(3, 3, 6) });
        host.Step();
        var path = new NavPath();
        agent.FindPath(new Vector3(30, 0, 30), path);
        Assert.Equal(new Vector2(11), path.Corners[1].XZ);

        agent.Follow(path);

        Assert.True(Vector3.Distance(agent.SteeringPoint, Start) > NavGrid.Current!.CellSize);
    }

    /// <summary>
    /// Others have pushed the agent to just beside the corner where its way turns into a lane. A hull halted there to
    /// pivot would turn round on the spot to reach a point beside it, and then turn again.
    /// </summary>
    [Theory]
    [InlineData(true, 2.5f, true)]
    [InlineData(false, 2.5f, false)]
    [InlineData(true, 5f, false)]
    public void An_agent_halted_beside_a_corner_of_its_way_makes_for_the_one_after(bool isHalted, float off, bool skips)
    {
        var agent = Field((x, z) => z < 10 || x is >= 20 and < 27 ? NavArea.Ground : NavArea.Blocked);
        var path = new NavPath();
        Assert.True(agent.FindPath(new Vector3(46, 0, 70), path));
        Assert.Equal(3, path.Corners.Count);
        agent.Follow(path);

        agent.Node.Position = path.Corners[1] + off * new Vector3(0.4f, 0, 0.92f).Normalized;
        agent.Velocity = isHalted ? Vector3.Zero : (path.Corners[1] - agent.Node.Position).Normalized;
        host.Step();

        Assert.Equal(skips, Vector3.Distance(agent.SteeringPoint, agent.Goal) < 0.1f);
    }

    [Fact]
    public void A_road_is_worth_a_detour()
    {
        var agent = Field((_, z) => z is 11 or 12 ? NavArea.Road : NavArea.Ground);
        var path = new NavPath();
        agent.FindPath(Goal with { Z = 24 }, path);

        Drive(agent, path);

        Assert.True(track.Count(point => NavGrid.Current!.AreaAt(point) == NavArea.Road) > track.Count / 2);
    }

    [Fact]
    public void An_agent_enabled_in_a_wall_takes_the_nearest_point_outside()
    {
        var agent = Field(WallWithGap);
        agent.Enabled = false;
        agent.Node.Position = new(60.5f, 0, 10);

        agent.Enabled = true;

        Assert.InRange(agent.Node.Position.X, 59.5f, 59.99f);
    }

    /// <summary>
    /// A river 20 m wide with a bridge four cells wide over it, running east and west or, turned, north and south; a way
    /// over it is found from the bank on one side to a point off to the other side of the bridge's line beyond it.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_way_over_a_narrow_bridge_keeps_to_its_right_half_from_mouth_to_mouth(
        bool runsNorth, bool isReversed)
    {
        // In the bridge's own terms: it runs along a from 30 to 50 and spans b from 36 to 44.
        Vector3 At(float along, float across) => runsNorth ? new(across, 0, along) : new(along, 0, across);
        var agent = Field((x, z) => (runsNorth ? (z, x) : (x, z)) is var (a, b) && a is >= 15 and < 25 && b is not (>= 18 and < 22)
            ? NavArea.Blocked : NavArea.Ground);
        var (from, to) = isReversed ? (At(74, 16), At(6, 64)) : (At(6, 16), At(74, 64));
        agent.Warp(from);
        var path = new NavPath();
        Assert.True(agent.FindPath(to, path));

        var heading = isReversed ? -1 : 1;
        var corners = path.Corners.Select(corner => runsNorth ? (A: corner.Z, B: corner.X) : (A: corner.X, B: corner.Z)).ToList();
        for (var along = 30f; along <= 50; along += 0.5f)
        {
            var leg = Enumerable.Range(1, corners.Count - 1)
                .First(i => Math.Min(corners[i - 1].A, corners[i].A) <= along && along <= Math.Max(corners[i - 1].A, corners[i].A));
            var (start, end) = (corners[leg - 1], corners[leg]);
            var across = start.B + (end.B - start.B) * (along - start.A) / (end.A - start.A);
            // The right of a way that heads up a is toward lower b, unless the axes are swapped, which mirrors it.
            var rightward = (runsNorth ? -1 : 1) * heading * (40 - across);
            Assert.True(rightward > 0 && across is > 36 and < 44,
                $"At {along} m along the bridge the way is {across} m across: {string.Join(" ", corners)}");
        }
    }

    /// <summary>
    /// A unit 2 m square set down beside one 8 by 6 that stands with its east end a metre short of a wall; on its own with
    /// its side reaching into the wall; or on an obstacle that makes its cells dear, off which it would only move again.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 0)]
    [InlineData(59, 30, 0.5f)]
    [InlineData(30, 35, 5)]
    [InlineData(52, 20, 2.5f)]
    [InlineData(56, 20, 4.5f)]
    [InlineData(59, 20, 4.5f)]
    public void A_footprint_set_down_on_another_goes_to_the_nearest_room_that_can_be_reached(float x, float z, float move)
    {
        const float Gap = 0.5f, Step = 0.5f, Rounding = 0.01f;
        var agent = Field((column, _) => column == 30 ? NavArea.Blocked : NavArea.Ground);
        Park(new(30, 0, 35));
        host.Step();
        var (spot, parked) = (new Vector3(x, 0, z), new Outline(new(55, 20), new(0, 1), new(4, 3)));
        var footprint = new Outline(spot.XZ, new(0, 1), new(1, 1));

        Assert.True(NavGrid.Current!.SampleRoom(agent.Node.Position, spot, 30, NavArea.Ground, footprint, [parked], Gap, out var room));

        Assert.InRange(Vector2.Distance(room.XZ, spot.XZ), move, move + Step + Rounding);
        Assert.InRange(room.X, 0, 60);
        Assert.Equal(0, (footprint with { Middle = room.XZ, Half = footprint.Half + new Vector2(Gap) }).Depth(parked));
    }

    private static NavArea WallWithGap(int x, int z) => x == 30 && z is not (30 or 31) ? NavArea.Blocked : NavArea.Ground;

    private static NavAgent Field(Func<int, int, NavArea> area)
    {
        NavArea[] areas = [.. Enumerable.Range(0, Columns * Rows).Select(cell => area(cell % Columns, cell / Columns))];
        World.Add("grid").Add(new NavGrid { Columns = Columns, Areas = areas });
        return World.Add(new Node("agent") { Position = Start }).Add<NavAgent>();
    }

    private static NavObstacle Park(Vector3 place) =>
        World.Add(new Node("parked") { Position = place }).Add(new NavObstacle { Size = new(8) });

    /// <summary>Steers as the game's movers do: five times a second.</summary>
    private void Drive(NavAgent agent, NavPath path)
    {
        agent.Follow(path);
        for (var pass = 0; pass < 400 && agent.HasPath; pass++)
        {
            agent.Velocity = 5 * (agent.SteeringPoint - agent.Node.Position).Flat.Normalized;
            host.Run(0.2f);
            track.Add(agent.Node.Position);
        }
    }
}
