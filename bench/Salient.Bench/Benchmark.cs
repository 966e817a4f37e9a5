/*
 * Makes each derived class a command that runs its Run method, and lends it the printing of
 * figures and percentiles.
 */
using System.CommandLine;
using System.Globalization;

namespace Salient.Bench;

/// <summary>A subcommand of the benchmark program, which finds every class derived from this.</summary>
internal abstract class Benchmark : Command
{
    protected const double Megabyte = 1024 * 1024;

    protected Benchmark(string name, string description) : base(name, description) => SetAction(Run);

    protected abstract void Run(ParseResult arguments);

    protected static void Report(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");

    protected static double Percentile(IEnumerable<double> samples, double share)
    {
        // For a share of 0.5, eight samples give index 4, the upper middle one. The cap keeps a
        // share of 1 in range; an empty list throws.
        var sorted = samples.Order().ToList();
        return sorted[Math.Min((int)(share * sorted.Count), sorted.Count - 1)];
    }
}
