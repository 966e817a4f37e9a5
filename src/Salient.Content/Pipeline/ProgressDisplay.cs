namespace Salient.Content;

/// <summary>A line for each step that took a while. Plain lines, because they have to pass through the compiler's log.</summary>
internal sealed class ProgressDisplay(int total)
{
    private const int BarLength = 20;
    private static readonly TimeSpan WorthALine = TimeSpan.FromSeconds(1);

    private int done;

    public void Finished(string step, TimeSpan took)
    {
        var count = Interlocked.Increment(ref done);
        if (took < WorthALine && count < total)
            return;

        var bar = new string('#', BarLength * count / total).PadRight(BarLength, '.');
        Console.WriteLine($"Content [{bar}] {count}/{total} {step} ({took.TotalSeconds:0.0} s)");
    }
}
