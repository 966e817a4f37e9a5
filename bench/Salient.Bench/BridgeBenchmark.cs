using System.CommandLine;
using static Salient.Testing.FieldTrial;

namespace Salient.Bench;

/// <summary>
/// Two columns meet on the first map's main bridge, sent from starts a little apart and at two frame rates: a crowd's
/// figures swing widely with the smallest change, so one crossing tells little. The columns are of one side, whose
/// vehicles the side's collision cycle also halts for each other, and then of both sides with their weapons held, which
/// shows what making way does alone.
/// </summary>
internal sealed class BridgeBenchmark()
    : Benchmark("bridge", "Sends two columns both ways over one bridge from twenty starts at two frame rates, of one side and of both, and gives median and worst figures.")
{
    private const float Limit = 240;

    private static readonly string[] Column = ["T3476", "Su76", "Zis5", "Kv1", "Strelki", "Avtomatchiki"];
    /// <summary>Metres the starts move east and west, spread evenly over seven and a half by the golden ratio.</summary>
    private static readonly float[] Shifts = [.. Enumerable.Range(0, 20).Select(i => 7.5f * (i * 0.618034f % 1 - 0.5f))];
    private static readonly int[] FrameRates = [30, 60];

    protected override void Run(ParseResult arguments)
    {
        foreach (var (suffix, isOpposing) in (ReadOnlySpan<(string, bool)>)[("", false), ("_opposing", true)])
        {
            var crossings = FrameRates.SelectMany(rate => Shifts.Select(shift => Cross(rate, shift, isOpposing))).ToList();
            Report("arrived_share" + suffix, crossings.Count(crossing => crossing.AllArrived) / (double)crossings.Count);
            Report("overlap_pair_seconds_median" + suffix, Median(crossings.Select(crossing => crossing.Overlap)));
            Report("overlap_pair_seconds_worst" + suffix, crossings.Max(crossing => crossing.Overlap));
            Report("slowest_over_straight_median" + suffix, Median(crossings.Select(crossing => crossing.Slowest)));
            Report("slowest_over_straight_worst" + suffix, crossings.Max(crossing => crossing.Slowest));
        }
    }

    /// <summary>
    /// The columns of the bridge crossing in the play tests, their starts moved east and west by a shift; the westbound
    /// one of the other side, if asked, and then no weapon of either looks for a target.
    /// </summary>
    private static (bool AllArrived, double Overlap, double Slowest) Cross(int framesPerSecond, float shift, bool isOpposing)
    {
        using var field = new FieldTrial();
        var moves = Column.SelectMany<string, (UnitContainer Unit, Vector3 Goal)>((key, i) =>
            [Order(field, key, Ground(240 + shift + 9 * (i / 2), 126 + 8 * (i % 2)), Ground(170 - 6 * (i / 2), 120 + 6 * (i % 2)),
                isOpposing),
             Order(field, key, Ground(172 - shift - 9 * (i / 2), 118 + 8 * (i % 2)), Ground(248 + 6 * (i / 2), 128 + 6 * (i % 2)))])
            .ToList();
        if (isOpposing)
            foreach (var brain in moves.SelectMany(move => move.Unit.turrets).OfType<UnitBrain>())
                (brain.range, brain.curRange) = (0, 0);
        var straight = moves.ToDictionary(move => move.Unit,
            move => Vector3.Distance(move.Unit.Node.Position, move.Goal) / move.Unit._stats.speed);

        var health = moves.Sum(move => move.Unit.curHP);
        field.Host.Run(1);
        foreach (var (unit, goal) in moves)
            unit.move(goal);
        var march = new March(moves.Select(move => move.Unit).ToList());
        var allArrived = march.Run(field.Host, Limit, 1f / framesPerSecond);
        if (moves.Sum(move => move.Unit.curHP) != health)
            throw new InvalidOperationException("A column fired on the other, which its weapons were to hold.");

        var slowest = moves.Where(move => move.Unit.isVehicle)
            .Max(move => march.Arrivals.GetValueOrDefault(move.Unit, march.Seconds) / straight[move.Unit]);
        return (allArrived, march.OverlapSeconds, slowest);
    }

    private static (UnitContainer Unit, Vector3 Goal) Order(FieldTrial field, string key, Vector3 start, Vector3 goal,
        bool isEnemy = false) =>
        (field.Spawn(key, start, (goal - start).Heading, isEnemy), goal);

    private static double Median(IEnumerable<double> samples)
    {
        var sorted = samples.Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }
}
