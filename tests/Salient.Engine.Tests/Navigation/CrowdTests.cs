namespace Salient.Engine.Tests;

/// <summary>Agents driven straight at their goals, on open ground or in a lane, as the game's movers drive them.</summary>
public sealed class CrowdTests : IDisposable
{
    private const int Columns = 60, Rows = 40;

    /// <summary>Half a hull: 3 m wide and 6 m long.</summary>
    private static readonly Vector2 Hull = new(1.5f, 3);

    private readonly Host host = new();
    private readonly Dictionary<NavAgent, List<Vector3>> tracks = [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(40f, 40f)]
    [InlineData(40f, 41f)]
    public void Two_hulls_that_meet_head_on_pass_on_their_right_sides(float westZ, float eastZ)
    {
        Field((_, _) => NavArea.Ground);
        var (west, east) = (Agent(new(20, 0, westZ), Hull), Agent(new(100, 0, eastZ), Hull));
        var closest = Drive([(west, new(100, 0, westZ), 4), (east, new(20, 0, eastZ), 4)]);

        Assert.InRange(closest, 2 * Hull.X, 100);
        Assert.True(west.Node.Position.X > 95 && east.Node.Position.X < 25);
        Assert.True(MinZ(west) < westZ - 1 && MaxZ(east) > eastZ + 1, "each keeps to its own right");
    }

    [Theory]
    [InlineData(40.5f, 41.5f)]
    [InlineData(40.75f, 41.25f)]
    public void Hulls_of_two_convoys_that_stand_nose_to_nose_on_a_deck_pass_rather_than_stand_off(float westZ, float eastZ)
    {
        // Three cells wide, as a bridge's deck: room for two hulls side by side, and none beside it. The two stand 12 m
        // apart, as when one has turned onto the deck in front of the other.
        Field((_, z) => z is >= 19 and < 22 ? NavArea.Road : NavArea.Blocked);
        var (west, east) = (Agent(new(54, 0, westZ), Hull), Agent(new(66, 0, eastZ), Hull));
        (west.Headway, west.Convoy, east.Headway, east.Convoy) = (7.5f, 1, 7.5f, 2);
        var closest = Drive([(west, new(100, 0, westZ), 4), (east, new(20, 0, eastZ), 4)]);

        // They pass aslant of each other rather than squeeze by: never nearer than their footprints and the crowd's gap.
        Assert.InRange(closest, 2 * Hull.X + 0.4f, 100);
        // Straight, each would take 11.5 s; standing off until one pushes through the other takes far longer.
        Assert.InRange(SecondsUntil(west, point => point.X > 95), 0, 16);
        Assert.InRange(SecondsUntil(east, point => point.X < 25), 0, 16);
    }

    [Fact]
    public void A_squad_takes_most_of_the_swerve_from_a_tank()
    {
        Field((_, _) => NavArea.Ground);
        var tank = Agent(new(20, 0, 40), Hull, priority: 10);
        var squad = Agent(new(100, 0, 40), new Vector2(2), priority: 90);
        Drive([(tank, new(100, 0, 40), 4), (squad, new(20, 0, 40), 2)]);

        Assert.InRange(Swerve(tank, 40), 0, 1);
        Assert.InRange(Swerve(squad, 40), 3, 10);
    }

    [Fact]
    public void Agents_that_meet_in_a_lane_keep_to_it()
    {
        // The lane is 8 m wide: room for both, and none to swerve beside it.
        Field((_, z) => z is >= 18 and < 22 ? NavArea.Road : NavArea.Blocked);
        var (west, east) = (Agent(new(20, 0, 40), Hull), Agent(new(100, 0, 40), Hull));
        var closest = Drive([(west, new(100, 0, 40), 4), (east, new(20, 0, 40), 4)]);

        Assert.InRange(closest, 2 * Hull.X, 100);
        Assert.All(tracks.Values.SelectMany(track => track), point => Assert.Equal(NavArea.Road, NavGrid.Current!.AreaAt(point)));
    }

    [Fact]
    public void A_hull_sent_aslant_into_the_edge_of_its_lane_slides_along_it()
    {
        // Pushed aside beside a bridge's mouth, a hull's way to the next corner runs into the bank.
        Field((_, z) => z is >= 18 and < 22 ? NavArea.Road : NavArea.Blocked);
        var hull = Agent(new(20, 0, 36.5f), Hull);
        Drive([(hull, new(60, 0, 0), 4)]);

        Assert.InRange(hull.Node.Position.X, 55, 65);
        Assert.All(tracks[hull], point => Assert.Equal(NavArea.Road, NavGrid.Current!.AreaAt(point)));
    }

    [Fact]
    public void A_hull_that_stands_to_turn_is_driven_around()
    {
        Field((_, _) => NavArea.Ground);
        var (standing, moving) = (Agent(new(60, 0, 40), Hull), Agent(new(20, 0, 40), Hull));
        var closest = Drive([(moving, new(100, 0, 40), 4)], also: [standing]);

        Assert.Equal(new Vector3(60, 0, 40).XZ, standing.Node.Position.XZ);
        Assert.InRange(closest, 2 * Hull.X, 100);
        Assert.True(moving.Node.Position.X > 95);
    }

    [Fact]
    public void A_hull_that_pushes_through_a_jam_goes_on_until_it_is_out_of_it()
    {
        // A lane one hull wide, blocked by three that stand end to end in it.
        Field((_, z) => z is >= 19 and < 21 ? NavArea.Road : NavArea.Blocked);
        NavAgent[] jam = [.. new[] { 40f, 47, 54 }.Select(x => Agent(new(x, 0, 40), Hull))];
        var hull = Agent(new(20, 0, 40), Hull);
        Drive([(hull, new(100, 0, 40), 4)], also: jam);

        // Stopping halfway, it would stand inside one of them until its patience ran out again.
        var track = tracks[hull];
        var standingInside = Enumerable.Range(1, track.Count - 1).Count(frame =>
            Vector3.Distance(track[frame], track[frame - 1]) < 0.5f / 60
            && jam.Any(other => Vector3.Distance(track[frame], other.Node.Position) < 2 * Hull.Y)) / 60f;
        Assert.InRange(standingInside, 0, 0.5f);
        Assert.True(hull.Node.Position.X > 95);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hull_that_pushes_through_a_jam_waits_for_one_halted_in_it_but_not_for_one_parked_for_good(bool isBrief)
    {
        // A lane one hull wide, with a hull parked across it that drives off after 10 s if it was only halted.
        Field((_, z) => z is >= 19 and < 21 ? NavArea.Road : NavArea.Blocked);
        var parked = World.Add(new Node("parked") { Position = new(40, 0, 40), Angles = new(0, 90, 0) })
            .Add(new NavObstacle { Size = new(3, 1, 6), Footprint = Hull, IsBrief = isBrief });
        var hull = Agent(new(20, 0, 40), Hull);
        var inside = 0;
        Drive([(hull, new(100, 0, 40), 4)], everyFrame: frame =>
        {
            if (frame == 60 * 10 && isBrief)
                parked.Enabled = false;
            if (parked.Enabled && MathF.Abs(hull.Node.Position.X - 40) < 2 * Hull.Y - 0.2f)
                inside++;
        });

        // One parked for good is pushed through in the end, or the lane would stay shut.
        Assert.True(hull.Node.Position.X > 95);
        Assert.Equal(isBrief, inside == 0);
    }

    [Fact]
    public void A_squad_held_up_in_a_jam_pushes_through_even_while_its_way_is_found_again_and_again()
    {
        // A lane one hull wide, shut by a hull that stands in it; farther on, a gun's ground comes and goes across the way
        // every second, and each time the squad finds its way again.
        Field((_, z) => z is >= 19 and < 21 ? NavArea.Road : NavArea.Blocked);
        var standing = Agent(new(40, 0, 40), Hull);
        var gun = World.Add(new Node("gun") { Position = new(80, 0, 40) }).Add(new NavObstacle { Size = new(1, 1, 1) });
        var squad = Agent(new(20, 0, 40), new Vector2(2), priority: 90);
        var path = new NavPath();
        squad.FindPath(new(100, 0, 40), path);
        squad.Follow(path);

        for (var frame = 0; frame < 60 * 60 && squad.HasPath; frame++)
        {
            // As the squad's mover steers it, every frame.
            squad.Velocity = 2 * (squad.SteeringPoint - squad.Node.Position).Flat.Normalized;
            gun.Enabled = frame / 30 % 2 == 0;
            host.Step(1f / 60);
        }

        Assert.Equal(new Vector3(40, 0, 40).XZ, standing.Node.Position.XZ);
        Assert.InRange(squad.Node.Position.X, 99, 101);
    }

    [Theory]
    [InlineData(1, 9, 10)]
    [InlineData(2, 2 * 3 + 0.4f, 7.5f)]
    public void A_hull_keeps_its_headway_only_behind_one_of_its_own_convoy(int convoy, float nearest, float farthest)
    {
        // One cell wide, for agents are points: the two keep in file.
        Field((_, z) => z == 20 ? NavArea.Road : NavArea.Blocked);
        var (leader, follower) = (Agent(new(30, 0, 41), Hull), Agent(new(14, 0, 41), Hull));
        (leader.Headway, leader.Convoy, follower.Headway, follower.Convoy) = (10, 1, 10, convoy);
        Drive([(leader, new(118, 0, 41), 2), (follower, new(118, 0, 41), 4)]);

        var gaps = tracks[leader].Zip(tracks[follower], (ahead, behind) => ahead.X - behind.X).Skip(60 * 20).ToList();
        Assert.InRange(gaps.Min(), nearest, farthest);
        Assert.InRange(gaps.Max(), nearest, farthest);
    }

    [Fact]
    public void A_body_far_off_the_map_troubles_nobody_on_it()
    {
        Field((_, _) => NavArea.Ground);
        World.Add(new Node("lost") { Position = new(1e9f, 0, -1e9f) }).Add(new NavObstacle { Size = new(3, 1, 6), Footprint = Hull });
        var (west, east) = (Agent(new(20, 0, 40), Hull), Agent(new(100, 0, 40), Hull));

        var closest = Drive([(west, new(100, 0, 40), 4), (east, new(20, 0, 40), 4)]);

        Assert.InRange(closest, 2 * Hull.X, float.MaxValue);
        Assert.True(west.Node.Position.X > 95);
    }

    private float Swerve(NavAgent agent, float z) => tracks[agent].Max(point => MathF.Abs(point.Z - z));

    private float SecondsUntil(NavAgent agent, Func<Vector3, bool> isThere) =>
        tracks[agent].FindIndex(point => isThere(point)) is var frame and >= 0 ? frame / 60f : float.PositiveInfinity;

    private float MinZ(NavAgent agent) => tracks[agent].Min(point => point.Z);

    private float MaxZ(NavAgent agent) => tracks[agent].Max(point => point.Z);

    /// <summary>Steers each agent straight at its goal every frame for 40 s, and tells how near any two came.</summary>
    private float Drive((NavAgent Agent, Vector3 Goal, float Speed)[] moves, NavAgent[]? also = null,
        Action<int>? everyFrame = null)
    {
        var everyone = moves.Select(move => move.Agent).Concat(also ?? []).ToList();
        foreach (var agent in everyone)
            tracks[agent] = [];

        var closest = float.PositiveInfinity;
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            foreach (var (agent, goal, speed) in moves)
            {
                var way = (goal - agent.Node.Position).Flat;
                agent.Velocity = way.Length() < 1 ? Vector3.Zero : speed * way.Normalized;
                if (!agent.Motion.IsNearZero && agent.Slip < 90)
                    agent.Node.Forward = agent.Motion;
            }

            host.Step(1f / 60);
            everyFrame?.Invoke(frame);
            foreach (var agent in everyone)
                tracks[agent].Add(agent.Node.Position);
            for (var i = 0; i < everyone.Count; i++)
                for (var j = i + 1; j < everyone.Count; j++)
                    closest = MathF.Min(closest, Vector3.Distance(everyone[i].Node.Position, everyone[j].Node.Position));
        }

        return closest;
    }

    private static void Field(Func<int, int, NavArea> area)
    {
        NavArea[] areas = [.. Enumerable.Range(0, Columns * Rows).Select(cell => area(cell % Columns, cell / Columns))];
        World.Add("grid").Add(new NavGrid { Columns = Columns, Areas = areas });
    }

    private static NavAgent Agent(Vector3 place, Vector2 footprint, int priority = 10) =>
        World.Add(new Node("agent") { Position = place, Angles = new(0, place.X < 60 ? 90 : 270, 0) }).Add(new NavAgent
        {
            Footprint = footprint,
            Priority = priority,
            Slip = footprint == Hull ? 30 : 180,
            Areas = NavArea.Ground | NavArea.Road,
        });
}
