/*
 * Times the avoidance step for a crowd that has to squeeze through one opening from both sides,
 * and measures how much its members overlap and how long they are delayed. Run builds the grid,
 * enlists the marchers, then repeats one cycle: every Marcher steers, the host steps under the
 * stopwatch, and overlaps are counted. It ends when all are recorded as arrived or the simulated
 * time limit is reached. The dice are seeded first, so the same crowd is drawn on every run.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Salient.Bench;

/// <summary>Two hosts, each of hulls and squads, pass each other through one gap in a wall.</summary>
internal sealed class CrowdBenchmark()
    : Benchmark("crowd", "Sends 200 agents both ways through a 12 m gap and times their avoidance.")
{
    private const int Columns = 240, Rows = 80, Agents = 200, GapRow = 40, GapCells = 6;
    private const float Frame = 1f / 30, Limit = 300, Arrived = 3;

    protected override void Run(ParseResult arguments)
    {
        using var host = new Host();
        Dice.Seed(1);
        World.Add("grid").Add(new NavGrid { Columns = Columns, Areas = Field() });
        // The list matters: Enlist adds a node to the world, so enumerating the query again would
        // add another crowd.
        var marchers = Enumerable.Range(0, Agents).Select(Enlist).ToList();
        // This first step is not timed, so what it costs stays out of the average.
        host.Step(Frame);

        var (times, seconds, overlap) = (new List<double>(), 0f, 0f);
        for (; seconds < Limit && marchers.Exists(marcher => !marcher.HasArrived); seconds += Frame)
        {
            foreach (var marcher in marchers)
                marcher.Steer(seconds);

            // Only the host's step is inside the stopwatch; steering and the overlap count are the
            // benchmark's own work.
            var started = Stopwatch.GetTimestamp();
            host.Step(Frame);
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            // The unit is pair-seconds: three pairs overlapping for ten frames add 3 * 10 / 30 =
            // 1.
            overlap += Frame * Overlapping(marchers);
        }

        Report("overlap_pair_seconds", overlap);
        Report("arrived_share", marchers.Count(marcher => marcher.HasArrived) / (double)Agents);
        // A marcher still under way is charged the whole run. A straight march of 60 s that took
        // 75 s gives 1.25.
        Report("slowest_over_straight", marchers.Max(marcher => (marcher.ArrivedAt ?? seconds) / marcher.StraightSeconds));
        Report("avoidance_ms_per_step_200", times.Average());
    }

    /// <summary>A wall across the middle of open ground, with one gap in it.</summary>
    private static NavArea[] Field() =>
        [.. Enumerable.Range(0, Columns * Rows).Select(cell =>
            cell % Columns is 119 or 120 && Math.Abs(cell / Columns - GapRow) >= GapCells / 2 ? NavArea.Blocked : NavArea.Ground)];

    private static Marcher Enlist(int index)
    {
        // Of every ten, seven are hulls. Both kinds go both ways: indices 0 to 6 send four hulls
        // east and three west, and 7 to 9 send one squad east and two west.
        var (isHull, eastward) = (index % 10 < 7, index % 2 == 0);
        // Both ends are drawn whichever way the marcher goes. The order of the draws here and
        // below decides the whole crowd, so changing it changes the figures.
        var (from, to) = (Dice.Float(20, 150), Dice.Float(330, 460));
        var start = new Vector3(eastward ? from : to, 0, Dice.Float(20, 140));
        var goal = new Vector3(eastward ? to : from, 0, Dice.Float(20, 140));
        var agent = World.Add(new Node("marcher") { Position = start, Angles = new(0, eastward ? 90 : 270, 0) }).Add(isHull
            ? new NavAgent { Radius = 1.5f, Footprint = new(1.5f, 3), Priority = 10, Slip = 30 }
            : new NavAgent { Radius = 1, Footprint = new(2, 2), Priority = 90, Areas = NavArea.Walkable });
        return new Marcher(agent, goal, isHull ? 5 : 2);
    }

    /// <summary>Pairs of hulls that are a tenth of a width or more inside each other.</summary>
    private static int Overlapping(List<Marcher> marchers)
    {
        var count = 0;
        // Starting j after i counts each pair once. The narrower of the two sets the threshold:
        // for a hull 3 m wide, 0.3 m.
        for (var i = 0; i < marchers.Count; i++)
            for (var j = i + 1; j < marchers.Count; j++)
                if (marchers[i].Depth(marchers[j]) > 0.1f * 2 * MathF.Min(marchers[i].Half.X, marchers[j].Half.X))
                    count++;
        return count;
    }

    /// <summary>Drives an agent along its path as the game's movers do, the hull turning after where it goes.</summary>
    private sealed class Marcher(NavAgent agent, Vector3 goal, float speed)
    {
        private readonly NavPath path = new();

        private NavAgent Agent => agent;

        /// <summary>
        /// Worked out once, at construction, while the agent still stands at its start.
        /// </summary>
        public float StraightSeconds { get; } = Vector3.Distance(agent.Node.Position, goal) / speed;

        public float? ArrivedAt { get; private set; }

        public bool HasArrived => ArrivedAt is not null;

        public Vector2 Half => agent.Footprint;

        public void Steer(float now)
        {
            if (HasArrived)
                return;
            if (!agent.HasPath && !agent.FindPath(goal, path))
                (ArrivedAt, agent.Enabled) = (now, false);
            else if (!agent.HasPath)
                agent.Follow(path);

            // Height is ignored. Disabling the agent also takes it out of the overlap count, as
            // Depth gives 0 for it.
            if (Vector3.Distance(agent.Node.Position.Flat, goal.Flat) < Arrived)
            {
                (ArrivedAt, agent.Enabled) = (now, false);
                return;
            }

            // A standing agent has no direction of travel, so the hull keeps its last heading.
            if (!agent.Motion.IsNearZero)
                agent.Node.Forward = agent.Motion;
            agent.Velocity = speed * (agent.SteeringPoint - agent.Node.Position).Flat.Normalized;
        }

        public float Depth(Marcher other)
        {
            if (!agent.Enabled || !other.Agent.Enabled)
                return 0;

            // Two rectangles are apart if some edge direction separates them, so the depth is the
            // least overlap over the four directions, and a negative one becomes 0. Parallel hulls
            // 2 m apart side by side overlap by 1.5 + 1.5 - 2 = 1 across and 6 along, which gives
            // 1.
            var (forward, otherForward) = (agent.Node.Forward.XZ.Normalized, other.Agent.Node.Forward.XZ.Normalized);
            var offset = (other.Agent.Node.Position - agent.Node.Position).XZ;
            var depth = float.PositiveInfinity;
            foreach (var axis in (ReadOnlySpan<Vector2>)
                [forward, new Vector2(forward.Y, -forward.X), otherForward, new Vector2(otherForward.Y, -otherForward.X)])
                depth = MathF.Min(depth, Reach(Half, forward, axis) + Reach(other.Half, otherForward, axis)
                    - MathF.Abs(Vector2.Dot(offset, axis)));
            return MathF.Max(depth, 0);
        }

        /// <summary>
        /// Half the length of the rectangle's shadow on the axis: X is its half width and Y its
        /// half length along forward.
        /// </summary>
        private static float Reach(Vector2 half, Vector2 forward, Vector2 axis) =>
            half.X * MathF.Abs(Vector2.Dot(axis, new Vector2(forward.Y, -forward.X))) + half.Y * MathF.Abs(Vector2.Dot(axis, forward));
    }
}
