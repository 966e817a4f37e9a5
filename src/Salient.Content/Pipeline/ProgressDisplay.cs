using System.Text;

namespace Salient.Content;

/// <summary>
/// A bar drawn straight onto the terminal, because "dotnet run" swallows whatever a build prints. Without a terminal, the
/// slow steps get a line each in the build's log.
/// </summary>
internal sealed class ProgressDisplay(int total) : IDisposable
{
    private const int BarLength = 20;
    private const int LineLength = 50;
    private static readonly TimeSpan WorthALine = TimeSpan.FromSeconds(1);

    private readonly FileStream? terminal = OpenTerminal();
    private readonly Lock gate = new();
    private int done;

    public void Finished(string step, TimeSpan took)
    {
        lock (gate)
        {
            done++;
            var line = $"Building content [{new string('#', BarLength * done / total).PadRight(BarLength, '.')}] {done}/{total}";
            if (terminal is not null)
                Redraw(line);
            else if (took >= WorthALine || done == total)
                Console.WriteLine($"{line} {step} ({took.TotalSeconds:0.0} s)");
        }
    }

    public void Dispose()
    {
        Redraw("");
        terminal?.Dispose();
    }

    private static FileStream? OpenTerminal()
    {
        try
        {
            var device = OperatingSystem.IsWindows() ? @"\\.\CONOUT$" : "/dev/tty";
            return new FileStream(device, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Redraw(string line) => terminal?.Write(Encoding.ASCII.GetBytes($"{line.PadRight(LineLength)}\r"));
}
