using System.CommandLine;
using System.Diagnostics;

namespace Salient.Bench;

/// <summary>The cost of a frame's rules in a pitched battle. Orders and the spawning of replacements count toward it.</summary>
internal sealed class BattleBenchmark() : Benchmark("battle", "Fights with no window at 30, 60 and 120 units, kept at strength.")
{
    private const int WarmUpSteps = 20 * 60, Steps = 120 * 60;

    protected override void Run(ParseResult arguments)
    {
        // The runtime optimises hot code only after a while, which would count against the smallest battle.
        Fight(120);

        var means = new Dictionary<int, double>();
        foreach (var units in new[] { 30, 60, 120 })
        {
            var (times, bytes, losses) = Fight(units);
            Report($"step_mean_ms_{units}", means[units] = times.Average());
            Report($"step_p99_ms_{units}", Percentile(times, 0.99));
            Report($"bytes_per_step_{units}", bytes / Steps);
            Report($"losses_{units}", losses);
        }

        Report("growth_60_to_120", means[120] / means[60]);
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
