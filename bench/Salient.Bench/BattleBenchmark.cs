using System.CommandLine;
using System.Diagnostics;

namespace Salient.Bench;

/// <summary>
/// The cost of a frame's rules in a pitched battle. Orders and the spawning of replacements count toward it. The same
/// seed fights the same battle every time, but the cores are shared, and a fight of sixty units is over in under a
/// second: whatever else runs in that second can make it a third slower or more, and the growth with it. So each size
/// fights in several rounds in turn, and the figures are the medians, the growth that of each round's own ratio.
/// </summary>
internal sealed class BattleBenchmark() : Benchmark("battle", "Fights with no window at 30, 60 and 120 units, kept at strength, in rounds.")
{
    private const int WarmUpSteps = 20 * 60, Steps = 120 * 60, Rounds = 5;
    private static readonly int[] Sizes = [30, 60, 120];

    protected override void Run(ParseResult arguments)
    {
        // The runtime optimises hot code only after a while, which would count against the smallest battle.
        Fight(120);

        var rounds = new List<Dictionary<int, (double Mean, double P99, long Bytes, int Losses)>>();
        for (var round = 0; round < Rounds; round++)
        {
            var fights = new Dictionary<int, (double, double, long, int)>();
            foreach (var units in Sizes)
            {
                var (times, bytes, losses) = Fight(units);
                fights[units] = (times.Average(), Percentile(times, 0.99), bytes / Steps, losses);
            }

            rounds.Add(fights);
        }

        foreach (var units in Sizes)
        {
            Report($"step_mean_ms_{units}", Percentile(rounds.Select(round => round[units].Mean), 0.5));
            Report($"step_p99_ms_{units}", Percentile(rounds.Select(round => round[units].P99), 0.5));
            Report($"bytes_per_step_{units}", rounds[^1][units].Bytes);
            Report($"losses_{units}", rounds[^1][units].Losses);
        }

        Report("growth_60_to_120", Percentile(rounds.Select(round => round[120].Mean / round[60].Mean), 0.5));
    }

    private static (double[] Times, long Bytes, int Losses) Fight(int units)
    {
        using var field = new FieldTrial();
        var fight = new Firefight(field, units) { IsKeptAtStrength = true };
        for (var step = 0; step < WarmUpSteps; step++)
            fight.Step();

        var times = new double[Steps];
        var (allocated, losses) = (GC.GetAllocatedBytesForCurrentThread(), fight.Losses);
        for (var step = 0; step < Steps; step++)
        {
            var started = Stopwatch.GetTimestamp();
            fight.Step();
            times[step] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }

        return (times, GC.GetAllocatedBytesForCurrentThread() - allocated, fight.Losses - losses);
    }
}
