/*
 * Tests how CodeWarmer picks out methods that loop, judged by backward jumps in their compiled
 * code, and that warming this assembly comes to an end. The private static methods at the bottom
 * are the samples, found by name through reflection, so their bodies are test data: rewriting one
 * may change the jumps it compiles to.
 */
using System.Reflection;

namespace Salient.Engine.Tests;

public sealed class CodeWarmerTests
{
    private const BindingFlags Fixtures = BindingFlags.NonPublic | BindingFlags.Static;

    [Theory]
    [InlineData(nameof(Counts), true)]
    [InlineData(nameof(CountsAtLength), true)]
    [InlineData(nameof(SpinsUntilDone), true)]
    [InlineData(nameof(Branches), false)]
    [InlineData(nameof(Switches), false)]
    public void A_method_loops_when_its_code_jumps_back(string fixture, bool loops) =>
        Assert.Equal(loops, CodeWarmer.Loops(typeof(CodeWarmerTests).GetMethod(fixture, Fixtures)!));

    [Fact]
    public async Task Only_looping_methods_that_need_no_type_arguments_are_warmed()
    {
        var warmed = CodeWarmer.LoopingMethods(typeof(CodeWarmerTests).Assembly).Select(method => method.Name).ToList();

        Assert.Contains(nameof(Counts), warmed);
        Assert.DoesNotContain(nameof(Branches), warmed);
        // It loops too, but cannot be compiled ahead while T is open.
        Assert.DoesNotContain(nameof(CountsAny), warmed);
        // A warming that hangs fails here with a timeout instead of stalling the run.
        await CodeWarmer.Warm(typeof(CodeWarmerTests).Assembly).WaitAsync(TimeSpan.FromSeconds(30));
    }

    private static int Counts(int[] values)
    {
        var total = 0;
        foreach (var value in values)
            total += value;
        return total;
    }

    private static int CountsAny<T>(IEnumerable<T> values)
    {
        var total = 0;
        foreach (var _ in values)
            total++;
        return total;
    }

    // A body too long for a jump of one byte.
    private static float CountsAtLength(float seed)
    {
        var total = seed;
        // Each line below compiles to about 39 bytes, so the six make some 234, while a jump with
        // a one-byte offset goes back 128 at most. The loop therefore needs the long form of the
        // jump.
        for (var i = 0; i < 3; i++)
        {
            total = MathF.Sqrt(MathF.Abs(total) + 1) + MathF.Sin(total) * MathF.Cos(total) - MathF.Floor(total);
            total = MathF.Sqrt(MathF.Abs(total) + 2) + MathF.Sin(total) * MathF.Cos(total) - MathF.Floor(total);
            total = MathF.Sqrt(MathF.Abs(total) + 3) + MathF.Sin(total) * MathF.Cos(total) - MathF.Floor(total);
            total = MathF.Sqrt(MathF.Abs(total) + 4) + MathF.Sin(total) * MathF.Cos(total) - MathF.Floor(total);
            total = MathF.Sqrt(MathF.Abs(total) + 5) + MathF.Sin(total) * MathF.Cos(total) - MathF.Floor(total);
            total = MathF.Sqrt(MathF.Abs(total) + 6) + MathF.Sin(total) * MathF.Cos(total) - MathF.Floor(total);
        }

        return total;
    }

    private static int SpinsUntilDone(Func<bool> isDone)
    {
        var turns = 0;
        while (!isDone())
            turns++;
        return turns;
    }

    /// <summary>
    /// It jumps, but only forward, so a jump alone must not count as a loop.
    /// </summary>
    private static int Branches(int value) => value > 3 ? value * 2 : value - 1;

    /// <summary>
    /// Cases in an unbroken row compile to a jump table, an instruction of varying length, and its
    /// targets all lie ahead.
    /// </summary>
    private static string Switches(int value) => value switch
    {
        0 => "none",
        1 => "one",
        2 => "two",
        3 => "three",
        4 => "four",
        _ => "many",
    };
}
