using System.CommandLine;
using static Salient.Testing.FieldTrial;

namespace Salient.Bench;

/// <summary>
/// Two columns of one side meet on the first map's main bridge, sent from starts a little apart and at two frame rates:
/// a crowd's figures swing widely with the smallest change, so one crossing tells little.
/// </summary>
internal sealed class BridgeBenchmark()
    : Benchmark("bridge", "Sends two columns both ways over one bridge from eight starts, and gives median and worst figures.")
{
    private const float Limit = 240;

    private static readonly string[] Column = ["T3476", "Su76", "Zis5", "Kv1", "Strelki", "Avtomatchiki"];
    private static readonly float[] Shifts = [0, 1.3f, 2.7f, -1.9f];
    private static readonly int[] FrameRates = [30, 60];

    protected override void Run(ParseResult arguments)
    {
        var crossings = FrameRates.SelectMany(rate => Shifts.Select(shift => Cross(rate, shift))).ToList();

        Report("arrived_share", crossings.Count(crossing => crossing.AllArrived) / (double)crossings.Count);
        Report("overlap_pair_seconds_median", Median(crossings.Select(crossing => crossing.Overlap)));
        Report("overlap_pair_seconds_worst", crossings.Max(crossing => crossing.Overlap));
        Report("slowest_over_straight_median", Median(crossings.Select(crossing => crossing.Slowest)));
        Report("slowest_over_straight_worst", crossings.Max(crossing => crossing.Slowest));
    }

    /// <summary>The columns of the bridge crossing in the play tests, their starts moved east and west by a shift.</summary>
    private static (bool AllArrived, double Overlap, double Slowest) Cross(int framesPerSecond, float shift)
    {
        using var field = new FieldTrial();
        var moves = Column.SelectMany<string, (UnitContainer Unit, Vector3 Goal)>((key, i) =>
            [Order(field, key, Ground(240 + shift + 9 * (i / 2), 126 + 8 * (i % 2)), Ground(170 - 6 * (i / 2), 120 + 6 * (i % 2))),
             Order(field, key, Ground(172 - shift - 9 * (i / 2), 118 + 8 * (i % 2)), Ground(248 + 6 * (i / 2), 128 + 6 * (i % 2)))])
            .ToList();
        var straight = moves.ToDictionary(move => move.Unit,
            move => Vector3.Distance(move.Unit.Node.Position, move.Goal) / move.Unit._stats.speed);

        field.Host.Run(1);
        foreach (var (unit, goal) in moves)
            unit.move(goal);
        var march = new March(moves.Select(move => move.Unit).ToList());
        var allArrived = march.Run(field.Host, Limit, 1f / framesPerSecond);

        var slowest = moves.Where(move => move.Unit.isVehicle)
            .Max(move => march.Arrivals.GetValueOrDefault(move.Unit, march.Seconds) / straight[move.Unit]);
        return (allArrived, march.OverlapSeconds, slowest);
    }

    private static (UnitContainer Unit, Vector3 Goal) Order(FieldTrial field, string key, Vector3 start, Vector3 goal) =>
        (field.Spawn(key, start, (goal - start).Heading), goal);

    private static double Median(IEnumerable<double> samples)
    {
        var sorted = samples.Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }
}
