/*
 * Measures NavGrid.FindPath on one generated map. Run paints the countryside, parks the obstacles,
 * and then for every query moves one of them, steps the host and asks for a path from the western
 * strip to the eastern one. Only FindPath lies between the two clock readings, so moving, stepping
 * and sampling cost the result nothing. The first rounds do the same work unrecorded.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Salient.Bench;

/// <summary>Paths from edge to edge of the largest size of map, with an obstacle changed before each.</summary>
internal sealed class PathBenchmark() : Benchmark("path", "Finds paths across a 480 x 320 map with 60 parked obstacles.")
{
    private const int Columns = 240, Rows = 160, Parked = 60, WarmUp = 1000, Queries = 2000;

    protected override void Run(ParseResult arguments)
    {
        using var host = new Host();
        var grid = World.Add("grid").Add(new NavGrid { Columns = Columns, Areas = Countryside() });
        var obstacles = Enumerable.Range(0, Parked).Select(_ => Park(Anywhere(0, 480))).ToList();
        // The list has its full capacity from the start, so adding a time inside the measured span
        // of allocated bytes never makes it grow.
        var (path, times) = (new NavPath(), new List<double>(Queries));
        var (bytes, corners, found) = (0L, 0, 0);

        // Rounds -1000 to -1 only warm up; the 2000 from 0 on are recorded.
        for (var query = -WarmUp; query < Queries; query++)
        {
            Dice.Pick(obstacles).Node.Position = Anywhere(0, 480);
            host.Step();
            grid.Sample(Anywhere(0, 30), 50, NavArea.Drivable, out var start);
            grid.Sample(Anywhere(450, 480), 50, NavArea.Drivable, out var goal);

            var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            grid.FindPath(start, goal, NavArea.Drivable, path);
            if (query < 0)
                continue;

            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            (corners, found) = (corners + path.Corners.Count, found + (path.IsComplete ? 1 : 0));
        }

        Report("path_queries", Queries);
        Report("path_found", found);
        Report("path_mean_corners", (double)corners / found);
        Report("path_mean_ms", times.Average());
        Report("path_p99_ms", Percentile(times, 0.99));
        Report("path_bytes_per_query", (double)bytes / Queries);
    }

    private static Vector3 Anywhere(float west, float east) => new(Dice.Float(west, east), 0, Dice.Float(0, 320));

    private static NavObstacle Park(Vector3 place) =>
        World.Add(new Node("tank") { Position = place, Angles = new(0, Dice.Float(0, 360), 0) })
            .Add(new NavObstacle { Size = new(3, 2, 6) });

    /// <summary>Houses and woods, a winding river, and three roads that bridge it.</summary>
    private static NavArea[] Countryside()
    {
        // Centres are halved because a cell is two units wide. The list fixes the random draws: a
        // lazy sequence would scatter new blocks for every cell.
        var blocks = Enumerable.Range(0, 90).Select(i => (Center: Anywhere(30, 450).XZ / 2, Radius: i < 15 ? 10 : 3.5f)).ToList();
        return [.. Enumerable.Range(0, Columns * Rows).Select(cell => AreaAt(new Vector2(cell % Columns, cell / Columns)))];

        // Order decides overlaps: road comes first, so it bridges water and cuts through blocks.
        // At X = 0, rows 25 to 29 are road, and the pattern repeats every 54 rows, which gives
        // three roads in 160.
        NavArea AreaAt(Vector2 cell) =>
            MathF.Abs((cell.Y + 6 * MathF.Sin(cell.X / 30)) % 54 - 27) < 2.5f ? NavArea.Road
            : MathF.Abs(cell.X - 120 - 15 * MathF.Sin(cell.Y / 20)) < 5 ? NavArea.Water
            : blocks.Exists(block => Vector2.Distance(block.Center, cell) < block.Radius) ? NavArea.Blocked
            : NavArea.Ground;
    }
}
